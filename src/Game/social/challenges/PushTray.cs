using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Social;
using Penalty.Services.Push;

namespace Penalty.Game.Social;

/// <summary>
/// The home screen's tray of notices that came while the game was closed or minimised, the oldest first, one at a
/// time. An action opens the game on it as a start from the notice would; the close dismisses it.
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

    void Open(PushNotice tapped, string action)
    {
        if (service == null) return;
        IntentDataReceiver.Open(service.Open(tapped, action));
    }
}
