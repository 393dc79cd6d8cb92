/*
 * Shows what a bag holds as a row of two chips, one for coins and one for cards. Build creates the
 * chips with empty amounts, attaches this component to the row and gives it both texts; SetRewards
 * writes the amounts each time a popup is filled. Build also returns the card text by itself, so
 * the caller can write to it directly.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>What a bag holds: "Up to" its most coins, and its number of cards (3 in a basic bag, 4 otherwise).
/// </summary>
public sealed class BagPromptRewardSetter : Component
{
    public required Text rewardText1 { get; init; }
    public required Text rewardText2 { get; init; }
    /// <summary>
    /// Stays 0 until SetRewards first runs.
    /// </summary>
    public int cardCount { get; private set; }

    /// <summary>The tier is not shown.</summary>
    public void SetRewards(int tier, int type, int coins)
    {
        // BagPopUp.SetCommon repeats this 3-or-4 rule and then writes the same Text through
        // parts.CardCount, so a change here must be made there as well.
        cardCount = type == 0 ? 3 : 4;
        // The invariant format adds no group separators: 1500 gives "Up to 1500".
        rewardText1.Content = "Up to " + coins.ToString(CultureInfo.InvariantCulture);
        rewardText2.Content = cardCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Two chips side by side: coins, then cards.</summary>
    public static Node Build(out BagPromptRewardSetter setter, out Text cards)
    {
        var coins = Chip(Icons.Coin, Look.Gold, "", out var coinsText);
        var count = Chip(Icons.Star, Look.TextBright, "CARDS", out cards);
        var row = Ui.Row(Look.SpaceL, coins, count);
        setter = row.Add(new BagPromptRewardSetter { rewardText1 = coinsText, rewardText2 = cards });
        return row;
    }

    static Node Chip(string icon, SkiaSharp.SKColor color, string unit, out Text text)
    {
        text = Words.Text("", Look.NumberSize * 0.85f, FontStyle.Heading, color);
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = Look.SmallSize * 0.7f;
        text.MaxSize = Look.NumberSize * 0.85f;
        text.Alignment = Alignment.Left;
        var plate = new Node("Chip").With(new Panel
        {
            CornerRadius = 50,
            Fill = new UiGradient(Look.NavyDeep.WithAlpha(200), Look.Ink.WithAlpha(200)),
            RimColor = Look.CardRim,
            RimWidth = 2,
        });
        plate.AddChild(Ui.Icon(icon, 72).Place(new Vector2(0, 0.5f), new Vector2(72, 72), new Vector2(56, 0)));
        var label = Words.Text(unit, Look.SmallSize * 0.7f, FontStyle.Heading, Look.TextDim);
        label.Alignment = Alignment.Right;
        // Of the 390 width, 124 on the left is kept for the icon. With a unit the amount gets 390
        // - 124 - 150 = 116, and without one 390 - 124 - 24 = 242.
        plate.AddChild(new Node("Amount").With(text).Stretch(124, 0, unit.Length > 0 ? 150 : 24, 0));
        // This box overlaps the amount's, so only the amount's wider right inset and the opposite
        // alignments keep the number clear of the unit.
        plate.AddChild(new Node("Unit").With(label).Stretch(104, 0, 34, 0));
        return plate.Size(390, 100).Prefer(390, 100);
    }
}
