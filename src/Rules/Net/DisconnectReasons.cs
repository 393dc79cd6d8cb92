namespace Penalty.Rules.Net;

/// <summary>Why a connection ended, as <see cref="ConnectionLostEvent"/> says it.</summary>
public static class DisconnectReasons
{
    /// <summary>The game itself asked for the disconnection.</summary>
    public const string Manual = "manual";

    /// <summary>The server closed the connection.</summary>
    public const string ServerClosed = "server_closed";

    /// <summary>The other end stopped answering, or the network failed.</summary>
    public const string Unknown = "unknown";

    /// <summary>The server sent something that is not a message of the protocol.</summary>
    public const string Protocol = "protocol";

    /// <summary>Requests came faster than the connection could carry them.</summary>
    public const string SendQueueFull = "send_queue_full";
}
