using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using SkiaSharp;

namespace Penalty.Game.Devtools.Keeper;

/// <summary>
/// The keeper scene: the first stadium with its goal, a striker on the spot, the keeper on his line, a ball that
/// flies straight at a chosen point and a panel that plays the keeper's real dives at it. Keys drive everything.
/// </summary>
public static class KeeperHarnessScene
{
    public const string Keys = "Space dive   R reset   Arrows point   M side   T result   A/D angle   1-4 speed   " +
        "C camera";

    internal static readonly Outfit StrikerKit = new("10252u81v5c00", "104lbuaisfril", "105t13etu073o", "106e4n2bl8kbd",
        "107dloydekro8");

    internal static readonly Outfit KeeperKit = new("10280yu75l0hl", "1046jxa6zlrsq", "1058kadvdlhtr", "106tidi3ccnqr",
        "107a20w86m1im", "108ktv5klryvf");

    static readonly SKColor Shade = new(0x0B, 0x12, 0x30, 0xC8);
    static readonly SKColor Lime = new(0xC3, 0xFD, 0x50);

    public static void Build(Scene scene)
    {
        var stage = MatchStage.Build(scene, 0, StrikerKit, KeeperKit);
        var ball = stage.Ball.Add(new BallRD());
        // The ball flies past the front camera; a trail there would fill the picture.
        stage.Ball.Get<TrailRenderer>()!.Emitting = false;
        var keeper = stage.Keeper.Body.Parent!.Add(new Mechanics.Keeper
        {
            Model = stage.Keeper,
            FlightClock = () => ball.FlightClock,
        });
        var marker = scene.Add(new Node("Target marker"));
        marker.Add(new MeshRenderer(Primitives.Sphere(0.05f, 12, 8),
            new Material("Marker", Material.UnlitShader) { BaseColor = new Vector4(1, 0.58f, 0.07f, 1) }));
        scene.Add(new Node("Camera")).Add(new Camera { FieldOfView = 32, Near = 0.05f, Far = 600, Priority = 10 })
            .Node.Add(new HarnessCamera());

        var region = Widgets.Literal("", 44, Alignment.Left, Lime, "Region");
        var speed = Widgets.Literal("Speed: 1X", 44, Alignment.Left, name: "Speed");
        var state = Widgets.Literal("", 36, Alignment.Left, name: "State");
        var top = Widgets.Panel(Shade, 24, "Read-out").Place(new Vector2(0.5f, 1), new Vector2(1000, 250),
            new Vector2(0, -150));
        top.AddChild(Widgets.Label("KEEPER DIVES", 52, FontStyle.Heading, Alignment.Left).Stretch(30, 170, 30, 10));
        top.AddChild(region.Stretch(30, 110, 500, 80));
        top.AddChild(speed.Stretch(520, 110, 30, 80));
        top.AddChild(state.Stretch(30, 10, 30, 140));
        var keys = Widgets.Panel(Shade, 24, "Keys").Place(new Vector2(0.5f, 0), new Vector2(1000, 150),
            new Vector2(0, 100));
        keys.AddChild(Widgets.Literal(Keys, 34, Alignment.Center, name: "Key list").Stretch(20, 10, 20, 10));
        var canvas = scene.Add(Widgets.Canvas("Keeper panel", 0, top, keys));

        var panel = scene.Add(new Node("Keeper panel logic")).Add(new MockerKeeperRD
        {
            _testKeeperAnimation = keeper,
            _ballRD = ball,
            _regionText = region.Require<Text>(),
            _speedText = speed.Require<Text>(),
            _stateText = state.Require<Text>(),
            ref_Transform = marker,
        });
        canvas.AddChild(DevPanel.Field(new DevField("Swipe angle", () => panel.AngleText, panel.UpdateAngle))
            .Place(new Vector2(0, 0), new Vector2(AngleFieldWidth, AngleFieldHeight), new Vector2(24, 270)));
    }

    const float AngleFieldWidth = 240, AngleFieldHeight = 76;
}
