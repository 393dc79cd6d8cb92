using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>A piece of text with one style, as rich text is parsed. Size is absolute in canvas units, or a share
/// of the text's size when <see cref="SizeIsShare"/>; colour and alpha are the text's own when absent.</summary>
public readonly record struct TextSpan(
    string Text,
    bool Bold = false,
    float Size = 1,
    bool SizeIsShare = true,
    SKColor? Color = null,
    byte? Alpha = null,
    bool AllCaps = false,
    string? Sprite = null)
{
    /// <summary>A line break (<c>&lt;br&gt;</c> or a newline) is a span of its own holding "\n".</summary>
    public bool IsBreak => Text == "\n" && Sprite == null;

    public float SizeFor(float baseSize) => SizeIsShare ? baseSize * Size : Size;
}
