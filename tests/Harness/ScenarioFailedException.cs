namespace Penalty.Testing;

/// <summary>A scenario's child process failed; the message carries what it printed.</summary>
public sealed class ScenarioFailedException(string message) : Exception(message);
