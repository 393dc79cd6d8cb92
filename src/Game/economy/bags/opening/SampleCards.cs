using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// A sample layout of won cards beside the bag-opening flow, which does not use it: a card with no type shows as an
/// attribute card, any other as a ball card, each filled with fixed sample data, in two rows (the first holds the
/// larger half). <see cref="StartShowing"/> grows the group in.
/// </summary>
public sealed class ShowCards : Component
{
    public const float AttributeScale = 1, BallScale = 0.82f, GrowFrom = 0.75f, GrowSeconds = 0.5f;

    /// <summary>The group's first child: the first ceil(n / 2) cards.</summary>
    public required Node firstRow { get; init; }
    /// <summary>The group's second child: the rest.</summary>
    public required Node secondRow { get; init; }

    public static Node Build()
    {
        var first = Ui.Row(Look.SpaceM);
        var second = Ui.Row(Look.SpaceM);
        var group = Ui.Column(Look.SpaceL, first, second);
        group.Add(new ShowCards { firstRow = first, secondRow = second });
        return group;
    }

    public void SetCards(IReadOnlyList<CardDetailsContent> cards)
    {
        foreach (var row in new[] { firstRow, secondRow })
            foreach (var old in row.Children.ToList()) World.DestroyImmediate(old);
        var inFirst = (cards.Count + 1) / 2;
        for (var i = 0; i < cards.Count; i++)
            (i < inFirst ? firstRow : secondRow).AddChild(Sample(string.IsNullOrEmpty(cards[i].cardType)));
    }

    static Node Sample(bool attribute)
    {
        Node card;
        float scale;
        if (attribute)
        {
            card = MySkillCardLayout.Build();
            card.Require<MySkillCard>().SetCard(UIConstants.POWER_ID, UIConstants.attributeTitleStrings[0],
                NonRetina.attributeLocations[0], MySkillsManager.MockData());
            scale = AttributeScale;
        }
        else
        {
            card = BallCardLayout.Build();
            card.Require<BallCard>().SetCard(SampleBall(), false);
            scale = BallScale;
        }
        card.LocalScale = new Vector3(scale);
        return card;
    }

    static BallDetailsContent SampleBall() => new()
    {
        id = "",
        name = "Sample",
        level = 2,
        type = "STANDARD",
        attributeCardsCount = 3,
        cardsRequired = 10,
        stats = new BallStats { power = 3, accuracy = 2, curve = 1 },
    };

    /// <summary>Grows the group from <see cref="GrowFrom"/> to full size over <see cref="GrowSeconds"/>.</summary>
    public void StartShowing() => StartRoutine(Grow());

    IEnumerator Grow()
    {
        for (var t = 0f; t < GrowSeconds; t += Time.DeltaTime)
        {
            Node.LocalScale = new Vector3(GrowFrom + (1 - GrowFrom) * t / GrowSeconds);
            yield return null;
        }
        Node.LocalScale = Vector3.One;
    }
}

/// <summary>Fills a card's face with sample texts, outside the bag-opening flow.</summary>
public static class BagCardSetter
{
    public const string Header = "SAMPLE CARD", Level = "Level 1", Bottom = "X1";

    public static void Fill(BagCardFace face)
    {
        face.Header.Content = Header;
        if (face.Level is { } level) level.Content = Level;
        face.Bottom.Content = Bottom;
    }
}
