using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Storage;
using Penalty.Services.Desktop;
using Penalty.Services.GameServer;
using Penalty.Services.Push;
using Penalty.Testing;

namespace Penalty.Tests.Server.Social;

/// <summary>The desktop's push against a real server: a friend's challenge read from the mailbox by the device's
/// token, to the game in front, to the tray behind it or while it was closed, and what a tap on it starts.</summary>
public sealed class DesktopPushTests() : ServerWithFolder("push-")
{
    DesktopPush Device() => new(new StablePushToken(new FileSecretStore(folder)), folder) { AutoPoll = false };

    Uri Address => new($"http://127.0.0.1:{server.Port}/");

    internal static void Challenge(TestPlayer from, string friend)
    {
        from.Client.Send(new ExtensionRequest(FriendChallenge.Exchange.Command,
            FriendChallenge.Request(from.UserId, friend, 0)));
        Assert.True(FriendChallenge.ReadReply(from.Next<ExtensionResponseEvent>(
            e => e.Cmd == FriendChallenge.Exchange.Name).Params).Status);
    }

    /// <summary>The device's token becomes <paramref name="player"/>'s, who then leaves: their pushes wait in the
    /// device's mailbox. Their user id.</summary>
    internal static async Task<string> HandTokenOver(DesktopPush device, TestPlayer player)
    {
        var token = new TaskCompletionSource<string>();
        device.RegisterToken(t => token.TrySetResult(t));
        player.Ask(PushTokenUpdate.Exchange.Command, PushTokenUpdate.Request(player.UserId, await token.Task));
        var id = player.UserId;
        player.Dispose();
        return id;
    }

    [Fact]
    public async Task A_push_goes_to_the_game_in_front_to_the_tray_behind_it_and_waits_from_a_closed_game()
    {
        using var a = await TestPlayer.JoinAsync(server);
        var b = await TestPlayer.JoinAsync(server);
        server.Database.Write(tx => tx.Befriend(a.UserId, b.UserId, 5, TimeProvider.System));
        using var device = Device();
        var bId = await HandTokenOver(device, b);
        device.SetNotificationsEnabled(true);
        device.UseServer(Address);
        await Task.Delay(200);

        // While the game was closed: at the next start the notice is in the tray, and stays there across starts.
        Challenge(a, bId);
        var heard = new List<IReadOnlyDictionary<string, string>>();
        device.MessageReceived += (_, data) => heard.Add(data);
        Assert.True(await device.PollOnceAsync());
        var waiting = Assert.Single(device.Tray);
        Assert.Empty(heard);
        Assert.Equal(a.UserId, waiting.intent!.sender_user_id);
        using (var nextStart = Device()) Assert.Equal(waiting.id, Assert.Single(nextStart.Tray).id);

        var launch = device.Open(waiting, ClickActions.Play);
        Assert.Equal((int)waiting.id, launch.NotificationId);
        var intent = Json.Read<IntentResponse>(launch.NotificationJsonData!)!;
        Assert.Equal((ClickActions.Play, a.UserId), (intent.click_action, intent.sender_user_id));
        Assert.Empty(device.Tray);

        // In front: the message itself, with its sender under "user_id"; nothing in the tray.
        Challenge(a, bId);
        Assert.True(await device.PollOnceAsync());
        Assert.Equal(a.UserId, Assert.Single(heard)[PushNotice.UserIdKey]);
        Assert.Empty(device.Tray);
        Assert.True(await device.PollOnceAsync());
        Assert.Single(heard);

        // Minimised: a notice in the tray; with notifications off, nothing at all.
        device.SetAppInForeground(false);
        Challenge(a, bId);
        await device.PollOnceAsync();
        Assert.Single(device.Tray);
        device.SetNotificationsEnabled(false);
        Challenge(a, bId);
        await device.PollOnceAsync();
        Assert.Single(device.Tray);
        Assert.Single(heard);
        Assert.False(Device().AreNotificationsEnabled());
    }

    [Fact]
    public async Task A_failing_service_starts_not_gives_no_token_and_reads_nothing()
    {
        using var device = Device();
        device.Failing = true;
        device.UseServer(Address);
        Assert.False(await device.StartAsync());
        Assert.False(await device.PollOnceAsync());
        var heard = false;
        device.RegisterToken(_ => heard = true);
        await Task.Delay(100);
        Assert.False(heard);
        device.Failing = false;
        Assert.True(await device.StartAsync());
        Assert.True(await device.PollOnceAsync());
    }

    /// <summary>A game that quits just after it asked for its first token: the token is written to the secrets
    /// before the quit ends, not into a data folder the game has left.</summary>
    [Fact]
    public void A_first_token_still_being_made_when_the_game_quits_is_kept_before_the_quit_ends()
    {
        var secrets = new SlowSecrets();
        var device = new DesktopPush(new StablePushToken(secrets), folder) { AutoPoll = false };
        device.TokenReceived += _ => { };
        device.RegisterToken(_ => { });

        device.Dispose();

        Assert.Equal(2, secrets.Writes);
    }

    /// <summary>A game that quits while its mailbox read is showing what came: the notifier stays until the read has
    /// shown the last of it.</summary>
    [Fact]
    public async Task A_quit_during_a_mailbox_read_leaves_the_notifier_until_the_read_has_shown_everything()
    {
        using var a = await TestPlayer.JoinAsync(server);
        var b = await TestPlayer.JoinAsync(server);
        server.Database.Write(tx => tx.Befriend(a.UserId, b.UserId, 5, TimeProvider.System));
        var notifier = new SlowNotifier();
        var device = new DesktopPush(new StablePushToken(new FileSecretStore(folder)), folder, notifier: notifier);
        var bId = await HandTokenOver(device, b);
        device.SetNotificationsEnabled(true);
        device.UseServer(Address);
        // The start's first read is done; the game runs minimised from here.
        Assert.True(await device.PollOnceAsync());
        device.SetAppInForeground(false);

        Challenge(a, bId);
        Challenge(a, bId);
        Assert.True(notifier.FirstShowing.Wait(TimeSpan.FromSeconds(30)), "the timed read showed nothing");
        device.Dispose();

        Assert.Equal((2, false), (notifier.Shows, notifier.ShownAfterDispose));
    }

    /// <summary>Its first notification takes a while to show, or until the notifier is disposed.</summary>
    sealed class SlowNotifier : IDesktopNotifier
    {
        readonly ManualResetEventSlim disposed = new();
        int shows;
        volatile bool shownAfterDispose;

        public ManualResetEventSlim FirstShowing { get; } = new();
        public int Shows => Volatile.Read(ref shows);
        public bool ShownAfterDispose => shownAfterDispose;

        public event Action<int, string>? Invoked
        {
            add { }
            remove { }
        }

        public int? Show(PushNotice notice)
        {
            if (disposed.IsSet) shownAfterDispose = true;
            var n = Interlocked.Increment(ref shows);
            if (n == 1)
            {
                FirstShowing.Set();
                disposed.Wait(TimeSpan.FromSeconds(1));
            }
            return n;
        }

        public void Close(int id)
        {
        }

        public void Dispose() => disposed.Set();
    }

    sealed class SlowSecrets : Penalty.Services.ISecretStore
    {
        int writes;

        public int Writes => Volatile.Read(ref writes);

        public string Read(string key) => "";

        public void Write(string key, string value)
        {
            Thread.Sleep(300);
            Interlocked.Increment(ref writes);
        }
    }
}
