/*
 * Checks how a challenge derives its state and its progress text from the parts done, the total
 * and the claimed flag, first built through the constructor and then read from JSON.
 */
using Penalty.Rules.Competition;
using Penalty.Rules.Core;

namespace Penalty.Tests.Rules.Competition;

public class ChallengeStateTests
{
    [Theory]
    [InlineData(0, 5, true, ChallengeState.NotStarted)]
    [InlineData(3, 5, true, ChallengeState.Claimed)]
    [InlineData(3, 5, false, ChallengeState.Progress)]
    [InlineData(5, 5, false, ChallengeState.Finished)]
    [InlineData(7, 5, false, ChallengeState.Finished)]
    public void TheStateFollowsTheRuleInItsOrder(int done, int parts, bool claimed, ChallengeState state)
    {
        // Zero parts done outranks the claimed flag, and the flag outranks the part count: 3 of 5
        // claimed is Claimed, unclaimed it is Progress. More parts than the total, 7 of 5, still
        // count as Finished.
        var challenge = new ChallengeObject("c1", "Daily", null, null, null, null, claimed, false, done, parts,
            [2, 1], ChallengeType.UI);

        Assert.Equal(state, challenge.challengeState);
        Assert.Equal($"{done} / {parts}", challenge.GetProgress());
    }

    [Fact]
    public void AChallengeReadFromTheServerGetsItsStateFromItsParts()
    {
        var challenge = Json.Read<ChallengeObject>("""{"challengeId":"c2","partCompleted":2,"totalParts":4}""")!;

        Assert.Equal((ChallengeState.Progress, 0.5f), (challenge.challengeState, challenge.GetSliderProgress()));
    }
}
