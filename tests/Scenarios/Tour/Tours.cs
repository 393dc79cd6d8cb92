using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Services.GameServer;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>What the tours share.</summary>
static class Tours
{
    /// <summary>For <see cref="GameDriver.Draws"/>: a tour draws only the frames it takes a picture of, since a
    /// window draws in software and a match frame there takes a tenth of a second; the game's logic runs the same
    /// either way. Alone, only for tours that wait on no server: undrawn frames race ahead of the real clock that
    /// the server's answers keep. A tour that does wait on one uses <see cref="PicturesInRealTime"/>.</summary>
    public static bool PicturesOnly() => false;

    /// <summary>Draws only the pictures and holds the game to the wall clock, so the game's own server answers
    /// within the game's time as it does for a player, without a drawn frame to slow each one.</summary>
    public static void PicturesInRealTime(GameDriver game)
    {
        game.Draws = PicturesOnly;
        game.KeepsRealTime = true;
    }

    const double QuietSeconds = 3;

    /// <summary>Waits, in real time, until the player is in the lobby and the account the server sent has not been
    /// replaced for a few seconds: the login and the home's first replies each bring a fresh one, and a sample
    /// player written over an account that is then replaced would leave one screen showing the sample and the
    /// next the server's.</summary>
    public static void UntilAccountSettles(GameDriver game)
    {
        var seen = DataManager.UIData.playerDetails;
        var since = DateTime.UtcNow;
        game.UntilInRealTime(() =>
        {
            if (!ReferenceEquals(seen, DataManager.UIData.playerDetails))
            {
                seen = DataManager.UIData.playerDetails;
                since = DateTime.UtcNow;
            }
            return GameServerConnection.Connection?.CurrentZone == LobbyConstants.UI_ZONE
                && seen.userId is { Length: > 0 } && (DateTime.UtcNow - since).TotalSeconds >= QuietSeconds;
        }, 90);
    }

    /// <summary>Shows the header and the practice home again, so both show the player as it now is.</summary>
    public static void ShowPlayerAgain()
    {
        foreach (var part in new[] { Game.Ui.TopPanel.instance?.Node, Game.Ui.GameStartDependencyManager.Instance?.starHome })
        {
            if (part is not { ActiveSelf: true }) continue;
            part.SetActive(false);
            part.SetActive(true);
        }
    }
}
