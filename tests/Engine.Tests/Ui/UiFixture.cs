using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Tests.Engine.Ui;

/// <summary>A world with one screen canvas at 540 by 960 pixels (half the reference canvas), and taps by canvas
/// position.</summary>
sealed class UiFixture : IDisposable
{
    public const float Frame = 1 / 60f;

    public UiFixture()
    {
        World = new World { FailOnError = true };
        Scene = World.CreateScene("ui");
        Canvas = Scene.Add(new Node("Canvas")).Add(new Canvas());
    }

    public World World { get; }
    public Scene Scene { get; }
    public Canvas Canvas { get; }
    public Node Root => Canvas.Node;

    /// <summary>A child of <paramref name="parent"/> (the canvas when none) with a rectangle.</summary>
    public Node Add(string name, Node? parent = null, Action<UiRect>? setup = null)
    {
        var node = new Node(name);
        var rect = node.Add(new UiRect());
        setup?.Invoke(rect);
        (parent ?? Root).AddChild(node);
        return node;
    }

    /// <summary>A box of <paramref name="size"/> whose centre (its pivot) is <paramref name="center"/> from the
    /// parent's bottom left.</summary>
    public Node Box(string name, Vector2 center, Vector2 size, Node? parent = null) => Add(name, parent, r =>
    {
        r.Place(Vector2.Zero, size, center);
        r.Pivot = new Vector2(0.5f);
    });

    public Vector2 ToWindow(Vector2 canvasPoint) => Canvas.Letterbox.ToWindow(canvasPoint);

    public void Layout() => UiSystem.Of(World).LayoutAll();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Frame(Frame);
    }

    /// <summary>A press and release at one canvas point, a frame each.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    public void Press(Vector2 canvasPoint)
    {
        World.Input.FeedPointer(0, ToWindow(canvasPoint), TouchPhase.Began);
        Step();
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        World.Input.FeedPointer(0, ToWindow(canvasPoint), TouchPhase.Moved);
        Step();
    }

    public void Release(Vector2 canvasPoint)
    {
        World.Input.FeedPointer(0, ToWindow(canvasPoint), TouchPhase.Ended);
        Step();
    }

    public void Dispose() => World.Dispose();
}
