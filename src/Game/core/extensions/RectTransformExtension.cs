using System.Numerics;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>Sets one edge of a rectangle, measured inward from its anchors; the other edges stay.</summary>
public static class RectTransformExtension
{
    public static void SetLeft(this UiRect rt, float left) => rt.SetOffsetMin(rt.OffsetMin() with { X = left });

    public static void SetRight(this UiRect rt, float right) => rt.SetOffsetMax(rt.OffsetMax() with { X = -right });

    public static void SetTop(this UiRect rt, float top) => rt.SetOffsetMax(rt.OffsetMax() with { Y = -top });

    public static void SetBottom(this UiRect rt, float bottom) =>
        rt.SetOffsetMin(rt.OffsetMin() with { Y = bottom });

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public static Vector2 OffsetMin(this UiRect rt) => rt.AnchoredPosition - rt.SizeDelta * rt.Pivot;

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public static Vector2 OffsetMax(this UiRect rt) => rt.AnchoredPosition + rt.SizeDelta * (Vector2.One - rt.Pivot);

    public static void SetOffsetMin(this UiRect rt, Vector2 value)
    {
        var change = value - rt.OffsetMin();
        rt.SizeDelta -= change;
        rt.AnchoredPosition += change * (Vector2.One - rt.Pivot);
    }

    public static void SetOffsetMax(this UiRect rt, Vector2 value)
    {
        var change = value - rt.OffsetMax();
        rt.SizeDelta += change;
        rt.AnchoredPosition += change * rt.Pivot;
    }
}
