using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Customisation;

/// <summary>
/// The customise tab: 0 the title, 1 the tab row (0 the equipped ball's card, 1 the consumables button, 2 the My
/// Styles button with its picture and badge), 2 the model arrows round the player's footballer, 3 the hint to turn
/// him, 4 the four attribute cards.
/// </summary>
public static class CustomiseLayout
{
    const float EntryWidth = 280, EntryHeight = 170, CardScale = 0.75f, ColumnX = 190;

    /// <summary>The model arrows sit side by side in the open column right of the footballer, this far down from
    /// the top and apart, with the hint to turn him under them.</summary>
    const float ArrowsDown = 640, ArrowsApart = 150;

    public static Node Build()
    {
        var title = Kit.Title("CUSTOMISE", Look.HeadingSize).Centre(new Vector2(0, 1), new Vector2(560, 100),
            new Vector2(330, -60));
        var ball = BallCardLayout.Build();
        ball.LocalScale = new Vector3(CardScale);
        ball.Centre(new Vector2(0.5f), BallCardLayout.Size);
        var ballSlot = new Node("Ball").With(ball).Centre(new Vector2(0, 1),
            BallCardLayout.Size * CardScale, new Vector2(ColumnX, -150 - BallCardLayout.Size.Y * CardScale / 2));
        var below = 150 + BallCardLayout.Size.Y * CardScale + Look.SpaceL;
        var consumables = Entry("CONSUMABLES", NonRetina.GetConsumableImage(ConsumableDefinitions.FirstShot),
            out var consumablesButton, out _, out _).Centre(new Vector2(0, 1), new Vector2(EntryWidth, EntryHeight),
            new Vector2(ColumnX, -below - EntryHeight / 2));
        var styles = Entry("MY STYLES", Icons.Plus, out var stylesButton, out var stylesImage, out var stylesBadge)
            .Centre(new Vector2(0, 1), new Vector2(EntryWidth, EntryHeight),
                new Vector2(ColumnX, -below - EntryHeight * 1.5f - Look.SpaceM));
        var tabRow = new Node("Tabs").With(ballSlot, consumables, styles).Stretch();

        var left = Kit.IconButton(Icons.Back, out var leftButton, Look.Quiet)
            .Centre(new Vector2(1, 1), new Vector2(Look.IconButtonSize),
                new Vector2(-ColumnX - ArrowsApart / 2, -ArrowsDown));
        var right = Kit.IconButton(Icons.Back, out var rightButton, Look.Quiet)
            .Centre(new Vector2(1, 1), new Vector2(Look.IconButtonSize),
                new Vector2(-ColumnX + ArrowsApart / 2, -ArrowsDown));
        right.LocalScale = new Vector3(-1, 1, 1);
        var hint = Words.Label("DRAG TO TURN", Look.SmallSize * 0.8f, FontStyle.Bold, Look.TextSoft, "Hint")
            .Centre(new Vector2(1, 1), new Vector2(300, 40), new Vector2(-ColumnX, -ArrowsDown - 90));
        var selector = new Node("Models").With(left, right).Stretch();

        var skills = new Node("Skills").With(new RowLayout { Spacing = Look.SpaceS, ChildAlignment = Alignment.Center })
            .Centre(new Vector2(0.5f, 0), new Vector2(1040, MySkillCardLayout.Size.Y), new Vector2(0, 40 +
                MySkillCardLayout.Size.Y / 2));
        var skillsManager = skills.Add(new MySkillsManager());

        var screen = new Node("Customise").With(title, tabRow, selector, hint, skills).Stretch();
        screen.Add(new RotateCharacter { character = GameStartDependencyManager.Instance?.Striker });
        screen.Add(new ModelSelector { leftArrowButton = leftButton, rightArrowButton = rightButton });
        // The equipped ball in the preview's hand, on whichever body is worn.
        var striker = GameStartDependencyManager.Instance?.Striker;
        screen.Add(new HoldBall
        {
            FindHand = () => HoldBall.ShownHand(striker, Content.Bones.Left(Content.Bones.Hand)),
            Football = HeldBall,
        });
        screen.Add(new CustomisationManager
        {
            displayBallCard = ball.Require<BallCard>(),
            consumablesButton = consumablesButton,
            myStylesButton = stylesButton,
            myStylesImage = stylesImage,
            skillsManager = skillsManager,
            stylesNotifyButton = stylesBadge,
            ballsNotifyButton = ball.Require<BallCard>().badge,
        });
        screen.Add(new ScreenManager { tab = Core.Tabs.CUSTOMISE });
        return screen;
    }

    /// <summary>An entry into a sub-screen: its label under a picture, a badge in the corner.</summary>
    static Node Entry(string label, string icon, out Button button, out Image picture, out Node badge)
    {
        var face = Panels.Surface(label);
        var image = Kit.Icon(icon, 110, "Picture").Centre(new Vector2(0.5f, 1), new Vector2(110), new Vector2(0, -70));
        var text = Words.Label(label, Look.SmallSize, FontStyle.Heading, Look.TextBright, "Label")
            .Centre(new Vector2(0.5f, 0), new Vector2(EntryWidth - 20, 50), new Vector2(0, 35));
        badge = CardParts.Badge();
        face.With(image, text, badge).Size(EntryWidth, EntryHeight).Prefer(EntryWidth, EntryHeight);
        button = face.Add(new Button { TargetGraphic = face.Get<Panel>() });
        picture = image.Require<Image>();
        return face;
    }

    /// <summary>The player's ball as the preview holds it, in the hand on the open side of the screen, without a trail.</summary>
    static Node HeldBall()
    {
        var ball = Content.BallBuilder.Build("HeldBall", ballId: Mechanics.BallMaterial.PlayerBallId());
        if (ball.Get<TrailRenderer>() is { } trail) trail.Enabled = false;
        ball.LocalPosition = HeldBallOffset;
        return ball;
    }

    /// <summary>From the wrist to the middle of the palm, in the hand bone's frame, metres.</summary>
    static readonly Vector3 HeldBallOffset = new(0, -0.1f, 0);
}
