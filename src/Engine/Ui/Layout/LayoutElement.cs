namespace Penalty.Engine.Ui;

/// <summary>Overrides what a node asks of the layout group it is in. Negative values leave the measured size.</summary>
public sealed class LayoutElement : RectPart
{
    /// <summary>Takes the node out of its parent's layout: it is neither placed nor counted.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    internal LayoutSize Apply(int axis, LayoutSize measured)
    {
        var min = axis == 0 ? MinWidth : MinHeight;
        var preferred = axis == 0 ? PreferredWidth : PreferredHeight;
        var flexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
        return new LayoutSize(
            min >= 0 ? min : measured.Min,
            preferred >= 0 ? preferred : measured.Preferred,
            flexible >= 0 ? flexible : measured.Flexible);
    }
}
