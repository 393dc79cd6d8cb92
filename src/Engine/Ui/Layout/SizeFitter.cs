namespace Penalty.Engine.Ui;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes the node to what its content asks (its text, image or layout group) on each axis it fits.</summary>
public sealed class SizeFitter : RectPart
{
    public FitMode Horizontal { get; set; }
    public FitMode Vertical { get; set; }

    /// <summary>Runs before the node's rectangle is computed; the width is fitted first, since a text's height
    /// depends on it.</summary>
    internal void Apply(UiRect r, RectF parent)
    {
        if (Horizontal != FitMode.Unconstrained)
            r.SetSize(0, Pick(Horizontal, LayoutSizes.Of(r, 0, 0)), parent.Width);
        if (Vertical != FitMode.Unconstrained)
        {
            var width = LayoutSizes.Current(r, 0, parent.Width);
            r.SetSize(1, Pick(Vertical, LayoutSizes.Of(r, 1, width)), parent.Height);
        }
    }

    static float Pick(FitMode mode, LayoutSize size) => mode == FitMode.MinSize ? size.Min : size.Preferred;
}
