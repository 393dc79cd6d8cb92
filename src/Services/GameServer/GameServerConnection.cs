namespace Penalty.Services.GameServer;

/// <summary>
/// The one live game-server client of the game, shared by the lobby, matchmaking and the match. Only a client whose
/// connection succeeded is put here; a lost connection clears it. Main thread only.
/// </summary>
public static class GameServerConnection
{
    public static GameServerClient? Connection { get; set; }
}
