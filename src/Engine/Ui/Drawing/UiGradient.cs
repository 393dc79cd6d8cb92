/*
 * Builds a Skia shader from two colours, tinting and fading them through UiColors.Multiply.
 */
using SkiaSharp;

namespace Penalty.Engine.Ui;

public enum GradientDirection
{
    TopToBottom,
    LeftToRight,
}

/// <summary>A two-colour linear gradient across a rectangle.</summary>
public readonly record struct UiGradient(
    SKColor From, SKColor To, GradientDirection Direction = GradientDirection.TopToBottom)
{
    public SKShader CreateShader(SKRect bounds, SKColor tint, float alpha)
    {
        // The end shares one coordinate with the top-left start, so colour changes along one axis
        // only.
        var end = Direction == GradientDirection.TopToBottom
            ? new SKPoint(bounds.Left, bounds.Bottom)
            : new SKPoint(bounds.Right, bounds.Top);
        // Under a white tint, a colour's alpha of 200 at alpha 0.5 becomes 100.
        SKColor[] colors = [UiColors.Multiply(From, tint, alpha), UiColors.Multiply(To, tint, alpha)];
        return SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top), end, colors, SKShaderTileMode.Clamp);
    }
}
