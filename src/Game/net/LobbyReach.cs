using Penalty.Game.Core;
using Penalty.Services.GameServer;

namespace Penalty.Game.Net;

/// <summary>
/// What a player's action that needs the server does without a lobby connection: it says so in the feedback toast
/// and the lobby connects in the background, so that the next try can go through. Nothing waits on it.
/// </summary>
public static class LobbyReach
{
    public const string NoConnection = "No connection to the game server.<br>Trying to connect, try again soon.";
    const float ToastSeconds = 2;

    /// <summary>The lobby is logged in and takes requests.</summary>
    public static bool Ready => GameServerConnection.Connection is { IsConnected: true, CurrentZone: LobbyConstants.UI_ZONE }
                                && UILogin.Instance is { isConnected: true };

    /// <summary>True when the lobby takes requests; otherwise says so and starts connecting.</summary>
    public static bool Check() => Check(NoConnection);

    /// <summary>As <see cref="Check()"/>, telling the player <paramref name="message"/> when the lobby is away.
    /// </summary>
    public static bool Check(string message)
    {
        if (Ready) return true;
        GameLog.Info("No lobby connection for the player's request");
        Ui.DependencyManager.instance?.ShowFadingFeedback("", message, false, true, 1, ToastSeconds);
        if (UILogin.Instance is { IsConnecting: false, VersionRefused: false } login) login.Initialize();
        return false;
    }
}
