using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Services.Push;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The game's notification settings, as the system's page for the app would be: one switch that allows friends'
/// challenges to be shown while the game is closed or minimised. Opened by the permission prompt.
/// </summary>
public sealed class NotificationSettingsPage : Component
{
    public const string Title = "NOTIFICATIONS";
    public const string Line = "Friends' match challenges reach you while the game is closed or minimised.";
    public const string SwitchLabel = "ALLOW NOTIFICATIONS";
    const float Height = 760;

    public required Toggle allow { get; init; }
    public required Button close { get; init; }
    public INotificationServices? service { get; init; }

    protected override void Start()
    {
        var on = service?.AreNotificationsEnabled() == true;
        allow.IsOn = on;
        SoundSwitches.Knob(allow).AnchoredPosition = SoundSwitches.Knob(allow).AnchoredPosition with
        {
            X = on ? SoundSwitches.KnobOn : SoundSwitches.KnobOff,
        };
        allow.OnValueChanged.AddListener(isOn =>
        {
            service?.SetNotificationsEnabled(isOn);
            StartRoutine(SoundSwitches.MoveToggle(isOn, SoundSwitches.Knob(allow)));
        });
        close.AddSingleEvent(() => DependencyManager.instance?.ClosePopup(Node));
    }

    /// <summary>Opens the page over whatever popup is open; nothing when the scene has no popup layer.</summary>
    public static NotificationSettingsPage? Open(World world)
    {
        if (DependencyManager.instance is not { } layer) return null;
        var service = world.TryService<INotificationServices>();
        var content = Ui.Column(Look.SpaceL, Ui.Banner(Title),
                Ui.Icon(Icons.Bell, 150),
                Ui.Body(Line),
                ProfileKit.Row(Icons.Bell, SwitchLabel, ProfileKit.Switch("Allow", out var toggle)))
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(-2 * Look.SpaceXl, 0)
            .At(0, -Look.SpaceXl);
        var closer = Ui.CloseButton(out var button).Place(new Vector2(1, 1), new Vector2(100, 100),
            new Vector2(-20, -20));
        var page = new Node("NotificationSettings").With(Panels.Surface("Face").Stretch(), content, closer)
            .Place(new Vector2(0.5f), new Vector2(Look.DialogWidth, Height));
        var component = page.Add(new NotificationSettingsPage { allow = toggle, close = button, service = service });
        layer.Open(page);
        return component;
    }
}
