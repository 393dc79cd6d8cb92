namespace Penalty.Desktop.Host;

/// <summary>The window could not start; the message is one line for the player, without a stack trace.</summary>
public sealed class HostStartException(string message) : Exception(message);
