using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The wheel's home button: the wheel picture in a round gold-rimmed badge, the countdown under it or, when the
/// spin is due, a lime "SPIN NOW"; beside it the bubble that says how long is left.
/// </summary>
public static class SpinWheelButtonLayout
{
    public const string SpinNow = "SPIN NOW";
    const float Badge = 190, Picture = 150;
    static readonly Vector2 LabelSize = new(230, 64);
    // Narrow enough to stand clear of the free coins card beside the button on the home tab.
    static readonly Vector2 BubbleSize = new(390, 150);

    public static Node Build(out SpinWheelButton button)
    {
        var picture = Ui.Icon(NonRetina.spinWheelCardForPopup, Picture, "Wheel")
            .Place(new Vector2(0.5f), new Vector2(Picture));
        var badge = new Node("Badge").With(new Panel
        {
            CornerRadius = Badge / 2,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = Look.Gold,
            RimWidth = 6,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -10),
            ShadowBlur = 22,
        }).With(new Button(), out var press).With(picture)
            .Place(new Vector2(0.5f, 1), new Vector2(Badge));
        badge.Rect().Pivot = new Vector2(0.5f, 1);
        var time = Words.Label("", Look.SmallSize, FontStyle.Heading, Look.TextBright, "TimerText");
        var timer = Chip("Timer", Look.Ink.WithAlpha(200), time);
        var now = Chip("SpinNow", Look.Lime, Words.Label(SpinNow, Look.SmallSize, FontStyle.Heading, Look.NavyDeep,
            "Label"));
        var ball = Ui.Icon(Icons.Timer, 64, "Ball").Place(new Vector2(0, 0.5f), new Vector2(64), new Vector2(20, 0));
        var bubbleText = Words.Label("", Look.SmallSize, FontStyle.Medium, Look.TextBright, "Text")
            .Stretch(96, 10, 16, 10);
        bubbleText.Require<Text>().Alignment = Alignment.Left;
        var bubble = new Node("TimeLeft").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Color = Look.Ink.WithAlpha(215),
            RimColor = Look.Gold.WithAlpha(200),
            RimWidth = 3,
            RaycastTarget = false,
        }, out var bubbleFace).With(ball, bubbleText).Place(new Vector2(1, 1), BubbleSize, new Vector2(BubbleSize.X + 10, -20));
        button = new SpinWheelButton
        {
            timer = timer,
            timerText = time.Require<Text>(),
            spinNowLabel = now,
            spinPanelOpenButton = press,
            spinTimeLeftPopUp = bubble,
            popUpBackground = bubbleFace,
            popUpBall = ball.Require<Image>(),
            popUpText = bubbleText.Require<Text>(),
        };
        // The time-left bubble shows only when a tap asks for it.
        bubble.SetActive(false);
        return new Node("SpinWheelButton").With(badge, timer, now, bubble).With(button);
    }

    static Node Chip(string name, SkiaSharp.SKColor colour, Node label)
    {
        var chip = new Node(name).With(new Panel { CornerRadius = LabelSize.Y / 2, Color = colour, RaycastTarget = false })
            .With(label.Stretch(8, 0, 8, 0))
            .Place(new Vector2(0.5f, 0), LabelSize);
        chip.Rect().Pivot = new Vector2(0.5f, 0);
        return chip;
    }
}
