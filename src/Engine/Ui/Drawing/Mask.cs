namespace Penalty.Engine.Ui;

/// <summary>Clips the node's children to its rectangle, or to the shape of its image or panel when it has one.
/// Pointer hits outside the mask do not reach the children either.</summary>
public sealed class Mask : RectPart
{
    /// <summary>Whether the node's own graphic is drawn, or only used as the clip shape.</summary>
    public bool ShowGraphic { get; set; } = true;

    /// <summary>The enclosing mask, from the last layout.</summary>
    internal Mask? Outer;

    /// <summary>Whether a point in canvas units passes this mask and every mask around it.</summary>
    internal bool Passes(System.Numerics.Vector2 onCanvas)
    {
        for (var m = this; m != null; m = m.Outer)
            if (!m.Rect.ToLocal(onCanvas, out var local) || !m.Rect.ContainsLocal(local)) return false;
        return true;
    }
}
