using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.SignIn;

/// <summary>Insets a panel inside its parent by fractions of the parent's size, read when it is enabled.</summary>
public sealed class RescaleProfile : Component
{
    public float topPadding, bottomPadding, sidePadding;
    UiRect? parentRectTransform, selfRectTransform;

    protected override void OnEnable()
    {
        if (Node.Parent is null) return;
        parentRectTransform = Node.Parent.Rect();
        selfRectTransform = Node.Rect();
        var size = parentRectTransform.Size;
        var side = size.X * sidePadding * 0.5f;
        Node.Stretch(side, size.Y * bottomPadding, side, size.Y * topPadding);
    }
}
