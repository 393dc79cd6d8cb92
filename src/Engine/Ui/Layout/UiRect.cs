using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>
/// The rectangle of an interface node, laid out from its parent's: anchors (fractions of the parent's rectangle),
/// a pivot (fraction of its own), the pivot's offset from the anchors and the size beyond the anchors' span.
/// Rotation and scale come from the node's transform, so a turn of 180 degrees about y mirrors and a zero or
/// negative scale flattens or flips. Units are canvas units, y up.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Half = new(0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The laid-out rectangle in this node's own units, with the pivot at the origin.</summary>
    public RectF Rect { get; internal set; }

    /// <summary>Maps this node's units to its canvas's units (row vectors, as System.Numerics).</summary>
    public Matrix4x4 LocalToCanvas { get; internal set; } = Matrix4x4.Identity;

    /// <summary>The canvas this rectangle was last laid out under; none before the first layout.</summary>
    public Canvas? Canvas { get; internal set; }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    // The interface parts on this node, registered by themselves while enabled, so drawing needs no lookups.
    internal Graphic? Graphic;
    internal Mask? Mask;
    internal UiGroup? Group;
    internal LayoutGroup? LayoutGroup;
    internal SizeFitter? Fitter;
    internal LayoutElement? Element;

    internal void Attach(RectPart part)
    {
        switch (part)
        {
            case Graphic g:
                if (Graphic != null && Graphic != g)
                    World.Log.Warn($"{Node.Name} has two graphics; only the {g.GetType().Name} is drawn");
                Graphic = g;
                break;
            case Mask m:
                Mask = m;
                break;
            case UiGroup u:
                Group = u;
                break;
            case LayoutGroup l:
                LayoutGroup = l;
                break;
            case SizeFitter f:
                Fitter = f;
                break;
            case LayoutElement e:
                Element = e;
                break;
        }
    }

    internal void Detach(RectPart part)
    {
        if (Graphic == part) Graphic = null;
        if (Mask == part) Mask = null;
        if (Group == part) Group = null;
        if (LayoutGroup == part) LayoutGroup = null;
        if (Fitter == part) Fitter = null;
        if (Element == part) Element = null;
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public UiRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each way) with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Sets the width or height with the present anchors, as a layout group or size fitter does.</summary>
    public void SetSize(int axis, float size, float parentSize)
    {
        var delta = SizeDelta;
        var span = axis == 0 ? AnchorMax.X - AnchorMin.X : AnchorMax.Y - AnchorMin.Y;
        if (axis == 0) delta.X = size - span * parentSize;
        else delta.Y = size - span * parentSize;
        SizeDelta = delta;
    }

    /// <summary>Lays out this node's canvas now, so rectangles reflect changes made this frame.</summary>
    public void Rebuild()
    {
        var canvas = Canvas ?? Node.GetInParent<Canvas>();
        canvas?.Layout();
    }

    /// <summary>Computes this rectangle and its matrix from the parent's rectangle and matrix.</summary>
    internal void Compute(RectF parent, in Matrix4x4 parentToCanvas)
    {
        var parentSize = new Vector2(parent.Width, parent.Height);
        var size = (AnchorMax - AnchorMin) * parentSize + SizeDelta;
        Rect = new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var anchor = new Vector2(parent.X, parent.Y) + Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * parentSize;
        var at = anchor + AnchoredPosition;
        LocalToCanvas = LocalMatrix(Node, at) * parentToCanvas;
    }

    internal static Matrix4x4 LocalMatrix(Node node, Vector2 at) =>
        Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) *
        Matrix4x4.CreateTranslation(at.X, at.Y, node.LocalPosition.Z);

    /// <summary>The four corners in canvas units: bottom left, top left, top right, bottom right.</summary>
    public void CanvasCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToCanvas;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Maps a point in window pixels (origin bottom left) to this node's units; false when the
    /// rectangle is seen edge on or its canvas cannot map the point.</summary>
    public bool WindowToLocal(Vector2 window, out Vector2 local)
    {
        local = default;
        var canvas = Canvas;
        if (canvas == null || !canvas.WindowToCanvas(window, out var onCanvas)) return false;
        return ToLocal(onCanvas, out local);
    }

    internal bool ToLocal(Vector2 onCanvas, out Vector2 local)
    {
        local = default;
        var m = LocalToCanvas;
        // Interface nodes lie in their canvas's plane, so the 2D part of the matrix is all that maps.
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(det) < 1e-9f) return false;
        var x = onCanvas.X - m.M41;
        var y = onCanvas.Y - m.M42;
        local = new Vector2((x * m.M22 - y * m.M21) / det, (y * m.M11 - x * m.M12) / det);
        return true;
    }

    public bool ContainsLocal(Vector2 local) => Rect.Contains(local);
}
