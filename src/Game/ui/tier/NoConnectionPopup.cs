using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>Told at once when a tier is chosen with no connection, rather than after a search that cannot find
/// anyone: an online match needs the game server.</summary>
public static class NoConnectionPopup
{
    public const string Title = "NO INTERNET";
    public const string Message = "Playing online needs a connection to the game server. Check your network and "
        + "try again.";

    public static Node? Show()
    {
        if (DependencyManager.instance is not { IsAlive: true } layer) return null;
        var popup = Ui.Dialog(Ui.Banner(Title, Look.Danger), Ui.Body(Message),
            Ui.Row(Ui.Button("OK", out var ok, Look.Main)));
        popup.Name = "No connection";
        layer.Open(popup);
        ok.OnClick.AddListener(() => layer.ClosePopup(popup));
        FirebaseUtilsUI.ScreenEvents.ShowInternetPopup();
        return popup;
    }
}
