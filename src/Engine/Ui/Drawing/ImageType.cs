namespace Penalty.Engine.Ui;

public enum ImageType
{
    /// <summary>The whole sprite stretched to the rectangle (or fitted, keeping its aspect).</summary>
    Simple,

    /// <summary>9-slice: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Part of the sprite, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep about the centre starting at <see cref="Image.FillOrigin"/>.</summary>
    Radial360,

    /// <summary>Half a turn about the middle of the <see cref="Image.FillOrigin"/> edge; from the bottom it runs
    /// from the left over the top to the right, as a dial does.</summary>
    Radial180,
}

/// <summary>Where a fill starts: horizontal fills use Left or Right, vertical Bottom or Top, radial any.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
