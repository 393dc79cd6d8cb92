using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>Swings an image's colour between two colours and holds each for part of the cycle: the blend runs
/// from -0.6 to 1.6 and is clamped. One cycle is 20π units of time, that is 62.8 ÷ <see cref="speed"/> seconds.
/// </summary>
public sealed class ColourBounce : Component, IAnimations
{
    const float Swing = 1.1f;
    const float Rate = 0.1f;

    public SKColor startColor = SKColors.Black;
    public SKColor endColor = SKColors.Black;
    public float speed = 1;
    public Image? image;
    public bool animate;
    public float elapsedTime;

    public void PlayAnim()
    {
        image ??= Node.Get<Image>();
        animate = true;
        elapsedTime = 0;
    }

    public void ResetAnim()
    {
        image ??= Node.Get<Image>();
        animate = false;
        if (image != null) image.Color = startColor;
    }

    /// <summary>The share of the end colour at a time, before clamping.</summary>
    public static float Blend(float elapsed) => 0.5f + Swing * MathF.Sin(Rate * elapsed - MathF.PI / 2);

    protected override void Update()
    {
        if (!animate) return;
        if (image != null) image.Color = UiColors.Lerp(startColor, endColor, Math.Clamp(Blend(elapsedTime), 0, 1));
        elapsedTime += Time.DeltaTime * speed;
    }
}
