/*
 * Checks which animator states make a bag breathe. SequenceAnimationState is attached to three of
 * an animator's four states, and the test then plays all four, running a frame after each so that
 * the state is entered. Calls to the bag component and lines in the world's log are counted
 * separately, since they follow different rules.
 */
using Penalty.Engine;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Ui;

public sealed class SequenceAnimationStateTests
{
    sealed class Bag : Component, IBagOpeningAnimation
    {
        /// <summary>
        /// Counts how often the bag was told to breathe.
        /// </summary>
        public int Breaths;
        public void SetBreathingState() => Breaths++;
    }

    [Fact]
    public void OnlyTheClosedBagsBreathingStatesTellTheBagAnimation()
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        var clip = new AnimationClip("Hold", 1) { Loop = true };
        var node = world.CreateScene("BagOpen").Add(new Node("Bag"));
        var animator = node.Add(new Animator
        {
            Controller = new AnimatorController("Bag")
            {
                States =
                [
                    new AnimatorState("Idle") { Clip = clip },
                    new AnimatorState(SequenceAnimationState.ProBreathing) { Clip = clip },
                    new AnimatorState(SequenceAnimationState.BasicAdvanceBreathing) { Clip = clip },
                    new AnimatorState("Open") { Clip = clip },
                ],
            },
        });
        var bag = node.Add(new Bag());
        // "Idle" is left out on purpose, so entering it must neither log nor reach the bag.
        SequenceAnimationState.Attach(animator, SequenceAnimationState.ProBreathing,
            SequenceAnimationState.BasicAdvanceBreathing, "Open");

        foreach (var state in new[] { SequenceAnimationState.ProBreathing, "Open",
                     SequenceAnimationState.BasicAdvanceBreathing, "Idle" })
        {
            animator.Play(state);
            world.Frame(0.05);
        }

        // Only the two breathing states reach the bag, but the log line is written for each
        // attached state, "Open" included, which makes three.
        Assert.Equal(2, bag.Breaths);
        Assert.Equal(3, world.Log.Lines.Count(l => l == "Bag Animation: BREATHING STATE ENTER"));
    }
}
