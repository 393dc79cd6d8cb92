/*
 * Drives ItemNotifications through toasts shown at once and toasts queued, and checks their text,
 * their timing and which callback runs. The tests share one ItemNotifications and one KitFixture
 * world, and nothing moves until the fixture steps that world at 60 frames a second. A queue does
 * not show itself: SetItemNotificationsQueue stores the items and ShowItemNotifications starts
 * them.
 */
using System.Numerics;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Ui;

public sealed class ItemToastTests : IDisposable
{
    readonly KitFixture kit = new();
    readonly ItemNotifications toasts = new();

    static ItemNotificationData Item(string name, int count = 1) => new(name, null, count);

    [Fact]
    public void AToastSaysWhatCameAndHowManyAndGoesAfterItsRest()
    {
        toasts.ShowItemNotification(Item("Rabona", 3));
        var toast = toasts.itemNotification!;
        Assert.Equal("Rabona  +3\n<color=#FFF175><b><size=44.32>RECEIVED</size></b></color>", toast.Description);
        Assert.Equal("Rabona  +3\nRECEIVED", toast.Node.Children[1].Require<Text>().PlainText);
        var entering = toast.Node.Rect().AnchoredPosition;
        kit.Seconds(0.5);
        Assert.Equal(entering + toast.Offset, toast.Node.Rect().AnchoredPosition);
        Assert.Equal(1, toast.Node.Require<UiGroup>().Alpha);
        kit.Seconds(2.2);
        Assert.False(toast.Node.IsAlive);
        Assert.Null(toasts.itemNotification);
    }

    [Fact]
    public void ASecondToastRestartsTheFirstAndOnlyItsCallbackRuns()
    {
        var heard = new List<string>();
        toasts.ShowItemNotification(Item("Smoke"), () => heard.Add("first"));
        var toast = toasts.itemNotification;
        // One second in, the first toast is still resting, so the second call must reuse it and
        // drop the first callback.
        kit.Seconds(1);
        toasts.ShowItemNotification(Item("Wall", 2), () => heard.Add("second"));
        Assert.Same(toast, toasts.itemNotification);
        Assert.StartsWith("Wall  +2", toast!.Description);
        kit.Seconds(3);
        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void QueuesJoinAndTheLastCallbackRunsOnceWhenTheLastToastHasLeft()
    {
        var calls = 0;
        var shown = new List<string>();
        // The two callbacks add different amounts so that the total tells them apart: 1 means the
        // later one ran once, 100 the earlier one, 101 both.
        toasts.SetItemNotificationsQueue([Item("A"), Item("B")], () => calls += 100);
        toasts.SetItemNotificationsQueue([Item("C"), Item("D"), Item("E")], () => calls++);
        Assert.Equal(5, toasts.itemNotifications!.Count);
        Assert.Null(toasts.itemNotification);
        toasts.ShowItemNotifications();
        // The limit allows three seconds a toast, 900 frames for five, so a stalled queue fails
        // the asserts below instead of looping forever.
        for (var i = 0; i < 5 * 3 * 60 && calls == 0; i++)
        {
            // A toast stays up for many frames, so its letter is recorded when it differs from the
            // last one. This needs neighbouring items to start with different letters.
            if (toasts.itemNotification is { } t && (shown.Count == 0 || !t.Description.StartsWith(shown[^1])))
                shown.Add(t.Description[..1]);
            kit.Step();
        }
        Assert.Equal(["A", "B", "C", "D", "E"], shown);
        Assert.Equal(1, calls);
        // Further frames would expose a callback that runs again after the queue has emptied.
        kit.Seconds(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheRestIsTwoSecondsOfRealTimeWhateverTheTimeScale()
    {
        toasts.ShowItemNotification(Item("Hologram"));
        var toast = toasts.itemNotification!;
        kit.Seconds(0.3);
        kit.World.Time.TimeScale = 0.25;
        // At a quarter speed these 1.9 seconds are under half a second of game time. A rest
        // counted in game time would still be running at the last assert, where the toast must
        // already be fading.
        kit.Seconds(1.9);
        Assert.True(toast.Node.IsAlive);
        Assert.Equal(1, toast.Node.Require<UiGroup>().Alpha);
        kit.Seconds(0.2);
        Assert.True(toast.Node.Require<UiGroup>().Alpha < 1, "the toast has begun to leave");
    }

    public void Dispose() => kit.Dispose();
}
