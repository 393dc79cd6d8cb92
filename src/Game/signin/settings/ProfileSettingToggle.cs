/*
 * Gives a tab its looks between two states. Animate is told the direction and a progress t, where
 * 0 is the state being left and 1 the state being reached, and mixes both the colours and the
 * height from that same t.
 */
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.SignIn;

/// <summary>A tab of the profile and settings popup: its face and label blend to the checked colours and it
/// grows to its checked height while selected.</summary>
public sealed class ProfileSettingToggle : ToggleAnimations
{
    public required Panel defaultImage { get; init; }
    public required Text iconText { get; init; }
    public SKColor unCheckedColor, checkedColor, unCheckedTextColor, checkedTextColor;
    public float checkedHeight, unCheckedHeight;

    const float ShadeBottom = 0.6f;

    protected override void Animate(bool selecting, float t)
    {
        MorphColor(selecting, t);
        SetHeight(selecting, t);
    }

    public void MorphColor(bool selecting, float t)
    {
        // The direction swaps the two ends, so t runs from 0 to 1 for selecting and deselecting
        // alike.
        var (from, to) = selecting ? (unCheckedColor, checkedColor) : (checkedColor, unCheckedColor);
        var face = Blend(from, to, t);
        defaultImage.Fill = new UiGradient(face, Shade(face));
        iconText.Color = selecting ? Blend(unCheckedTextColor, checkedTextColor, t)
            : Blend(checkedTextColor, unCheckedTextColor, t);
    }

    public void SetHeight(bool selecting, float t)
    {
        if (rectTransform is null) return;
        var (from, to) = selecting ? (unCheckedHeight, checkedHeight) : (checkedHeight, unCheckedHeight);
        // With heights of 112 and 132, t = 0.25 gives 117 while selecting and 127 while
        // deselecting; the width stays as it was.
        rectTransform.SizeDelta = rectTransform.SizeDelta with { Y = from + (to - from) * t };
    }

    /// <summary>
    /// Mixes each channel, alpha included, and cuts off the fraction. Keep t within 0 to 1, or a
    /// channel can leave the byte range.
    /// </summary>
    static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Darkens the lower end of the face's gradient: a channel of 200 becomes 120, while alpha is
    /// kept.
    /// </summary>
    static SKColor Shade(SKColor c) =>
        new((byte)(c.Red * ShadeBottom), (byte)(c.Green * ShadeBottom), (byte)(c.Blue * ShadeBottom), c.Alpha);
}
