/*
 * Builds a world whose settings live in a temporary folder, then lets a test add screens, advance
 * frames and tap nodes. World, Settings and Scene are shared by every call, and time moves only
 * through Step, which Seconds and Tap also use.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

/// <summary>The game's assets, stored settings and the popup layer, with practice screens added to a scene and
/// stepped at 60 frames a second; taps by canvas position.</summary>
sealed class ScreenStage : IDisposable
{
    public const float Frame = 1f / 60;

    readonly TempFolder folder = new();

    public ScreenStage()
    {
        World = new World(seed: 3) { FailOnError = true };
        Settings = new Settings(folder.Path, World.Log);
        World.SetService(Settings);
        GameAssets.Install(World);
        Scene = World.CreateScene("practice");
        Scene.Add(PopupLayer.Build());
    }

    public World World { get; }
    public Settings Settings { get; }
    public Scene Scene { get; }

    public Node Add(Node node) => Scene.Add(node);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Frame(Frame);
    }

    /// <summary>
    /// Rounds up to whole frames: 0.04 seconds is 2.4 frames, so 3 are run.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public void Tap(Node node)
    {
        // Layout runs before the rectangle is read, so the tap lands where the node is now.
        UiSystem.Of(World).LayoutAll();
        var rect = node.Rect();
        var at = World.Screen.Letterbox.ToWindow(Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas));
        World.Input.FeedPointer(0, at, TouchPhase.Began);
        // A frame between press and release lets the screen see them as two separate events.
        Step();
        World.Input.FeedPointer(0, at, TouchPhase.Ended);
        Step();
    }

    public void Dispose()
    {
        // The world goes before the folder that its settings were opened on.
        World.Dispose();
        folder.Dispose();
    }
}
