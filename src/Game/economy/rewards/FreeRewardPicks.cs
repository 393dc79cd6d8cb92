using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The card a free reward offers, drawn uniformly: an attribute not yet near full, a ball short of its cards, or a
/// shirt, pants, socks or shoes the player does not own. Each pick has four tries; null when all fail.
/// </summary>
public static class FreeRewardPicks
{
    public const int Tries = 4;
    /// <summary>An attribute with more cards than this is drawn only when every try lands on a full one.</summary>
    public const int FullAttribute = 225;
    static readonly string[] Categories = ["SHIRT", "SHIRT", "PANT", "SOCKS", "SHOES"];

    /// <summary>The attribute's position among power, accuracy, curve and goalkeeping; -1 for no list.</summary>
    public static int GetRandomIndex(IReadOnlyList<int>? cards, Random random)
    {
        if (cards is null || cards.Count == 0) return -1;
        var index = 0;
        for (var i = 0; i < Tries; i++)
        {
            index = random.Next(cards.Count);
            if (cards[index] <= FullAttribute) return index;
        }
        return index;
    }

    public static string? Attribute(UserDetails account, Random random)
    {
        var a = account.userPlayingAttributes;
        var index = GetRandomIndex([a?.power?.cards ?? 0, a?.accuracy?.cards ?? 0, a?.curve?.cards ?? 0,
            a?.goalKeeping?.cards ?? 0], random);
        return index < 0 ? null : FreeRewardKind.Attributes[index];
    }

    /// <summary>The selected ball, an owned one, or a catalogue ball not owned, that still needs cards. A draw from
    /// an empty list counts as a failed try.</summary>
    public static BallDetailsContent? Ball(UserDetails account, IReadOnlyList<BallDetailsContent>? catalogue,
        Random random)
    {
        var owned = account.ballDetails?.ballDetailsContent ?? [];
        var listed = catalogue ?? [];
        var notOwned = listed.Where(b => owned.All(o => o.id != b.id)).ToList();
        var choices = listed.Count > owned.Count ? 3 : 2;
        for (var i = 0; i < Tries; i++)
        {
            var ball = random.Next(choices) switch
            {
                0 => account.ballDetails?.selectedBall,
                1 => owned.Count > 0 ? owned[random.Next(owned.Count)] : null,
                _ => notOwned.Count > 0 ? notOwned[random.Next(notOwned.Count)] : null,
            };
            if (ball is { id: not null } && ball.attributeCardsCount < ball.cardsRequired) return ball;
        }
        return null;
    }

    /// <summary>An outfit item the male striker does not own, and its category's name.</summary>
    public static (string Id, string Category)? Costume(UserDetails account, CustomisationTable? table, Random random)
    {
        var kit = account.maleStriker;
        for (var i = 0; i < Tries; i++)
        {
            var k = random.Next(Categories.Length);
            var (listed, owned) = k switch
            {
                0 or 1 => (table?.kits?.shirt, kit?.shirt),
                2 => (table?.kits?.pant, kit?.pant),
                3 => (table?.kits?.socks, kit?.socks),
                _ => (table?.kits?.shoes, kit?.shoes),
            };
            var candidates = (listed?.listDetails ?? []).Select(d => d.id).OfType<string>()
                .Where(id => owned?.enabledIds?.Contains(id) != true).ToList();
            if (candidates.Count > 0) return (candidates[random.Next(candidates.Count)], Categories[k]);
        }
        return null;
    }
}
