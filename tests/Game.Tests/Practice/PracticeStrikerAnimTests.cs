/*
 * Checks how PracticeStrikerAnim turns a swipe's draw speed into a kick index and a playing speed,
 * and how its look-at weight rises and resets. PlayAnimation drives the Animator on the figure's
 * child node.
 */
using Penalty.Engine;
using Penalty.Game.Practice.PracticeMode;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public sealed class PracticeStrikerAnimTests
{
    [Fact]
    public void Quicker_swipes_play_the_kick_faster_on_two_lines_that_meet_at_the_separation()
    {
        using var test = new TestWorld();
        var s = ShotTuning.Default.striker;
        var figure = test.Scene.Add(new Node("Figure"));
        figure.AddChild(new Node("Model")).Add(new Animator());
        var anim = figure.Add(new PracticeStrikerAnim());

        // The speed is at its maximum at both minDrawSpeed and the separation, and at its minimum
        // at maxDrawSpeed.
        Assert.Equal(s.maxAnimSpeed, anim.animatorSpeed(s.minDrawSpeed), 3);
        Assert.Equal(s.maxAnimSpeed, anim.animatorSpeed(s.strikerAnimSepIndex), 3);
        Assert.Equal(s.minAnimSpeed, anim.animatorSpeed(s.maxDrawSpeed), 3);
        Assert.Equal(0, anim.GetAnimIndex(s.strikerAnimSepIndex - 0.01f));
        Assert.Equal(1, anim.GetAnimIndex(s.strikerAnimSepIndex));

        anim.PlayAnimation(s.maxDrawSpeed, s, 0);
        Assert.Equal(s.minAnimSpeed, anim.animator!.Speed, 3);
        anim.LookAtTarget(default, 0.5f);
        test.Seconds(0.6, 0.02);
        Assert.InRange(anim.currentWeight, 0.9f, 1f);
        // Switching the figure off drops the weight to 0 at once, with no frame run.
        figure.SetActive(false);
        Assert.Equal(0, anim.currentWeight);
    }
}
