namespace Penalty.Server.Lobby;

/// <summary>An operation declines a request; nothing it did is kept, and the player hears a refusal.</summary>
public sealed class Refusal(string reason) : Exception(reason);

/// <summary>The game's version is one this server does not serve.</summary>
public sealed class VersionRefusal(string? version) : Exception($"version '{version}' is not served");
