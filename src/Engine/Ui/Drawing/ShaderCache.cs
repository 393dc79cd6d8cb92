/*
 * Reuses one gradient shader while its inputs stay equal; as a mutable struct it must be called in
 * its field, since a copy's updates would be lost.
 */
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>Keeps one gradient shader until its gradient, bounds, tint or alpha change.</summary>
struct ShaderCache
{
    SKShader? shader;
    (UiGradient Gradient, SKRect Bounds, SKColor Tint, float Alpha) key;

    public SKShader Get(UiGradient gradient, SKRect bounds) => Get(gradient, bounds, SKColors.White, 1);

    public SKShader Get(UiGradient gradient, SKRect bounds, SKColor tint, float alpha)
    {
        var wanted = (gradient, bounds, tint, alpha);
        if (shader != null && key == wanted) return shader;
        // The shader returned earlier ends here, so callers must not keep it across calls.
        shader?.Dispose();
        key = wanted;
        shader = gradient.CreateShader(bounds, tint, alpha);
        return shader;
    }
}
