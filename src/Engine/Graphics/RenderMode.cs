namespace Penalty.Engine;

/// <summary>How a material meets what is behind it. The renderer draws the modes in this order.</summary>
public enum RenderMode
{
    Opaque,

    /// <summary>Opaque where alpha reaches the cutoff, a hole elsewhere: nets, leaves, crowd cards.</summary>
    Cutout,

    /// <summary>Blended by alpha, drawn back to front without writing depth.</summary>
    Transparent,

    /// <summary>Adds its colour to what is behind, for glows and sparks.</summary>
    Additive,
}
