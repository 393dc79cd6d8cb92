using System.Collections;
using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Mechanics;

/// <summary>
/// A finger trail drawn in the world on a plane a short way in front of the camera: each press starts a new line
/// that follows the finger and fades away. A scene binds <see cref="StartDraw"/> to a press and
/// <see cref="UpdateDraw"/> to every frame the finger is down.
/// </summary>
public sealed class WorldSpaceLine : Component
{
    /// <summary>How far in front of the camera the trail's plane stands, metres.</summary>
    public const float PlaneDistance = 3;

    /// <summary>The smallest finger movement on the plane, metres, that adds a point.</summary>
    public const float MinStep = 0.03f;

    /// <summary>Seconds a line stays whole before it starts to fade, and after the fade before it goes.</summary>
    public const float FadeDelay = 0.3f, RemoveDelay = 0.5f;

    /// <summary>Seconds after a press when <see cref="StartDecay"/> is set.</summary>
    public const float DecayMark = 3;

    const float Width = 0.02f;

    /// <summary>Makes a line object; its line renderer draws the trail.</summary>
    public Func<Node> lineTemplate { get; init; } = DefaultLine;

    /// <summary>Seconds a line takes to fade.</summary>
    public float rate { get; set; } = 1.2f;

    /// <summary>Set three seconds after the last press.</summary>
    public bool StartDecay { get; private set; }

    /// <summary>The current line's points on the plane, x and y.</summary>
    public IReadOnlyList<Vector2> touchPos => points;

    public Node? currentLine { get; private set; }
    public Vector3 currentMousePos { get; private set; }

    readonly List<Vector2> points = [];
    LineRenderer? lRen;
    Plane plane;

    /// <summary>Starts a new line at the finger, on a plane facing the camera <see cref="PlaneDistance"/> ahead.
    /// </summary>
    public void StartDraw()
    {
        UpdateTouchPoint();
        if (Engine.Camera.MainOf(World) is { } camera)
        {
            var forward = camera.Forward;
            var normal = forward.Length() < 1e-5f ? Vector3.Zero : -Vector3.Normalize(forward);
            var planePos = camera.Node.Position + forward * PlaneDistance;
            plane = new Plane(normal, -Vector3.Dot(normal, planePos));
        }
        currentLine = lineTemplate();
        Node.Scene?.Add(currentLine);
        StartRoutine(Fade(currentLine));
        StartRoutine(MarkDecay());
        lRen = currentLine.Get<LineRenderer>();
        points.Clear();
        var start = new Vector2(currentMousePos.X, currentMousePos.Y);
        points.Add(start);
        points.Add(start);
        lRen?.AddPosition(currentMousePos);
    }

    /// <summary>Follows the finger: a point further than <see cref="MinStep"/> from the last one is added.</summary>
    public void UpdateDraw()
    {
        UpdateTouchPoint();
        var point = new Vector2(currentMousePos.X, currentMousePos.Y);
        if (points.Count == 0 || Vector2.Distance(point, points[^1]) <= MinStep) return;
        points.Add(point);
        lRen?.AddPosition(currentMousePos);
    }

    /// <summary>The finger's point on the plane; unchanged with no finger, or when its ray misses the plane.
    /// </summary>
    void UpdateTouchPoint()
    {
        if (World.Input.TouchCount == 0 || Engine.Camera.MainOf(World) is not { } camera) return;
        var ray = camera.ScreenPointToRay(World.Input.GetTouch(0).Position);
        if (ray.Intersect(plane) is { } distance && distance > 0) currentMousePos = ray.GetPoint(distance);
    }

    IEnumerator Fade(Node line)
    {
        if (line.Get<LineRenderer>() is not { } renderer) yield break;
        var start = renderer.Color.Evaluate(0);
        var colour = new Vector4(start.Red, start.Green, start.Blue, start.Alpha);
        var target = colour with { W = 0 };
        yield return Wait.Seconds(FadeDelay);
        for (var t = 0f; t < rate; t += Time.DeltaTime)
        {
            if (!renderer.IsAlive) yield break;
            yield return null;
            colour += (target - colour) * Math.Clamp(t / rate, 0, 1);
            var shown = new SKColor((byte)colour.X, (byte)colour.Y, (byte)colour.Z, (byte)colour.W);
            renderer.Color = Gradient.Between(shown, shown);
        }
        yield return Wait.Seconds(RemoveDelay);
        Destroy(line);
    }

    IEnumerator MarkDecay()
    {
        yield return Wait.Seconds(DecayMark);
        StartDecay = true;
    }

    static Node DefaultLine()
    {
        var line = new Node("world line");
        var renderer = line.Add(new LineRenderer());
        renderer.SetWidths(Width, Width);
        renderer.SetColors(new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 200));
        return line;
    }
}
