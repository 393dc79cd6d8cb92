using Penalty.Engine;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Rules.Competition;

namespace Penalty.Tests.Game.Match;

/// <summary>The challenge toasts of a match: one at a time from the queue's head, the next after each ends, however
/// it ends while the match goes on; the queue goes with the match.</summary>
public sealed class MatchToastQueueTests
{
    static ChallengeObject Challenge(string id) => new(id, id, id, "", "", id, false, false, 1, 3, [1, 0], default);

    [Fact]
    public void Match_toasts_follow_one_another_and_the_queue_ends_with_the_match()
    {
        var queue = DataManager.UIData.challengeNotifQueue;
        queue.Clear();
        var (a, b, c) = (Challenge("a"), Challenge("b"), Challenge("c"));
        var match = new MatchStageFixture();
        try
        {
            ChallengeNotificaiton? Shown() => match.World.FindAll<ChallengeNotificaiton>().SingleOrDefault(t => t.IsAlive);
            foreach (var challenge in new[] { a, b, c }) queue.Enqueue(challenge);
            match.Manager.ShowNotification();
            match.Step();
            Assert.Same(a, Shown()?.challengeObject);

            // A toast that runs its course hands over to the next.
            match.Until(() => Shown()?.challengeObject != a);
            Assert.Same(b, Shown()?.challengeObject);
            Assert.Equal([b, c], queue);

            // One that goes early while the match goes on hands over as well.
            Component.Destroy(Shown()!.Node);
            match.Step(2);
            Assert.Same(c, Shown()?.challengeObject);
            Assert.Equal([c], queue);

            // The match ends with a toast up and another waiting: the next match starts with an empty queue.
            queue.Enqueue(Challenge("d"));
            Component.Destroy(match.Manager);
            match.Step();
            Assert.Empty(queue);
        }
        finally
        {
            match.Dispose();
            queue.Clear();
        }
    }
}
