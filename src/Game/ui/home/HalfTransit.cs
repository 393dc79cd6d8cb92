/*
 * Fades an image on the component's own node from black to transparent. Awake finds the image and
 * blackens it; nothing more happens until StartHalfTransit is called, which starts the routine
 * that waits briefly and then blends the colour frame by frame.
 */
using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>A full-screen image that starts black and fades to clear when asked.</summary>
public sealed class HalfTransit : Component
{
    const double StartDelay = 0.3;

    public Image? transitImage;

    /// <summary>Seconds the fade takes.</summary>
    public float rate = 1.5f;

    protected override void Awake()
    {
        transitImage = Node.Get<Image>();
        if (transitImage is not null) transitImage.Color = SKColors.Black;
    }

    public void StartHalfTransit() => StartRoutine(Fade());

    IEnumerator Fade()
    {
        yield return Wait.Seconds(StartDelay);
        if (transitImage is null) yield break;
        // Read after the delay, so the fade starts from whatever colour the image has by then.
        var start = transitImage.Color;
        var clear = new SKColor(0, 0, 0, 0);
        for (var elapsed = 0f; elapsed < rate; elapsed += Time.DeltaTime)
        {
            transitImage.Color = Blend(start, clear, Math.Clamp(elapsed / rate, 0, 1));
            yield return null;
        }
    }

    static SKColor Blend(SKColor from, SKColor to, float t) => new(Channel(from.Red, to.Red, t),
        Channel(from.Green, to.Green, t), Channel(from.Blue, to.Blue, t), Channel(from.Alpha, to.Alpha, t));

    /// <summary>
    /// With t between 0 and 1 the result stays between the two bytes, so the cast cannot overflow;
    /// 255 to 0 at 0.5 gives 127.5, rounded to 128.
    /// </summary>
    static byte Channel(byte from, byte to, float t) => (byte)MathF.Round(from + (to - from) * t);
}
