/*
 * Covers three pieces around a match: the rematch button with its countdown and requests, the
 * queue timer with its cancel button, and the check on picture keys. The first two run in a
 * TestWorld where time moves only by the frames a test asks for, so the seconds can be counted
 * exactly. Rematch() builds the button and points its Send at the sent list, which stands in for
 * the server. The friend's data and match kind live in the static DataManager.UIData, so they must
 * be set before Rematch() is called and are reset in Dispose.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Social;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Online;

public sealed class RematchAndQueueTests : IDisposable
{
    readonly TestWorld world = new();
    readonly List<string> sent = [];

    /// <summary>
    /// UIData is static and outlives the test, so what a test put there is cleared before the world
    /// goes.
    /// </summary>
    public void Dispose()
    {
        DataManager.UIData.friendsData = null;
        DataManager.UIData.isAsyncBotMatch = false;
        world.Dispose();
    }

    /// <summary>
    /// Builds a running rematch button. Send, OUserId and friendsData are set before SetRematch
    /// starts it.
    /// </summary>
    RematchLogic Rematch()
    {
        var label = new Text();
        var node = new Node("Rematch").With(new Button(), out var button).With(new Node("Label").With(label));
        world.Scene.Add(node);
        var rematch = node.Add(new RematchLogic { textMeshProUGUI = label, rematchButton = button });
        rematch.Send = sent.Add;
        DataManager.UIData.OUserId = "friend";
        DataManager.UIData.friendsData = new FriendsDetails("me", [new FriendInfo(2, 1, 0, "Pal", "friend", null)]);
        rematch.SetRematch();
        return rematch;
    }

    [Fact]
    public void TheCountdownShowsThirtyFirstNeverZeroAndThenRemovesTheButton()
    {
        var rematch = Rematch();
        world.World.Frame(0.05);
        Assert.Equal("Rematch (30s)", rematch.textMeshProUGUI.Content);
        var seen = new HashSet<string>();
        // At most 700 frames of 0.05 s, 35 s in all, which outlasts the 30 s countdown; the loop
        // ends early once the button is gone.
        for (var i = 0; i < 700 && rematch.IsAlive; i++)
        {
            world.World.Frame(0.05);
            seen.Add(rematch.textMeshProUGUI.Content);
        }
        Assert.False(rematch.Node.IsAlive);
        Assert.Contains("Rematch (1s)", seen);
        Assert.DoesNotContain("Rematch (0s)", seen);
        Assert.Empty(sent);
    }

    [Theory]
    [InlineData(false, new[] { "challenge_rejected" })]
    [InlineData(true, new[] { "challenge_accepted" })]
    public void AReceivedRequestIsDeclinedOnceWhenLeftAndNeverOnceAccepted(bool accept, string[] expected)
    {
        var rematch = Rematch();
        rematch.OnRequestReceived();
        Assert.True(rematch.rematchButton.Interactable);
        if (accept) rematch.OnRequestAccepted();
        // One second past the countdown. An unanswered request is rejected when the button leaves;
        // an accepted one must add nothing to the acceptance already sent.
        world.Seconds(31);
        Assert.Equal(expected, sent);
    }

    [Theory]
    [InlineData(false, "rematch")]
    [InlineData(true, "async_bot_rematch")]
    public void AskingSendsTheRequestForTheKindOfFriend(bool asyncBot, string request)
    {
        DataManager.UIData.isAsyncBotMatch = asyncBot;
        var rematch = Rematch();
        rematch.OnRequestInitiated();
        Assert.Equal([request], sent);
        Assert.False(rematch.rematchButton.Interactable);
        rematch.OnRequestReceived();
        Assert.True(rematch.rematchButton.Interactable);
    }

    [Fact]
    public void TheQueueCountsDownAndShowsCancelAfterElevenSecondsUnlessTheOpponentCame()
    {
        var label = new Text();
        var count = new Text();
        var cancel = new Node("Cancel").With(new Button(), out var button);
        cancel.SetActive(false);
        world.Scene.Add(new Node("Queue").With(new Node("L").With(label), new Node("C").With(count), cancel));
        var timer = world.Scene.Roots[^1].Add(new QueueTimer
        {
            CancelButton = button,
            _textMesh = label,
            _timerTextMesh = count,
        });
        timer.StartTimer();
        var shown = new List<string>();
        // About 10.9 s of frames, just short of the eleventh second, noting the text only when it
        // changes.
        for (var t = 0.0; t < 10.9; t += 0.05)
        {
            world.World.Frame(0.05);
            if (shown.Count == 0 || shown[^1] != count.Content) shown.Add(count.Content);
        }
        // Eleven texts, "10s" down to "0s", so zero is shown here, unlike on the rematch button.
        Assert.Equal(Enumerable.Range(0, 11).Reverse().Select(i => i + "s"), shown);
        Assert.False(cancel.ActiveSelf);
        world.Seconds(0.5);
        Assert.True(cancel.ActiveSelf);
        timer.MatchFound();
        Assert.False(cancel.ActiveSelf);
    }

    /// <summary>
    /// A space is accepted; either kind of slash, or a bare "..", is refused.
    /// </summary>
    [Theory]
    [InlineData("player42", true)]
    [InlineData("Bot Name", true)]
    [InlineData("../secrets", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    public void OnlyAPlainNameBecomesAPictureKey(string key, bool plain) =>
        Assert.Equal(plain, PictureKey.IsPlainSegment(key));
}
