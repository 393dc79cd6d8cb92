namespace Penalty.Game.Core;

/// <summary>How the game was started.</summary>
/// <param name="DataFolder">The folder of this player's files: the data folder, or its profile's sub-folder.</param>
/// <param name="Profile">The profile's name, or none for the player who gave none.</param>
/// <param name="Offline">No connection at all: the game never tries the network.</param>
/// <param name="ServerAddress">"host" or "host:port" of the game server; none means the embedded one.</param>
/// <param name="DeveloperScene">A developer scene asked for by name, or none.</param>
public sealed record BootSettings(
    string DataFolder,
    string? Profile = null,
    bool Offline = false,
    string? ServerAddress = null,
    string? DeveloperScene = null);
