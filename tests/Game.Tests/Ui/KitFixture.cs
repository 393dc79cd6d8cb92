using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Ui;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>A world with the game's assets, a screen behind and the popup layer in front, stepped by hand at 60
/// frames a second; taps by canvas position.</summary>
sealed class KitFixture : IDisposable
{
    public const double Frame = 1.0 / 60;

    public KitFixture()
    {
        World = new World(seed: 7) { FailOnError = true };
        GameAssets.Install(World);
        Scene = World.CreateScene("kit");
        Screen = Scene.Add(Ui.Screen("Screen", Ui.Background()));
        Layer = Scene.Add(PopupLayer.Build()).Require<DependencyManager>();
    }

    public World World { get; }
    public Scene Scene { get; }
    public Node Screen { get; }
    public DependencyManager Layer { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Frame(Frame);
    }

    public void Seconds(double seconds) => Step((int)Math.Ceiling(seconds / Frame));

    public void Tap(Vector2 canvas)
    {
        var at = World.Screen.Letterbox.ToWindow(canvas);
        World.Input.FeedPointer(0, at, TouchPhase.Began);
        Step();
        World.Input.FeedPointer(0, at, TouchPhase.Ended);
        Step();
    }

    /// <summary>The centre of a node on the canvas, from the last layout.</summary>
    public Vector2 CentreOf(Node node)
    {
        UiSystem.Of(World).LayoutAll();
        var rect = node.Rect();
        return Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas);
    }

    public void Save(string path)
    {
        using var bitmap = UiRenderer.Snapshot(World, World.Screen.Width, World.Screen.Height);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose() => World.Dispose();
}
