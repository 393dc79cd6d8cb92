namespace Penalty.Engine.Ui;

/// <summary>Children one after another along an axis: <see cref="RowLayout"/> left to right,
/// <see cref="ColumnLayout"/> top to bottom.</summary>
public abstract class StackLayout : LayoutGroup
{
    readonly List<float> sizes = [];
    readonly List<float> positions = [];
    readonly List<float> widths = [];

    protected StackLayout(int axis) => MainAxis = axis;

    /// <summary>0 for a row, 1 for a column.</summary>
    public int MainAxis { get; }

    public float Spacing { get; set; }

    /// <summary>Sets the children's widths from what they ask; otherwise their own widths stay.</summary>
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }

    /// <summary>Gives spare width to every child as if each were flexible.</summary>
    public bool ForceExpandWidth { get; set; }
    public bool ForceExpandHeight { get; set; }

    bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;
    bool Expands(int axis) => axis == 0 ? ForceExpandWidth : ForceExpandHeight;

    public override LayoutSize Measure(int axis, float width)
    {
        var children = LayoutChildren();
        if (axis == 1) Distribute(children, 0, width, widths, positions);
        float min = 0, preferred = 0, flexible = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i], axis, axis == 1 ? widths[i] : 0);
            if (axis == MainAxis)
            {
                min += s.Min;
                preferred += s.Preferred;
                flexible += s.Flexible;
            }
            else
            {
                min = MathF.Max(min, s.Min);
                preferred = MathF.Max(preferred, s.Preferred);
                flexible = MathF.Max(flexible, s.Flexible);
            }
        }
        var gaps = axis == MainAxis ? Spacing * Math.Max(children.Count - 1, 0) : 0;
        var pad = Padding.Total(axis);
        return new LayoutSize(min + gaps + pad, preferred + gaps + pad, flexible);
    }

    internal override void Arrange()
    {
        var rect = Rect.Rect;
        var children = LayoutChildren();
        Distribute(children, 0, rect.Width, widths, positions);
        for (var i = 0; i < children.Count; i++) Place(children[i], 0, positions[i], widths[i]);
        Distribute(children, 1, rect.Height, sizes, positions);
        for (var i = 0; i < children.Count; i++) Place(children[i], 1, positions[i], sizes[i]);
    }

    /// <summary>What a child asks along an axis: its measured sizes when this group sets that size, else its own
    /// present size, fixed.</summary>
    LayoutSize ChildSize(UiRect child, int axis, float childWidth)
    {
        if (!Controls(axis)) return LayoutSize.Fixed(LayoutSizes.Current(child, axis, Axis(Rect.Size, axis)));
        var s = LayoutSizes.Of(child, axis, childWidth);
        return Expands(axis) ? s with { Flexible = MathF.Max(s.Flexible, 1) } : s;
    }

    /// <summary>Sizes and positions (from the start of the axis) of the children inside <paramref name="size"/>.
    /// Heights are measured at the widths found last, so widths go first.</summary>
    void Distribute(List<UiRect> children, int axis, float size, List<float> outSizes, List<float> outPositions)
    {
        outSizes.Clear();
        outPositions.Clear();
        var inner = size - Padding.Total(axis);
        var start = Padding.Start(axis);
        var align = ChildAlignment.Along(axis);
        if (axis != MainAxis)
        {
            for (var i = 0; i < children.Count; i++)
            {
                var s = ChildSize(children[i], axis, axis == 1 ? widths[i] : 0);
                var v = Controls(axis) ? Math.Clamp(inner, s.Min, s.Flexible > 0 ? inner : s.Preferred) : s.Preferred;
                outSizes.Add(v);
                outPositions.Add(start + (inner - v) * align);
            }
            return;
        }
        float sumMin = 0, sumPreferred = 0, sumFlexible = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i], axis, axis == 1 ? widths[i] : 0);
            outSizes.Add(s.Preferred);
            outPositions.Add(s.Min);
            sumMin += s.Min;
            sumPreferred += s.Preferred;
            sumFlexible += s.Flexible;
        }
        var gaps = Spacing * Math.Max(children.Count - 1, 0);
        var spare = inner - gaps - sumPreferred;
        var slotExtra = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var preferred = outSizes[i];
            var min = outPositions[i];
            if (spare < 0)
            {
                // Too little room: every child shrinks from its preferred towards its minimum by the same share.
                var t = sumPreferred > sumMin ? Math.Clamp((inner - gaps - sumMin) / (sumPreferred - sumMin), 0, 1) : 1;
                outSizes[i] = min + (preferred - min) * t;
            }
            else if (sumFlexible > 0)
            {
                var flex = ChildSize(children[i], axis, axis == 1 ? widths[i] : 0).Flexible;
                outSizes[i] = preferred + spare * flex / sumFlexible;
            }
        }
        if (spare > 0 && sumFlexible == 0 && Expands(axis) && children.Count > 0) slotExtra = spare / children.Count;
        var used = gaps;
        foreach (var s in outSizes) used += s;
        used += slotExtra * children.Count;
        var at = start + (slotExtra > 0 ? 0 : MathF.Max(inner - used, 0) * align);
        for (var i = 0; i < children.Count; i++)
        {
            outPositions[i] = at + slotExtra * align;
            at += outSizes[i] + slotExtra + Spacing;
        }
    }
}
