/*
 * Checks single tweens: delay, easing, loops, killing, targets, time scale, colours and failing
 * setters. Tweens calls take no world, so every test makes its world first and then starts tweens
 * that read and write captured variables or a node. World.Frame moves them on, and tweens that
 * have finished, been killed or failed must leave Tweens.Current.Playing.
 */
using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Tests.Engine.Tweening;

public class TweenTests
{
    static World NewWorld() => new() { FailOnError = true };

    static void Run(World world, double seconds, double frame = 0.1)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frame) world.Frame(frame);
    }

    [Fact]
    public void ValueWaitsItsDelayEasesAndCompletesOnce()
    {
        using var world = NewWorld();
        var value = 10f;
        var completed = 0;
        var tween = Tweens.To(() => value, v => value = v, 20f, 1).SetDelay(0.5).OnComplete(() => completed++);
        // No ease was set, so this is the default.
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Run(world, 0.3);
        Assert.Equal(10f, value);
        // Changed during the delay, to show that the start is not read when the tween is made.
        value = 12f;
        // The total is 1.0: half a second of delay and half of the tween, giving 12 + 8 × 0.75 =
        // 18.
        Run(world, 0.7);
        // The start is read when the delay ends; OutQuad is three quarters there at half time.
        Assert.Equal(12f + 8f * 0.75f, value, 3);
        Run(world, 1);
        Assert.Equal(20f, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        Assert.Empty(Tweens.Current.Playing);
    }

    /// <summary>
    /// Restart and Yoyo agree at the middle of every loop, so only the loop ends recorded below
    /// tell them apart. Incremental starts each loop where the last one ended.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 0.5f, 0.5f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 0.5f, 0.5f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1.5f, 2.5f })]
    public void LoopsReplayFromTheirKindOfStart(LoopType type, float[] midLoops)
    {
        using var world = NewWorld();
        var value = 0f;
        var steps = 0;
        var ends = new List<float>();
        // The callback reads the value after the loop's end is written and before the next loop
        // moves it.
        Tweens.To(() => value, v => value = v, 1f, 1).SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(() => { steps++; ends.Add(value); });
        for (var loop = 0; loop < 3; loop++)
        {
            Run(world, 0.5);
            Assert.Equal(midLoops[loop], value, 3);
            Run(world, 0.5);
        }
        Assert.Equal(3, steps);
        Assert.Equal(type switch
        {
            LoopType.Restart => [1f, 1f, 1f],
            LoopType.Yoyo => [1f, 0f, 1f],
            _ => new[] { 1f, 2f, 3f },
        }, ends);
    }

    [Fact]
    public void EndlessLoopsRunUntilKilledAndCompleteOnKillJumpsToTheEnd()
    {
        using var world = NewWorld();
        var value = 0f;
        // A loop count of -1 never ends by itself; ten seconds already cover 25 loops.
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.4).SetLoops(-1, LoopType.Yoyo);
        Run(world, 10);
        Assert.True(tween.IsActive);
        var killed = false;
        // A plain kill runs OnKill but does not count as completion.
        tween.OnKill(() => killed = true).Kill();
        Assert.True(killed);
        Assert.False(tween.IsComplete);

        var target = new object();
        var done = false;
        Tweens.To(() => value, v => value = v, 5f, 3).SetTarget(target).OnComplete(() => done = true);
        Run(world, 0.5);
        Assert.True(Tweens.IsTweening(target));
        // Only 0.5 of 3 seconds have passed, yet complete writes the end value of 5 and runs
        // OnComplete. The return value is the number of tweens killed, and any object can be the
        // target that finds them.
        Assert.Equal(1, Tweens.Kill(target, complete: true));
        Assert.Equal(5f, value);
        Assert.True(done);
        Assert.False(Tweens.IsTweening(target));
    }

    [Fact]
    public void NodeTweensStopWhenTheNodeIsDestroyedAndDieByTarget()
    {
        using var world = NewWorld();
        var node = world.CreateScene("t").Add(new Node("n"));
        var completed = false;
        node.MoveLocalTo(new Vector3(10, 0, 0), 1).SetEase(Ease.Linear).OnComplete(() => completed = true);
        node.ScaleTo(2, 1);
        Run(world, 0.5);
        Assert.Equal(5, node.LocalPosition.X, 3);
        // Both tweens on the node end here without completing, so its position stays where half a
        // second left it.
        world.DestroyImmediate(node);
        Run(world, 1);
        Assert.False(completed);
        Assert.Equal(5, node.LocalPosition.X, 3);
        Assert.Empty(Tweens.Current.Playing);

        var other = world.CreateScene("u").Add(new Node("m"));
        other.RotateTo(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), 1).SetEase(Ease.Linear);
        Run(world, 0.5);
        var halfWay = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // A quaternion and its negative are the same rotation, hence the absolute value; a dot
        // product of 1 means equal.
        Assert.True(Math.Abs(Quaternion.Dot(other.Rotation, halfWay)) > 0.9999f);
        Assert.Equal(1, other.KillTweens());
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        using var world = NewWorld();
        world.Time.TimeScale = 0;
        float scaled = 0, unscaled = 0;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1).SetUnscaled();
        var called = false;
        // This fires although the time scale is zero, so delayed calls follow real time by
        // default.
        Tweens.DelayedCall(0.5, () => called = true);
        Run(world, 1);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.True(called);
    }

    [Fact]
    public void ColoursBlendPerChannelAndFadesTouchOnlyAlpha()
    {
        using var world = NewWorld();
        var colour = new SKColor(0, 100, 200, 255);
        Tweens.To(() => colour, c => colour = c, new SKColor(200, 100, 0, 255), 1).SetEase(Ease.Linear);
        Run(world, 0.5);
        // Red rises from 0 to 100 and blue falls from 200 to 100, while green has equal ends and
        // stays.
        Assert.Equal(new SKColor(100, 100, 100, 255), colour);
        Run(world, 0.5);
        Tweens.FadeAlpha(() => colour, c => colour = c, 0, 0.2);
        Run(world, 0.2);
        // Only alpha has changed; the other channels keep the values the first tween ended on.
        Assert.Equal(new SKColor(200, 100, 0, 0), colour);
    }

    [Fact]
    public void TweenMadeDuringAnUpdateSeesItsWholeDuration()
    {
        using var world = NewWorld();
        var value = 0f;
        world.CreateScene("t").Add(new Node()).Add(new OnFirstUpdate(() =>
            Tweens.To(() => value, v => value = v, 1f, 0.2).SetEase(Ease.Linear)));
        // The tween is made inside this frame, so the frame's 0.1 seconds must not count towards
        // it. If they did, the next frame would already finish it.
        world.Frame(0.1);
        Assert.Equal(0f, value);
        world.Frame(0.1);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void ATweenWhoseSetterFailsIsReportedOnceAndDropped()
    {
        // FailOnError stays off because the setter throws on purpose and the error is counted
        // below.
        using var world = new World();
        var calls = 0;
        Tweens.To(() => 0f, _ =>
        {
            calls++;
            throw new InvalidOperationException("widget gone");
        }, 1f, 1);
        // Five frames run but the setter is called once, so a failed tween is not tried again.
        Run(world, 0.5);
        Assert.Equal(1, calls);
        Assert.Single(world.Errors);
        Assert.Empty(Tweens.Current.Playing);
    }

    sealed class OnFirstUpdate(Action action) : Component
    {
        bool done;

        protected override void Update()
        {
            if (done) return;
            // Set before the action runs, so an action that throws is not repeated on the next
            // update.
            done = true;
            action();
        }
    }
}
