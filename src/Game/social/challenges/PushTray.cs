using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Social;
using Penalty.Services.Push;

namespace Penalty.Game.Social;

/// <summary>
/// The home screen's tray of notices that came while the game was closed or minimised, the oldest first, one at a
/// time. An action opens the game on it as a start from the notice would; the close dismisses it. A challenge the
/// lobby brought as well has its popup, and its notice goes.
/// </summary>
public sealed class PushTray : Component
{
    INotificationServices? service;
    Node? shown;
    PushNotice? notice;
    bool changed = true;

    public PushNotice? Shown => notice;

    protected override void Start()
    {
        if (!Android.IsAndroid(World) || World.TryService<INotificationServices>() is not { } found) return;
        service = found;
        found.TrayChanged += OnChanged;
    }

    protected override void OnDestroy()
    {
        if (service != null) service.TrayChanged -= OnChanged;
    }

    void OnChanged()
    {
        var world = World;
        world.MainThread.Enqueue(() => changed = true);
    }

    protected override void Update()
    {
        if (!changed || service == null) return;
        changed = false;
        // A challenge the lobby brought has its popup: its notice goes, and the tray shows the next.
        if (service.Tray.FirstOrDefault(Heard) is { } known)
        {
            service.Cancel((int)known.id);
            return;
        }
        var first = service.Tray.FirstOrDefault();
        if (first?.id == notice?.id && shown is { IsAlive: true }) return;
        if (shown is { IsAlive: true }) Destroy(shown);
        shown = null;
        notice = first;
        if (first == null) return;
        shown = PushTrayLayout.Build(out var title, out var message, out var view, out var play, out var again,
            out var close);
        title.Content = first.title ?? "";
        message.Content = first.body ?? "";
        view.OnClick.AddListener(() => Open(first, ClickActions.FriendChallenged));
        play.OnClick.AddListener(() => Open(first, ClickActions.Play));
        again.OnClick.AddListener(() => Open(first, ClickActions.ChallengeAgain));
        close.OnClick.AddListener(() => service.Cancel((int)first.id));
        Node.AddChild(shown);
    }

    static bool Heard(PushNotice notice) =>
        notice.intent?.challenge_key is { Length: > 0 } key && Core.DataManager.UIData.heardChallengeKeys.Contains(key);

    /// <summary>The lobby brought a challenge: the tray looks again for its notice.</summary>
    public static void ChallengeHeard(World world)
    {
        foreach (var tray in world.FindAll<PushTray>()) tray.changed = true;
    }

    void Open(PushNotice tapped, string action)
    {
        if (service == null) return;
        IntentDataReceiver.Open(service.Open(tapped, action));
    }
}
