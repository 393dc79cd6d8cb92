using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>The 3D camera that world canvases are seen through: a view-projection matrix (row vectors, as
/// System.Numerics, clip space with y up) and the viewport in window pixels from the bottom left.</summary>
public readonly record struct UiCamera(Matrix4x4 ViewProjection, RectF Viewport)
{
    /// <summary>Clip space to window pixels, origin bottom left.</summary>
    public Matrix4x4 ClipToWindow =>
        Matrix4x4.CreateScale(Viewport.Width / 2, Viewport.Height / 2, 1) *
        Matrix4x4.CreateTranslation(Viewport.X + Viewport.Width / 2, Viewport.Y + Viewport.Height / 2, 0);
}
