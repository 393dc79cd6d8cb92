using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// Something drawn in a node's rectangle. One graphic per node. <see cref="Color"/> tints it; a control's state
/// adds its own tint (<see cref="StateTint"/>) without touching the colour that screens set.
/// </summary>
public abstract class Graphic : RectPart
{
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>Takes pointer hits, and so blocks whatever lies behind it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of a control's state (normal, hover, pressed, disabled), multiplied with the colour.</summary>
    public SKColor StateTint { get; set; } = SKColors.White;

    /// <summary>The colour to draw with: colour times state tint, alpha times the groups' alpha.</summary>
    protected SKColor DrawColor(float groupAlpha) => UiColors.Multiply(Color, StateTint, groupAlpha);

    /// <summary>Draws into <paramref name="bounds"/>: the rectangle in canvas units with the origin at its top left
    /// and y down, as Skia draws.</summary>
    protected internal abstract void Draw(UiDrawContext context, SKRect bounds);

    /// <summary>Where the graphic may paint, in the space of <see cref="Draw"/>: its rectangle unless it
    /// reaches outside (a shadow).</summary>
    protected internal virtual SKRect VisualBounds(SKRect bounds) => bounds;

    /// <summary>Adds to <paramref name="key"/> everything the picture depends on besides its rectangle, its place on
    /// screen and the groups' alpha, so that a picture kept from an earlier frame stands in for it while the key
    /// holds. False for a graphic that may change with nothing of that changing (one that animates on its own
    /// clock): it is drawn anew every frame.</summary>
    protected internal virtual bool AddLook(ref LookKey key) => false;

    /// <summary>The colour and state tint, which every graphic's picture depends on.</summary>
    protected void AddTint(ref LookKey key)
    {
        key.Add(Color);
        key.Add(StateTint);
    }

    /// <summary>Whether a mask on this node clips by the graphic's picture (drawn into a layer) rather than by a
    /// shape.</summary>
    protected internal virtual bool MasksByAlpha => false;

    /// <summary>Clips the canvas to this graphic's shape, for a mask; the rectangle unless the shape differs.</summary>
    protected internal virtual void ClipChildren(UiDrawContext context, SKRect bounds) =>
        context.Canvas.ClipRect(bounds, antialias: true);

    /// <summary>For masks by picture: draws the picture with a blend that keeps what lies under its opaque
    /// parts.</summary>
    protected internal virtual void DrawAlphaMask(UiDrawContext context, SKRect bounds)
    {
    }

    /// <summary>Whether a point in the node's units (y up, pivot at the origin) hits this graphic.</summary>
    public virtual bool HitTest(Vector2 local) => Rect.ContainsLocal(local);

    /// <summary>The size this graphic would like for its content (a sprite's, a text's), in canvas units.</summary>
    public virtual Vector2 NativeSize => Vector2.Zero;

    /// <summary>Sizes the rectangle to <see cref="NativeSize"/>.</summary>
    public void SetNativeSize()
    {
        var size = NativeSize;
        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = size;
    }
}
