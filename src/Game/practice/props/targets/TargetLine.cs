using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Practice;

/// <summary>Draws a moving target's path across the goal mouth as a thin gold line.</summary>
public sealed class TargetLine : Component
{
    /// <summary>The target area's centre height and the line's depth, in the world.</summary>
    public const float LiftY = 1.16f, LineZ = 52.55f;

    public SKColor lineColor = new(254, 217, 0, 255);
    public float lineWidth = 0.05f;

    LineRenderer? lineRenderer;

    public LineRenderer GetReference()
    {
        lineRenderer ??= Node.Get<LineRenderer>() ?? Node.Add(new LineRenderer());
        lineRenderer.SetColors(lineColor, lineColor);
        lineRenderer.SetWidths(lineWidth, lineWidth);
        return lineRenderer;
    }

    public void SetLines(IReadOnlyList<Vector2> positions)
    {
        var line = GetReference();
        line.Enabled = true;
        line.SetPositions(positions.Select(p => new Vector3(p.X, p.Y + LiftY, LineZ)));
    }

    public void ClearLine()
    {
        var line = GetReference();
        line.PositionCount = 0;
        line.Enabled = false;
    }
}
