using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The speedometer's look: a half dial whose arc fills green to red under a swinging needle, with the
/// shot's number and "km/h" beneath, in a holder for the HUD to place.</summary>
public static class SpeedometerLayout
{
    const string Folder = "Sprites/NonRetina/GamePlay/Speedometer/";
    public const string Dial = Folder + "dial", Arc = Folder + "arc", NeedleSprite = Folder + "needle";

    public const float Width = 320, DialHeight = 168, Height = DialHeight + NumberHeight;

    const float NumberHeight = 84, UnitDrop = 12, NeedleWidth = 32, NeedleLength = 128;

    /// <summary>Where the needle's hub lies up its picture, as a share of its length.</summary>
    const float HubAt = 16 / NeedleLength;

    /// <summary>Slow shots light the arc green, the fastest red.</summary>
    static readonly Gradient Heat = new([(0, SKColor.Parse("#5BE35B")), (0.55f, Look.Gold), (1, Look.Red)]);

    public static Node Build(StrikerSO striker, bool inPractice, out StrikerShootSpeed meter)
    {
        var dial = new Node("Dial").With(Picture(Dial)).Place(new Vector2(0.5f, 1), new Vector2(Width, DialHeight));
        var arc = Picture(Arc);
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial180;
        arc.FillOrigin = FillOrigin.Bottom;
        dial.AddChild(new Node("Arc").With(arc).Stretch());
        var needle = new Node("Needle").With(Picture(NeedleSprite))
            .Anchors(new Vector2(0.5f, 0), new Vector2(0.5f, 0)).Pivot(new Vector2(0.5f, HubAt))
            .Size(NeedleWidth, NeedleLength);
        dial.AddChild(needle);

        // The number's box sits whole under the dial, so its digits stay clear of the needle's hub.
        var number = Ui.Number("", NumberHeight * 0.8f).Place(new Vector2(0.5f, 0), new Vector2(200, NumberHeight),
            new Vector2(-50, 0));
        var text = number.Require<Text>();
        text.Alignment = Alignment.Right;
        // A shorter box whose middle lies a little under the number's, so the unit reads along its foot.
        var unit = Ui.Body("km/h", Look.BodySize).Place(new Vector2(0.5f, 0), new Vector2(120, NumberHeight - UnitDrop),
            new Vector2(110, 0));
        unit.Require<Text>().Alignment = Alignment.Left;

        var root = new Node("Speedometer").With(dial, number, unit).Size(Width, Height);
        meter = root.Add(new StrikerShootSpeed
        {
            Needle = needle,
            ImageFill = arc,
            Speed = text,
            strikerSettings = striker,
            SpeedGradient = Heat,
            InPractice = inPractice,
        });
        return root;
    }

    static Image Picture(string sprite) => new() { Sprite = Art.Sprite(sprite), RaycastTarget = false };
}
