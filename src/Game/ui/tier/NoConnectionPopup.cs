using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.SignIn.Loading;

namespace Penalty.Game.Ui;

/// <summary>Told at once when a tier is chosen with no connection, rather than after a search that cannot find
/// anyone: the no-internet panel, whose retry starts the game's flow over.</summary>
public static class NoConnectionPopup
{
    public const string Title = NoInternetLayout.Title;

    public static Node? Show()
    {
        if (DependencyManager.instance is not { IsAlive: true } layer) return null;
        var popup = NoInternetLayout.Dialog(out var retry);
        popup.Name = "No connection";
        popup.Add(new NoInternetPanel { tryAgain = retry });
        layer.Open(popup, canClose: false);
        FirebaseUtilsUI.ScreenEvents.ShowInternetPopup();
        return popup;
    }
}
