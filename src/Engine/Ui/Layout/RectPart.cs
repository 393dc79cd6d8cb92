namespace Penalty.Engine.Ui;

/// <summary>A part of an interface node that its rectangle keeps a reference to while the part is enabled
/// (graphic, mask, group, layout), so layout and drawing find it without searching the node.</summary>
public abstract class RectPart : Component
{
    UiRect? rect;

    /// <summary>The node's rectangle, added if the node has none.</summary>
    public UiRect Rect => rect ??= Node.Get<UiRect>() ?? Node.Add(new UiRect());

    protected override void OnEnable() => Rect.Attach(this);

    protected override void OnDisable() => rect?.Detach(this);
}
