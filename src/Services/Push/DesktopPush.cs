using System.Globalization;
using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Services.Push;

/// <summary>
/// Push and notifications on the desktop. The token is the player's <see cref="StablePushToken"/>; the game
/// server keeps a mailbox for it, which this reads every few seconds over plain HTTP, lobby or not. With the game
/// in front a message goes to <see cref="MessageReceived"/>; behind it (minimised), and when the player allows
/// notifications, it is shown by the desktop's notification service where there is one, and kept in the tray
/// either way. What came while the game was closed is in the mailbox at the next start, and goes to the tray.
/// Everything is answered off the caller's thread, and <see cref="Failing"/> makes the service fail as a phone's
/// can.
/// </summary>
public sealed class DesktopPush : IPushMessaging, INotificationServices, IDisposable
{
    public const string FileName = "notifications.json";
    public static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(2);
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(5) };

    readonly StablePushToken tokens;
    readonly string file;
    readonly IDesktopNotifier? notifier;
    readonly TimeProvider clock;
    readonly Lock gate = new();
    readonly CancellationTokenSource stop = new();
    readonly Dictionary<long, int> shownAs = [];
    Stored stored;
    Uri? server;
    bool inFront = true;
    bool firstRead = true;
    Task? polling;

    sealed class Stored
    {
        public bool enabled { get; set; }
        public long readUpTo { get; set; }
        public List<PushNotice> tray { get; set; } = [];
    }

    public DesktopPush(StablePushToken tokens, string folder, LaunchIntent? launch = null,
        IDesktopNotifier? notifier = null, TimeProvider? clock = null)
    {
        this.tokens = tokens;
        file = Path.Combine(folder, FileName);
        this.notifier = notifier;
        this.clock = clock ?? TimeProvider.System;
        Launch = launch ?? LaunchIntent.None;
        stored = Load(file);
        if (notifier != null) notifier.Invoked += OnInvoked;
    }

    /// <summary>Whether the mailbox is read on a timer once the server is known; off, only
    /// <see cref="PollOnceAsync"/> reads it.</summary>
    public bool AutoPoll { get; init; } = true;

    /// <summary>While set, the service does not start, and gives no token and no messages.</summary>
    public bool Failing { get; set; }

    public LaunchIntent Launch { get; }

    public event Action<string>? TokenReceived
    {
        add => tokens.TokenReceived += value;
        remove => tokens.TokenReceived -= value;
    }

    public event Action<string, IReadOnlyDictionary<string, string>>? MessageReceived;
    public event Action? SettingsRequested;
    public event Action<string>? NotificationButtonClicked;
    public event Action<LaunchIntent>? Opened;
    public event Action? TrayChanged;

    public Task<bool> StartAsync(CancellationToken cancel = default) => Task.Run(() => !Failing, cancel);

    public void RegisterToken(Action<string> receiveToken)
    {
        if (Failing) return;
        tokens.HandOver(receiveToken);
    }

    public void UseServer(Uri address)
    {
        lock (gate)
        {
            server = address;
            if (AutoPoll) polling ??= Task.Run(PollLoop);
        }
    }

    public void SetAppInForeground(bool front)
    {
        lock (gate) inFront = front;
    }

    public bool AreNotificationsEnabled()
    {
        lock (gate) return stored.enabled;
    }

    public void SetNotificationsEnabled(bool enabled)
    {
        lock (gate)
        {
            stored.enabled = enabled;
            Save();
        }
    }

    public void OpenNotificationSettings() => Task.Run(() => SettingsRequested?.Invoke());

    public IReadOnlyList<PushNotice> Tray
    {
        get
        {
            var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            lock (gate) return [.. stored.tray.Where(n => n.expiresAtMs > now)];
        }
    }

    public void Cancel(int notificationId)
    {
        int? shown;
        lock (gate)
        {
            var removed = stored.tray.RemoveAll(n => n.id == notificationId) > 0;
            shown = shownAs.Remove(notificationId, out var id) ? id : null;
            if (removed) Save();
        }
        if (shown is { } desktopId) notifier?.Close(desktopId);
        Task.Run(() => TrayChanged?.Invoke());
    }

    public LaunchIntent Open(PushNotice notice, string clickAction)
    {
        var intent = new IntentResponse
        {
            sender_user_id = notice.intent?.sender_user_id ?? notice.sender,
            sender_user_name = notice.intent?.sender_user_name,
            click_action = clickAction,
            challenge_key = notice.intent?.challenge_key,
        };
        Cancel((int)notice.id);
        return new LaunchIntent(Json.Write(intent), (int)notice.id);
    }

    async Task PollLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            await PollOnceAsync().ConfigureAwait(false);
            try
            {
                await Task.Delay(PollInterval, stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>Reads the mailbox once and hands on what is new; false when it could not be read.</summary>
    public async Task<bool> PollOnceAsync()
    {
        Uri? address;
        long after;
        lock (gate)
        {
            address = server;
            after = stored.readUpTo;
        }
        if (Failing || address == null) return false;
        List<PushNotice>? notices;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(address,
                PushNotice.Route.TrimStart('/') + "?" + PushNotice.AfterQuery + "="
                + after.ToString(CultureInfo.InvariantCulture)));
            request.Headers.Add(PushNotice.TokenHeader, tokens.ReadOrMakeToken());
            using var response = await Http.SendAsync(request, stop.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return false;
            notices = Json.Read<List<PushNotice>>(await response.Content.ReadAsStringAsync(stop.Token)
                .ConfigureAwait(false));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            return false;
        }
        foreach (var notice in notices ?? []) Deliver(notice);
        lock (gate) firstRead = false;
        return true;
    }

    void Deliver(PushNotice notice)
    {
        bool front, closedMeanwhile, enabled;
        lock (gate)
        {
            if (notice.id <= stored.readUpTo) return;
            stored.readUpTo = notice.id;
            front = inFront;
            closedMeanwhile = firstRead;
            enabled = stored.enabled;
            if (enabled && (closedMeanwhile || !front)) stored.tray.Add(notice);
            Save();
        }
        if (front && !closedMeanwhile)
        {
            MessageReceived?.Invoke(notice.sender ?? "", notice.data ?? []);
            return;
        }
        if (!enabled) return;
        if (!closedMeanwhile && notifier?.Show(notice) is { } shown)
            lock (gate) shownAs[notice.id] = shown;
        TrayChanged?.Invoke();
    }

    /// <summary>A button of a notification the desktop showed: the game hears it as the library's receiver, and
    /// then as a start from the notification, as a phone's button opens the game with its extras.</summary>
    void OnInvoked(int desktopId, string clickAction)
    {
        PushNotice? notice;
        lock (gate)
        {
            var id = shownAs.FirstOrDefault(p => p.Value == desktopId).Key;
            notice = stored.tray.FirstOrDefault(n => n.id == id);
        }
        if (notice == null) return;
        NotificationButtonClicked?.Invoke(Json.Write(new NotificationData
        {
            sender_user_id = notice.intent?.sender_user_id ?? notice.sender,
            click_Action = clickAction,
        }));
        Opened?.Invoke(Open(notice, clickAction));
    }

    static Stored Load(string path)
    {
        try
        {
            return File.Exists(path) ? Json.Read<Stored>(File.ReadAllText(path)) ?? new Stored() : new Stored();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            return new Stored();
        }
    }

    void Save()
    {
        try
        {
            var temporary = file + ".new";
            File.WriteAllText(temporary, Json.Write(stored));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The tray is a convenience: losing it loses no game data.
        }
    }

    /// <summary>How long the game's quit waits for a mailbox read under way and a token being made to end: both may
    /// write into the data folder.</summary>
    static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(5);

    /// <summary>The mailbox read under way may still be showing what it read: the notifier goes only after it.
    /// </summary>
    public void Dispose()
    {
        stop.Cancel();
        Task? poll;
        lock (gate) poll = polling;
        try
        {
            poll?.Wait(SettleLimit);
        }
        catch (AggregateException)
        {
            // The loop ends on the cancel; how is of no matter here.
        }
        if (notifier != null) notifier.Invoked -= OnInvoked;
        notifier?.Dispose();
        tokens.Settle(SettleLimit);
    }
}
