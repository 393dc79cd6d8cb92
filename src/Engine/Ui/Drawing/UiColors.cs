using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>Colour arithmetic and the few colours the engine itself draws.</summary>
public static class UiColors
{
    /// <summary>The bars beside a letterboxed picture: the darkest navy of the night sky.</summary>
    public static readonly SKColor Letterbox = new(0x0B, 0x12, 0x30);

    public static SKColor Multiply(SKColor a, SKColor b, float alpha = 1)
    {
        if (b == SKColors.White && alpha >= 1) return a;
        return new SKColor(
            Mul(a.Red, b.Red), Mul(a.Green, b.Green), Mul(a.Blue, b.Blue),
            (byte)Math.Clamp(MathF.Round(a.Alpha * b.Alpha / 255f * alpha), 0, 255));
    }

    public static SKColor WithAlpha(SKColor color, float alpha) =>
        color.WithAlpha((byte)Math.Clamp(MathF.Round(color.Alpha * alpha), 0, 255));

    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        LerpByte(a.Red, b.Red, t), LerpByte(a.Green, b.Green, t),
        LerpByte(a.Blue, b.Blue, t), LerpByte(a.Alpha, b.Alpha, t));

    static byte Mul(byte x, byte y) => (byte)((x * y + 127) / 255);

    static byte LerpByte(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
}
