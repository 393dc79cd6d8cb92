using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>The status a day card shows.</summary>
public enum CardStatus
{
    TO_CLAIM = 0,
    COLLECT = 1,
    CLAIMED = 2,
    MISSED = 3,
}

/// <summary>What a day card shows of one reward: a title and a picture, by the reward's kind.</summary>
public static class DailyRewardFace
{
    /// <summary>The title and picture of <paramref name="content"/>, the single cards' form or the seventh card's.
    /// A bag of an unknown type leaves both unset.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A kind outside coins, gems, bag and consumables.</exception>
    /// <exception cref="InvalidCastException">A content of the wrong JSON kind for its reward.</exception>
    public static (string? Title, string? Picture) Of(DailyRewardContent content, bool multi) =>
        (DailyRewardType)content.rewardType switch
        {
            DailyRewardType.COINS => (Number(content) + " <sprite=0>", NonRetina.coinLarge),
            DailyRewardType.GEMS => (Number(content) + " <sprite=1>", NonRetina.gemMedium),
            DailyRewardType.BAG => Bag(Text(content)),
            DailyRewardType.CONSUMABLES => (multi ? "X" + Number(content) : Number(content) + " Special Cards",
                NonRetina.specialCardIcon),
            _ => throw new ArgumentOutOfRangeException(nameof(content), content.rewardType, "daily reward type"),
        };

    static (string?, string?) Bag(string bag) => bag switch
    {
        "BASIC" => ("Basic Bag", NonRetina.bags[0]),
        "ADVANCE" => ("Advance Bag", NonRetina.bags[1]),
        "PRO" => ("Pro Bag", NonRetina.bags[2]),
        _ => (null, null),
    };

    static string Number(DailyRewardContent c) => c.content.ValueKind == System.Text.Json.JsonValueKind.Number
        ? c.content.GetInt64().ToString("n0", System.Globalization.CultureInfo.InvariantCulture)
        : throw new InvalidCastException("a daily reward's amount is not a number");

    static string Text(DailyRewardContent c) => c.content.ValueKind == System.Text.Json.JsonValueKind.String
        ? c.content.GetString()!
        : throw new InvalidCastException("a daily reward's bag is not a text");

    /// <summary>The border and the bottom line of a status; a day's bottom line names it from 1.</summary>
    public static (SKColor Border, string Bottom) Status(CardStatus status, int index) => status switch
    {
        CardStatus.TO_CLAIM => (SKColors.White, "Day " + (index + 1)),
        CardStatus.COLLECT => (UIConstants.ColourPallet.CardBgGreen, "Collect"),
        CardStatus.CLAIMED => (SKColors.White, "Claimed"),
        CardStatus.MISSED => (SKColors.White, "Missed"),
        _ => throw new ArgumentOutOfRangeException(nameof(status)),
    };

    public static void ShowStatus(CardStatus status, int index, Panel border, Text bottom, Node overlay, Node tick)
    {
        var (colour, line) = Status(status, index);
        border.RimColor = colour;
        border.RimWidth = status == CardStatus.COLLECT ? DailyRewardLayout.CollectRim : DailyRewardLayout.Rim;
        bottom.Content = line;
        overlay.SetActive(status is CardStatus.CLAIMED or CardStatus.MISSED);
        tick.SetActive(status == CardStatus.CLAIMED);
    }

    /// <summary>Shows a title and picture in a card's parts; a reward in the title's rich form keeps its icons.</summary>
    public static void Show(DailyRewardContent content, bool multi, Text title, Image picture)
    {
        var (text, art) = Of(content, multi);
        if (text is not null) title.Content = text;
        if (art is not null) picture.Sprite = Art.Sprite(art);
    }
}
