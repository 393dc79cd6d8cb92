using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>Maps between a world canvas's plane and the window through the camera.</summary>
static class WorldCanvasMapping
{
    public static Matrix4x4 CanvasToWindow(Canvas canvas, UiCamera camera) =>
        canvas.Node.WorldMatrix * camera.ViewProjection * camera.ClipToWindow;

    /// <summary>Points of the canvas plane (z = 0) map to the window by a plane homography; inverting it finds
    /// the canvas point under a window point without casting a ray.</summary>
    public static bool ToCanvas(Canvas canvas, Vector2 window, out Vector2 onCanvas)
    {
        onCanvas = default;
        var m = canvas.CanvasToWindowMatrix;
        var h = new Matrix4x4(
            m.M11, m.M12, m.M14, 0,
            m.M21, m.M22, m.M24, 0,
            m.M41, m.M42, m.M44, 0,
            0, 0, 0, 1);
        if (!Matrix4x4.Invert(h, out var inverse)) return false;
        var p = Vector4.Transform(new Vector4(window.X, window.Y, 1, 0), inverse);
        if (MathF.Abs(p.Z) < 1e-12f) return false;
        onCanvas = new Vector2(p.X / p.Z, p.Y / p.Z);
        return true;
    }
}
