/*
 * Assembles the keeper bench once and wires its parts together. The ball, the test keeper and the
 * target marker are made first, then the text card, then MockerKeeperRD, which receives them all
 * and holds the chosen point, side, speed, result and angle. The buttons, fields and dial are
 * built last because they call into that panel. A dive runs from the Space key or the Dive button
 * to PlayAnimationTest, which moves the marker, shoots the ball and starts the keeper with the
 * same reach time.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Devtools.Keeper;

/// <summary>
/// The keeper scene: the first stadium with its goal, a striker on the spot, the test keeper on his line, a ball
/// that flies straight at a chosen point and a panel that plays the keeper's dives at it. Keys drive everything;
/// the buttons, the angle field and the swipe dial do the same by mouse.
/// </summary>
public static class KeeperHarnessScene
{
    /// <summary>
    /// Only the text of the key card: MockerKeeperRD and HarnessCamera read the keys themselves, so
    /// a changed binding must be changed here as well.
    /// </summary>
    public static readonly string Keys = DevPanel.Keys(("Space", "dive"), ("R", "reset"), ("Arrows", "point"),
        ("M", "side"), ("T", "result"), ("A/D", "angle"), ("1-4", "speed"), ("C", "camera"));

    internal static readonly Outfit StrikerKit = new("10252u81v5c00", "104lbuaisfril", "105t13etu073o", "106e4n2bl8kbd",
        "107dloydekro8");

    internal static readonly Outfit KeeperKit = new("10280yu75l0hl", "1046jxa6zlrsq", "1058kadvdlhtr", "106tidi3ccnqr",
        "107a20w86m1im", "108ktv5klryvf");

    // Canvas units: the dial and the controls in the side columns above the key list.
    const float DialSize = 150, KnobSize = 44, LineThickness = 8, ColumnWidth = 300, RowHeight = 84, RowGap = 14;
    /// <summary>
    /// Rows are counted up from RowsBottom and text lines down from LinesTop.
    /// </summary>
    const float SideMargin = 24, RowsBottom = 210, ReadoutHeight = 330, LinesTop = 112, LineHeight = 56;

    public static void Build(Scene scene)
    {
        var stage = MatchStage.Build(scene, 0, StrikerKit, KeeperKit);
        // BallRD stores the ball's position in Awake and returns there on each reset and shot, so
        // the ball must already stand on its spot.
        var ball = stage.Ball.Add(new BallRD());
        // The ball flies past the front camera; a trail there would fill the picture.
        stage.Ball.Get<TrailRenderer>()!.Emitting = false;
        var contact = scene.Add(new Node("Contact marker"));
        contact.Add(new MeshRenderer(Primitives.Sphere(0.04f, 12, 8),
            new Material("Contact", Material.UnlitShader) { BaseColor = new Vector4(0.76f, 0.99f, 0.31f, 1) }));
        var keeper = stage.Keeper.Body.Parent!.Add(new TestKeeperAnimation
        {
            Model = stage.Keeper,
            _ball = ball,
            ref_contactPoint = contact,
        });
        // Stands at the scene's origin until the first dive, when PlayAnimationTest moves it to
        // the point aimed at.
        var marker = scene.Add(new Node("Target marker"));
        marker.Add(new MeshRenderer(Primitives.Sphere(0.05f, 12, 8),
            new Material("Marker", Material.UnlitShader) { BaseColor = new Vector4(1, 0.58f, 0.07f, 1) }));
        scene.Add(new Node("Camera")).Add(new Camera { FieldOfView = 32, Near = 0.05f, Far = 600, Priority = 10 })
            .Node.Add(new HarnessCamera());

        var top = DevPanel.ReadoutCard("KEEPER DIVES", out var state, ReadoutHeight);
        var region = Line(top, "Region", Look.TextBright, LinesTop);
        var speed = Line(top, "Speed", Look.TextBright, LinesTop, right: true);
        // Starts the state text at 112 + 56 + 10 = 178, ten units below the line that Region and
        // Speed share.
        state.Node.Stretch(34, 26, 34, LinesTop + LineHeight + 10);
        // Written by hand because the panel's Show leaves the speed text alone; only UpdateSpeed
        // changes it. 1X matches the panel's start, where reach time and default speed are both
        // 0.7.
        speed.Content = "Speed: 1X";
        var canvas = scene.Add(Widgets.Canvas("Keeper panel", 0, top, DevPanel.KeyCard(Keys)));

        var panel = scene.Add(new Node("Keeper panel logic")).Add(new MockerKeeperRD
        {
            _testKeeperAnimation = keeper,
            _ballRD = ball,
            _regionText = region,
            _speedText = speed,
            _stateText = state,
            ref_Transform = marker,
        });
        // "Side" passes the opposite of the present side, so each press flips it. The steppers
        // wrap: past 10 comes 0, and below 0 comes 10.
        Node[] left =
        [
            DevPanel.Button("Dive", panel.PlayAnimationTest, look: Look.Main),
            DevPanel.Button("Reset", panel.ResetAniamtionTest),
            DevPanel.Button("Side", () => panel.Mirror(panel._direction < 0)),
            DevPanel.Field(new DevField("Swipe angle", () => panel.AngleText, panel.UpdateAngle)),
            // Minus moves the point to the picture's left and plus to its right, on either side of the goal.
            DevPanel.Control(new DevControl.Stepper("Point across", () => Band(panel.region.X),
                () => panel.UpdateRegionX(-1), () => panel.UpdateRegionX(1))),
            DevPanel.Control(new DevControl.Stepper("Point up", () => Band(panel.region.Y),
                () => panel.UpdateRegionY(-1), () => panel.UpdateRegionY(1))),
        ];
        // A new flight time takes effect at the next speed choice, not at once. With 0.7 s at 1X,
        // "Speed" goes round to 0.25X, a flight of 2.8 s. "Camera" looks the camera up at each
        // press and relies on finding one.
        Node[] right =
        [
            DevPanel.Button("Result", panel.NextSaveType),
            DevPanel.Button("Speed", panel.NextSpeed),
            DevPanel.Button("Camera", () => scene.World.Find<HarnessCamera>()!.Next()),
            DevPanel.Field(new DevField("Flight at 1X, s", () => panel._defaultSpeed.ToString("0.##",
                System.Globalization.CultureInfo.InvariantCulture), panel.UpdateDefaultSpeed)),
        ];
        Column(canvas, left, 0);
        Column(canvas, right, 1);
        var dial = canvas.AddChild(Dial(panel, out _));
        // Sits above the right column and is centred on it: x is -24 - 75 = -99, y is 210 + 4 × 98
        // = 602. Another control on the right lifts it by 98.
        dial.Place(new Vector2(1, 0), new Vector2(DialSize, DialSize),
            new Vector2(-SideMargin - (ColumnWidth - DialSize) / 2, RowsBottom + right.Length * (RowHeight + RowGap)));
    }

    /// <summary>
    /// Bands run from 0 to 10, where 10 is half the goal's width across or its full height up.
    /// PointAt can leave fractions, hence the optional decimal: 3 shows as "3", 2.5 as "2.5".
    /// </summary>
    static string Band(float band) => band.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    static void Column(Node canvas, Node[] controls, int side)
    {
        // The first control is the lowest: row 0 stands at 210, row 1 at 308. Side serves as the
        // horizontal anchor, 0 for left and 1 for right, so the margin changes sign with it.
        for (var row = 0; row < controls.Length; row++)
            canvas.AddChild(controls[row].Place(new Vector2(side, 0), new Vector2(ColumnWidth, RowHeight),
                new Vector2(side == 0 ? SideMargin : -SideMargin, RowsBottom + row * (RowHeight + RowGap))));
    }

    static Text Line(Node card, string name, SKColor colour, float fromTop, bool right = false)
    {
        var node = Words.Label("", 40, FontStyle.Heading, colour, name);
        var text = node.Require<Text>();
        text.RichText = false;
        text.Alignment = right ? Alignment.Right : Alignment.Left;
        // Spans the card's width less 68, which is 34 on each side. Region and Speed lie in the
        // same strip and stay apart only by their alignment, so long texts would meet.
        card.AddChild(node.Anchors(new Vector2(0, 1), Vector2.One).Pivot(new Vector2(0.5f, 1)).Size(-68, LineHeight)
            .At(0, -fromTop));
        return text;
    }

    /// <summary>The swipe dial: a round face, the line from its middle (first child), the angle's holder (second)
    /// and the knob (third).</summary>
    static Node Dial(MockerKeeperRD panel, out SwipeTest dial)
    {
        var node = new Node("Swipe dial").With(new Panel
        {
            CornerRadius = DialSize / 2,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = Look.CardRim,
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 12,
        });
        // Takes no pointer hits, so the line does not block the dial beneath it.
        var line = new UILineRenderer { thickness = LineThickness, Color = Look.Lime, RaycastTarget = false };
        node.AddChild(new Node("Swipe line").With(line).Stretch().Pivot(Vector2.Zero));
        // Draws nothing itself, but holds the second place among the children and so keeps the
        // knob third.
        node.AddChild(new Node("Angle"));
        // Measured from the dial's lower left corner, as the line is, and starts at (75, 75), the
        // middle.
        var knob = node.AddChild(new Node("Knob").With(new Panel
        {
            CornerRadius = KnobSize / 2,
            Fill = new UiGradient(Look.Main.Top, Look.Main.Bottom),
            HighlightColor = Look.Main.Edge,
            HighlightWidth = 3,
        }).Anchors(Vector2.Zero, Vector2.Zero).Size(KnobSize, KnobSize).At(DialSize / 2, DialSize / 2));
        // SwipeTest needs the line and the knob, and SwipeKnob needs SwipeTest, so the knob's
        // component can only be added last.
        dial = node.Add(new SwipeTest { _lineRenderer = line, _knob = knob.Rect(), _mockerKeeperRD = panel });
        knob.Add(new SwipeKnob { _swipeTest = dial });
        return node;
    }
}
