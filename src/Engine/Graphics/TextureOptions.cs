namespace Penalty.Engine;

public enum TextureWrap
{
    Repeat,
    Clamp,
    Mirror,
}

public enum TextureFilter
{
    /// <summary>Blocky, for pixel art and lookup tables.</summary>
    Point,
    Bilinear,

    /// <summary>Bilinear between mip levels, with anisotropy where the device has it: for ground at a slant.</summary>
    Trilinear,
}
