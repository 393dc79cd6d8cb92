/*
 * Opens popups tied to a CountingQueue, gets rid of them in different ways and checks that the
 * queue's count of releases is one. QueuedPopup.Tie puts a component on the popup's node, and that
 * component tells the queue when the popup goes. The popup must be open before it is tied.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Core;

namespace Penalty.Tests.Game.Ui;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>However a popup from the home queue goes, the queue hears of it exactly once.</summary>
public sealed class QueuedPopupTests : IDisposable
{
    readonly KitFixture kit = new();
    readonly CountingQueue queue = new();

    Node Queued(bool canClose = true)
    {
        var popup = kit.Layer.Open(Ui.Dialog(Ui.Heading("NEWS"), Ui.Body("Something happened")), canClose);
        QueuedPopup.Tie(popup, queue);
        kit.Seconds(0.5);
        return popup;
    }

    public static TheoryData<string> Dismissals => ["tap beside", "close", "own button then close", "destroyed"];

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void EveryDismissalReleasesTheQueueOnce(string how)
    {
        var popup = Queued();
        switch (how)
        {
            case "tap beside":
                kit.Tap(new Vector2(60, 60));
                break;
            case "close":
                kit.Layer.ClosePopup(popup);
                break;
            case "own button then close":
                // The popup's own button releases the queue while the popup is still open, so the
                // close that follows must not release it again.
                popup.Require<QueuedPopup>().Release();
                kit.Layer.ClosePopup();
                break;
            case "destroyed":
                Component.Destroy(popup);
                break;
        }
        // Closing is animated, so the popup needs these frames to leave before the count is read.
        kit.Seconds(1);
        Assert.False(popup.IsAlive);
        Assert.Equal(1, queue.Released);
    }

    [Fact]
    public void APopupGoneWithItsSceneReleasesTheQueueOnce()
    {
        Queued(canClose: false);
        // The whole layer goes at once and no frame runs before the assert, so the release has to
        // happen during the teardown itself.
        kit.World.DestroyImmediate(kit.Layer.Node);
        Assert.Equal(1, queue.Released);
    }

    [Fact]
    public void TyingTwiceKeepsOneTie()
    {
        var popup = Queued();
        // A second tie returns the component already there, even when it is given another queue.
        Assert.Same(popup.Require<QueuedPopup>(), QueuedPopup.Tie(popup, new CountingQueue()));
    }

    [Fact]
    public void AQueuedRewardPopupDismissedByATapReleasesTheQueueOnce()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        var manager = kit.Scene.Add(RewardPopUpManager.Create()).Require<RewardPopUpManager>();
        kit.Step();
        var actions = new RecordingActions();
        var popup = manager.ShowCoinsPopup(PopUpType.PopUpTypeEnum.FREE_REWARDS, actions, null, 40)!;
        QueuedPopup.Tie(popup.Node, queue);
        kit.Seconds(0.5);
        kit.Tap(new Vector2(60, 60));
        // This tap comes right after the first, and neither the home action nor the release may
        // happen twice.
        kit.Tap(new Vector2(60, 60));
        kit.Seconds(1);
        Assert.Equal(1, actions.Homes);
        Assert.Equal(1, queue.Released);
    }

    public void Dispose() => kit.Dispose();
}
