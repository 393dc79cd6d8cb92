/*
 * Builds the attributes page as a node tree: a total-skill panel above a masked, scrolling grid,
 * wrapped by SubScreenFrame with the title and back button. The managers are given their nodes and
 * each other here, so children are built before the components that refer to them.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>The My Attributes page: 0 the top panel with the total skill, 1 the scrolling grid of ball cards.</summary>
public static class MyAttributesLayout
{
    /// <summary>
    /// The list starts this far down the page and the panel is 50 less, 150 high, so a change here
    /// moves both.
    /// </summary>
    const float TopHeight = 200;

    public static Node Build()
    {
        var label = Words.Label("TOTAL SKILL", Look.SmallSize, FontStyle.Heading, Look.TextSoft, "Label")
            .Centre(new Vector2(0.5f, 0.5f), new Vector2(360, 50), new Vector2(-60, 30));
        var score = Words.Label("", Look.TitleSize * 0.8f, FontStyle.Heading, Look.TextBright, "Score")
            .Centre(new Vector2(0.5f, 0.5f), new Vector2(200, 90), new Vector2(-60, -30));
        var arrow = new Node("Arrow").With(new Image
        {
            Sprite = Ui.Art.Sprite(Icons.Back),
            PreserveAspect = true,
            RaycastTarget = false
        }).Centre(new Vector2(0.5f), new Vector2(60), new Vector2(70, -30));
        var topPanel = new Node("TopPanel").With(new Panel { CornerRadius = Look.RadiusL, Color = Look.Navy.WithAlpha(220) })
            .With(new Node("Skill").With(label, score, arrow).Stretch())
            .Centre(new Vector2(0.5f, 1), new Vector2(600, TopHeight - 50), new Vector2(0, -30));
        var total = topPanel.Add(new CustomiseTotalSkill { score = score.Require<Text>(), arrow = arrow.Require<Image>() });

        // Only the height follows the content: with three columns, seven cards make three rows.
        // The width comes from the anchors PinTop sets.
        var grid = new Node("Balls").With(new GridLayout
        {
            CellSize = BallCardLayout.Size,
            Spacing = new Vector2(Look.SpaceM, Look.SpaceL),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 3,
            ChildAlignment = Alignment.Top,
            Padding = new Padding(0, 0, Look.SpaceL, Look.SpaceL),
        }).FitContent(width: false, height: true);
        // The top pivot makes added rows extend the grid downwards; the returned rect is what the
        // scroll view moves.
        var g = SubScreenFrame.PinTop(grid);
        var list = SubScreenFrame.Viewport("Cards", grid).Stretch(0, 0, 0, TopHeight);
        list.Add(new ScrollView { Content = g, Horizontal = false, Vertical = true, Movement = ScrollMovement.Clamped });
        var balls = grid.Add(new BallManager());
        var page = new Node("MyAttributes").With(topPanel, list).Stretch();
        page.Add(new MyAttributesManager
        {
            MyAttributesTopPanel = topPanel,
            CardsContent = list,
            BallCardsContent = balls,
            CustomiseTotalSkill = total,
        });
        // Build stretches the page again, below the home header and title panel, so TopHeight
        // counts from there.
        return SubScreenFrame.Build("MyAttributesScreen", "MY ATTRIBUTES", page, underHeader: true);
    }
}
