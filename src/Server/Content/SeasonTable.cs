using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;

namespace Penalty.Server.Content;

/// <summary>One reward of one tier: a <see cref="SeasonRewardType"/> value and its content as the device reads it.
/// </summary>
public sealed record SeasonRewardRow(int type, string content)
{
    public SeasonRewardType Kind => (SeasonRewardType)type;

    /// <summary>A bag reward's bag, or null for another type or content that does not read.</summary>
    public SeasonBagDetails? Bag => Kind == SeasonRewardType.BAG ? ReadOrNull<SeasonBagDetails>() : null;

    /// <summary>An attribute or ball reward's card, or null for another type or content that does not read.</summary>
    public CardDetailsContent? Card =>
        Kind is SeasonRewardType.ATTRIBUTE or SeasonRewardType.BALL ? ReadOrNull<CardDetailsContent>() : null;

    /// <summary>An amount or a count, or 0 for content that is no number.</summary>
    public int Amount => int.TryParse(content, System.Globalization.NumberStyles.None,
        System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    T? ReadOrNull<T>() where T : class
    {
        try
        {
            return Json.Read<T>(content);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}

/// <summary>
/// The seasons: back to back from the first one's start, each <paramref name="lengthDays"/> long, all with the same
/// two tracks of rewards, tier 0 first.
/// </summary>
public sealed record SeasonTable(DateTimeOffset firstSeasonStart, int lengthDays, IReadOnlyList<SeasonRewardRow> free,
    IReadOnlyList<SeasonRewardRow> premium)
{
    /// <summary>The device counts a season as this many days when it decides whether to offer the pass.</summary>
    public const int DeviceSeasonDays = 20;
    /// <summary>The device has badge pictures and teaser captions for a track of this many tiers.</summary>
    public const int Tiers = 21;
    static readonly int[] TeasedTiers = [6, 13, 18];
    static readonly string[] BagTypes = ["BASIC", "ADVANCE", "PRO"];

    TimeSpan Length => TimeSpan.FromDays(lengthDays);

    public int TierCount => free.Count;

    /// <summary>The season running at <paramref name="now"/>, counted from 0; before the first season, 0.</summary>
    public int Number(DateTimeOffset now) =>
        now <= firstSeasonStart ? 0 : (int)((now - firstSeasonStart).Ticks / Length.Ticks);

    /// <summary>When season <paramref name="number"/> ends, in Unix milliseconds.</summary>
    public long EndMs(int number) => (firstSeasonStart + Length * (number + 1)).ToUnixTimeMilliseconds();

    public IEnumerable<string> Problems()
    {
        if (lengthDays != DeviceSeasonDays) yield return $"lengthDays must be {DeviceSeasonDays}, as the device counts it";
        if (free is not { Count: Tiers } || premium is not { Count: Tiers })
        {
            yield return $"free and premium must each hold {Tiers} tiers";
            yield break;
        }
        for (var tier = 0; tier < Tiers; tier++)
        {
            foreach (var fault in Faults(free[tier])) yield return $"free tier {tier}: {fault}";
            foreach (var fault in Faults(premium[tier])) yield return $"premium tier {tier}: {fault}";
        }
        foreach (var tier in TeasedTiers)
        {
            var row = premium[tier];
            if (!(row.Bag?.bagType == "PRO" || row.Kind == SeasonRewardType.SPECIAL_CARDS))
                yield return $"premium tier {tier}: a teased tier holds a PRO bag or special cards";
        }
        if (free[Tiers - 1].Kind != SeasonRewardType.BAG || premium[Tiers - 1].Kind != SeasonRewardType.BAG)
            yield return $"tier {Tiers - 1}: the last tier holds a season bag on both sides";
    }

    static IEnumerable<string> Faults(SeasonRewardRow row)
    {
        switch (row.Kind)
        {
            case SeasonRewardType.COINS or SeasonRewardType.GEMS or SeasonRewardType.BOOSTER
                or SeasonRewardType.SPECIAL_SHOT or SeasonRewardType.SPECIAL_EFFECT or SeasonRewardType.SPECIAL_CARDS:
                if (row.Amount <= 0) yield return $"'{row.content}' is no amount above 0";
                break;
            case SeasonRewardType.BAG:
                if (row.Bag is not { } bag || !BagTypes.Contains(bag.bagType) || bag.tier is < 1 or > 6)
                    yield return $"'{row.content}' names no bag of a known type and a tier from 1 to 6";
                break;
            case SeasonRewardType.SPIN:
                if (string.IsNullOrWhiteSpace(row.content)) yield return "a spin needs its caption";
                break;
            case SeasonRewardType.ATTRIBUTE:
                if (!IdConstants.Attribute.ATTRIBUTE_IDS.Contains(row.Card?.cardId ?? ""))
                    yield return $"'{row.content}' names no attribute";
                break;
            case SeasonRewardType.BALL:
                var balls = CustomisationTableRepository.GetInstance().CreateFullTable().balls;
                if (row.Card?.cardId is not { } ball || balls?.Any(b => b.id == ball) != true)
                    yield return $"'{row.content}' names no ball of the catalogue";
                break;
            default:
                yield return $"type {row.type} is not a season reward";
                break;
        }
    }
}
