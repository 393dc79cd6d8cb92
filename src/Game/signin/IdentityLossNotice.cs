using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>
/// Tells the player, once, at home, that the player this device kept could not be brought back and the game goes
/// on with a new one, rather than carrying on as if nothing had happened.
/// </summary>
public static class IdentityLossNotice
{
    /// <summary>The stored setting naming the loss the player was last told of.</summary>
    public const string ToldKey = "identity_loss_told";

    public const string Title = "A NEW START";
    public const string Message = "The player saved on this device could not be read back, so the game goes on "
        + "with a new one. An account with a social login comes back on any device.";

    /// <summary>Queues the notice for the home unless the player was already told of this loss, which
    /// <paramref name="loss"/> names (the lost guest id, or a mark of files that no longer read).</summary>
    public static void Tell(Settings settings, string loss)
    {
        if (settings.GetString(ToldKey) == loss) return;
        settings.SetString(ToldKey, loss);
        NotificationManager.SchedulePopup(new NotificationObject(Show, NotificationPriority.P0));
    }

    static void Show()
    {
        if (DependencyManager.instance is not { IsAlive: true } layer)
        {
            NotificationManager.ShowNextPopup();
            return;
        }
        var popup = Kit.Dialog(Kit.Banner(Title), Kit.Body(Message), Kit.Row(Kit.Button("OK", out var ok, Look.Main)));
        popup.Name = "Identity lost";
        layer.Open(popup);
        NotificationManager.Tie(popup);
        ok.OnClick.AddListener(() => layer.ClosePopup(popup));
    }
}
