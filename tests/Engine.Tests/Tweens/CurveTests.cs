/*
 * Checks the values that Curve and Gradient give at chosen times, between their keys and outside
 * them. Both are built from keys and evaluated directly, so no world or frame is needed.
 */
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Tests.Engine.Tweening;

public class CurveTests
{
    [Fact]
    public void KeysInterpolateByTheirKind()
    {
        var curve = new Curve(
            new Keyframe(0, 0, Interpolation: KeyInterpolation.Linear),
            new Keyframe(1, 10, Interpolation: KeyInterpolation.Constant),
            new Keyframe(2, 20),
            new Keyframe(4, 0));
        // A segment takes its kind from the key at its left: linear gives a quarter of 10 here,
        // and constant then holds 10 right up to the key at 2.
        Assert.Equal(2.5f, curve.Evaluate(0.25f), 4);
        Assert.Equal(10f, curve.Evaluate(1.99f), 4);
        // Flat tangents make a smooth step: half way at the middle, a quarter of the way eases in slowly.
        Assert.Equal(10f, curve.Evaluate(3), 4);
        // A quarter of the way, the smooth step is 3 × 0.0625 - 2 × 0.015625 = 0.15625.
        Assert.Equal(20f - 20f * 0.15625f, curve.Evaluate(2.5f), 3);
        Assert.Equal(0f, curve.Evaluate(9));
        Assert.Equal(0f, curve.Evaluate(-1));
    }

    [Fact]
    public void TangentsShapeTheCubicAndStraightLinesStayStraight()
    {
        var line = Curve.Linear(0, 0, 2, 4);
        Assert.Equal(1f, line.Evaluate(0.5f), 4);
        Assert.Equal(3f, line.Evaluate(1.5f), 4);
        var through = Curve.Through((0, 0), (1, 1), (2, 0));
        Assert.Equal(1f, through.Evaluate(1), 4);
        // Only bounds are checked, as the exact value depends on the tangents chosen for the
        // middle key.
        Assert.True(through.Evaluate(0.5f) > 0.4f && through.Evaluate(0.5f) < 1);
    }

    [Theory]
    [InlineData(CurveWrap.Clamp, 1.25f, 1f)]
    [InlineData(CurveWrap.Loop, 1.25f, 0.25f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 0.25f)]
    public void WrapModesRepeatOutsideTheKeys(CurveWrap wrap, float time, float expected)
    {
        // With slope 1 throughout, value equals time, so the expected number is simply the wrapped
        // time.
        var curve = new Curve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1)) { PreWrap = wrap, PostWrap = wrap };
        Assert.Equal(expected, curve.Evaluate(time), 4);
        // Before the first key, clamping gives the first value, a loop turns -1.25 into 0.75, and
        // ping-pong is symmetric about zero.
        var mirrored = wrap switch { CurveWrap.Clamp => 0, CurveWrap.Loop => 1 - expected, _ => expected };
        Assert.Equal(mirrored, curve.Evaluate(-time), 4);
    }

    [Fact]
    public void GradientBlendsColourAndAlphaKeysApart()
    {
        var gradient = new Gradient(
            [(0, new SKColor(0, 0, 0)), (1, new SKColor(200, 100, 50))],
            [(0, 1f), (0.5f, 0f), (1, 1f)]);
        Assert.Equal(new SKColor(100, 50, 25, 0), gradient.Evaluate(0.5f));
        // Halves round up: blue 12.5 becomes 13, and alpha 127.5 becomes 128.
        Assert.Equal(new SKColor(50, 25, 13, 128), gradient.Evaluate(0.25f));
        Assert.Equal(new SKColor(200, 100, 50, 255), gradient.Evaluate(3));
        // Without alpha keys the colours stay opaque. Fixed holds a key's colour until the next
        // key's time, which already belongs to the new one.
        var stepped = new Gradient([(0, SKColors.Red), (0.5f, SKColors.Blue)]) { Fixed = true };
        Assert.Equal(SKColors.Red, stepped.Evaluate(0.49f));
        Assert.Equal(SKColors.Blue, stepped.Evaluate(0.5f));
        Assert.Equal(SKColors.White, new Gradient([]).Evaluate(0.3f));
    }
}
