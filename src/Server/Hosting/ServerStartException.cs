namespace Penalty.Server.Hosting;

/// <summary>The server could not start; the message says why in words a player can act on.</summary>
public sealed class ServerStartException(string message, Exception? inner = null) : Exception(message, inner);
