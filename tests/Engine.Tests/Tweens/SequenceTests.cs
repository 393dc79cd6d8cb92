/*
 * Checks how a sequence places tweens, gaps and callbacks on one time line and plays them. Tweens
 * calls take no world, so every test makes its world first, then builds the sequence, and lets the
 * world's frames move it on. The results are read from captured variables that the setters write.
 */
using Penalty.Engine;

namespace Penalty.Tests.Engine.Tweening;

public class SequenceTests
{
    static void Run(World world, double seconds, double frame = 0.1)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frame) world.Frame(frame);
    }

    [Fact]
    public void AppendedTweensChainJoinsRunTogetherAndCallbacksFireAtTheirTimes()
    {
        using var world = new World { FailOnError = true };
        float x = 0, y = 0;
        var log = new List<string>();
        // The first move fills 0 to 1, with y beside it until 0.5. The gap ends at 1.5, where
        // "mid" fires, and the second move runs to 2.5. InsertCallback takes a time from the
        // start, so its place in the chain does not matter.
        var sequence = Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(Tweens.To(() => x, v => x = v, 10f, 1).SetEase(Ease.Linear))
            .Join(Tweens.To(() => y, v => y = v, 4f, 0.5).SetEase(Ease.Linear))
            .AppendInterval(0.5)
            .AppendCallback(() => log.Add("mid"))
            .Append(Tweens.To(() => x, v => x = v, 20f, 1).SetEase(Ease.Linear))
            .InsertCallback(0.25, () => log.Add("quarter"))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(2.5, sequence.Duration, 6);
        Run(world, 0.3);
        Assert.Equal(["start", "quarter"], log);
        Assert.Equal(3f, x, 3);
        Run(world, 0.3);
        Assert.Equal(4f, y);
        // This brings the total to 1.5, the exact end of the gap.
        Run(world, 0.9);
        Assert.Equal(["start", "quarter", "mid"], log);
        Assert.Equal(10f, x, 3);
        Run(world, 0.5);
        // The second move starts from where the first one ended.
        Assert.Equal(15f, x, 3);
        Run(world, 0.5);
        Assert.Equal(20f, x);
        Assert.Equal(["start", "quarter", "mid", "done"], log);
    }

    [Fact]
    public void AFrameThatSkipsPastAWholeTweenStillLeavesItAtItsEnd()
    {
        using var world = new World { FailOnError = true };
        float a = 0, b = 0;
        Tweens.Sequence()
            .Insert(0.1, Tweens.To(() => a, v => a = v, 1f, 0.05))
            .Insert(0.5, Tweens.To(() => b, v => b = v, 1f, 1));
        // One frame jumps over a's whole span, 0.1 to 0.15, so its end value must still be
        // written; b starts at 0.5 and stays untouched.
        world.Frame(0.3);
        Assert.Equal(1f, a);
        Assert.Equal(0f, b);
    }

    [Fact]
    public void LoopingSequencesRewindOrPlayBackwards()
    {
        using var world = new World { FailOnError = true };
        float restart = 0, yoyo = 0;
        var calls = 0;
        Tweens.Sequence().Append(Tweens.To(() => restart, v => restart = v, 1f, 1).SetEase(Ease.Linear))
            .InsertCallback(0, () => calls++).SetLoops(2);
        Tweens.Sequence().Append(Tweens.To(() => yoyo, v => yoyo = v, 1f, 1).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // 0.3 into the second pass, Restart has climbed to 0.3 again while Yoyo has come down to
        // 0.7. The callback at time 0 has fired once in each pass.
        Run(world, 1.3);
        Assert.Equal(0.3f, restart, 3);
        Assert.Equal(0.7f, yoyo, 3);
        Assert.Equal(2, calls);
        Run(world, 1);
        // Both loops are over: Restart stops at its end and Yoyo back at its start.
        Assert.Equal(1f, restart);
        Assert.Equal(0f, yoyo);
    }
}
