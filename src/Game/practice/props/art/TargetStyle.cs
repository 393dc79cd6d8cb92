using SkiaSharp;

namespace Penalty.Game.Practice;

/// <summary>The colours of a target face: its outer and inner rings, its centre and the label on the centre.
/// </summary>
public sealed record TargetStyle(SKColor Outer, SKColor Inner, SKColor Centre, string? Label = null)
{
    /// <summary>The practice bulls-eye: red and white rings round a gold heart.</summary>
    public static readonly TargetStyle BullsEye = new(SKColor.Parse("#FF3D55"), SKColors.White, SKColor.Parse("#FFC933"));

    public static readonly TargetStyle Still = new(SKColor.Parse("#2F7BFF"), SKColors.White, SKColor.Parse("#C3FD50"), "2K");
    public static readonly TargetStyle Sliding = new(SKColor.Parse("#A56BFF"), SKColors.White, SKColor.Parse("#FFC933"), "3K");
    public static readonly TargetStyle Circling = new(SKColor.Parse("#FF9412"), SKColors.White, SKColor.Parse("#FF3D55"), "5K");
}
