using Penalty.Rules.Core;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Storage;
using Penalty.Services.Desktop;
using Penalty.Services.Push;
using Penalty.Testing;

namespace Penalty.Tests.Server.Social;

/// <summary>A friend's challenge to a minimised game, shown by the desktop's notification service over D-Bus: on a
/// private bus whose service is the test's own listener.</summary>
public sealed class DesktopNotificationTests() : ServerWithFolder("desktop-notice-")
{
    [SkippableFact]
    public async Task A_minimised_games_challenge_shows_with_three_buttons_and_a_press_comes_back_as_its_click()
    {
        var missing = PrivateNotificationBus.Missing();
        Skip.If(missing != null, missing);
        using var bus = PrivateNotificationBus.Start();
        using var a = await TestPlayer.JoinAsync(server);
        var b = await TestPlayer.JoinAsync(server);
        const string name = "Ray's <b>best</b> & co";
        server.Database.Write(tx =>
        {
            var account = tx.Find(a.UserId)!;
            account.userName = name;
            tx.Save(account, TimeProvider.System);
            return tx.Befriend(a.UserId, b.UserId, 5, TimeProvider.System);
        });
        var notifier = FreedesktopNotifier.TryCreate(bus.Address)
            ?? throw new InvalidOperationException("No notifier on the private bus");
        using var device = new DesktopPush(new StablePushToken(new FileSecretStore(folder)), folder,
            notifier: notifier)
        { AutoPoll = false };
        var bId = await DesktopPushTests.HandTokenOver(device, b);
        device.SetNotificationsEnabled(true);
        device.UseServer(new Uri($"http://127.0.0.1:{server.Port}/"));
        // The start's first read takes what came while the game was closed; the game is running from here on.
        Assert.True(await device.PollOnceAsync());
        device.SetAppInForeground(false);

        DesktopPushTests.Challenge(a, bId);
        Assert.True(await device.PollOnceAsync());
        var shown = bus.Next("Notify");
        var notice = Assert.Single(device.Tray);
        Assert.Equal(("Penalty Duel", notice.title), (shown.GetProperty("app").GetString(),
            shown.GetProperty("summary").GetString()));
        // The service reads markup: the name's tags and ampersand arrive escaped, so they show as typed.
        Assert.Equal("Ray's &lt;b&gt;best&lt;/b&gt; &amp; co has challenged you for a match.",
            shown.GetProperty("body").GetString());
        Assert.Equal([ClickActions.FriendChallenged, "View", ClickActions.Play, "Play", ClickActions.ChallengeAgain,
            "Challenge back"], shown.GetProperty("actions").EnumerateArray().Select(e => e.GetString()));

        // The signal monitor may still be subscribing: the button is pressed until the game hears it.
        var id = shown.GetProperty("id").GetInt32();
        var clicked = new TaskCompletionSource<string>();
        var opened = new TaskCompletionSource<LaunchIntent>();
        device.NotificationButtonClicked += json => clicked.TrySetResult(json);
        device.Opened += launch => opened.TrySetResult(launch);
        for (var tries = 0; !clicked.Task.IsCompleted && tries < 50; tries++)
        {
            bus.Press(id, ClickActions.Play);
            await Task.WhenAny(clicked.Task, Task.Delay(200));
        }
        var data = Json.Read<NotificationData>(await clicked.Task.WaitAsync(TimeSpan.FromSeconds(1)))!;
        Assert.Equal((a.UserId, ClickActions.Play), (data.sender_user_id, data.click_Action));

        // The game then acts as if started from it, and the notice leaves the tray and the desktop.
        var launch = await opened.Task.WaitAsync(TimeSpan.FromSeconds(5));
        var intent = Json.Read<IntentResponse>(launch.NotificationJsonData!)!;
        Assert.Equal((a.UserId, ClickActions.Play, notice.intent!.challenge_key),
            (intent.sender_user_id, intent.click_action, intent.challenge_key));
        Assert.Equal((int)notice.id, launch.NotificationId);
        Assert.Equal(id, bus.Next("CloseNotification").GetProperty("id").GetInt32());
        Assert.Empty(device.Tray);
    }
}
