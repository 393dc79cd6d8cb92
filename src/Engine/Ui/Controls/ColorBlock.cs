using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>The tints of a control's states, multiplied with its graphic's colour, and how fast they blend.</summary>
public readonly record struct ColorBlock(
    SKColor Normal,
    SKColor Highlighted,
    SKColor Pressed,
    SKColor Disabled,
    float FadeDuration = 0.1f)
{
    public static readonly ColorBlock Default = new(
        SKColors.White, new SKColor(245, 245, 245), new SKColor(200, 200, 200), new SKColor(200, 200, 200, 128));

    public SKColor For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
