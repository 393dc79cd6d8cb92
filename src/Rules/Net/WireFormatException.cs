namespace Penalty.Rules.Net;

/// <summary>A message that cannot be read: truncated, too large, or not a message of the protocol at all.</summary>
public sealed class WireFormatException(string message, Exception? inner = null) : Exception(message, inner);
