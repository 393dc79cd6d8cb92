using SkiaSharp;

namespace Penalty.Game.Customisation;

/// <summary>The colours of an attribute going up or down.</summary>
public static class AttributeColours
{
    public static readonly SKColor UpgradeColor = new(112, 222, 74);
    public static readonly SKColor DowngradeColor = new(222, 74, 74);
}
