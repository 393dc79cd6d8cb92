using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The practice ball offer's layout: three ball buttons down the right side of the heads-up display,
/// under a caption, hidden until a level from 4 on starts.</summary>
public static class BallSelectionPanel
{
    const float ButtonWidth = 190, EdgeGap = 24;

    /// <summary>How far the column reaches in from the right edge of the picture.</summary>
    public const float Reach = EdgeGap + ButtonWidth;

    const float ButtonHeight = 214;
    const float BallSize = 124;
    const float Spacing = 22;
    const float CaptionHeight = 56;

    public static Node Build(ActionManager? resetAction = null, Action<PlayingBall>? updateBallTexture = null)
    {
        var buttons = Enumerable.Range(0, BallSelectionManager.ballButtonsCount).Select(BallButton).ToList();
        var caption = Caption();
        var column = Ui.Column(Spacing, [caption, .. buttons]);
        var height = CaptionHeight + BallSelectionManager.ballButtonsCount * (ButtonHeight + Spacing);
        var panel = new Node("BallButtons").With(column.Stretch())
            .Place(new Vector2(1, 0.5f), new Vector2(ButtonWidth, height), new Vector2(-EdgeGap, -120));
        panel.Add(new BallSelectionManager
        {
            ballButtonsPanel = panel,
            ballButtons = buttons,
            ResetAction = resetAction,
            UpdateBallTexture = updateBallTexture,
        });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The caption on a navy pill of its own, since the stands' bright crowd is behind it.</summary>
    static Node Caption()
    {
        var pill = new Node("Caption").With(new Panel
        {
            CornerRadius = CaptionHeight / 2,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = Look.CardRim,
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -6),
            ShadowBlur = 12,
        });
        var words = Ui.Heading("BALLS", Look.SmallSize).Stretch(8, 4, 8, 4);
        return pill.With(words).Size(ButtonWidth, CaptionHeight).Prefer(ButtonWidth, CaptionHeight);
    }

    /// <summary>A button that zooms as a whole: the face with the taps is its child, since a kit button sets its
    /// own face's size when pressed.</summary>
    static Node BallButton(int index)
    {
        var face = Buttons.Face(Look.Quiet, Look.RadiusM, 0);
        var image = new Node("BallImage").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Place(new Vector2(0.5f, 1), new Vector2(BallSize), new Vector2(0, -14));
        var name = Words.Text("", Look.SmallSize, FontStyle.Heading, Look.TextBright);
        name.AutoSize = true;
        name.MinSize = 20;
        name.MaxSize = Look.SmallSize;
        var label = new Node("BallName").With(name).Place(new Vector2(0.5f, 0), new Vector2(ButtonWidth - 20, 48),
            new Vector2(0, 14));
        var node = new Node("Face").With(face).With(image, label).Stretch();
        var button = node.Add(new Button());
        node.Add(new ButtonSkin { Control = button, Face = face, Look = Look.Quiet });
        return new Node("Ball " + index).With(node).Size(ButtonWidth, ButtonHeight).Prefer(ButtonWidth, ButtonHeight);
    }
}
