namespace Penalty.Server.Lobby;

/// <summary>The lobby protocol's names and keys that the server reads and writes.</summary>
public static class LobbyKeys
{
    public const string Zone = "UIExtension";
    public const string AckMessage = "ack_message";
    public const string OperationType = "database_operation_type";
    public const string UserId = "user_id";
    public const string ViewerId = "viewer_id";
    public const string Result = "result";
    public const string Json = "json";
    public const string VersionFailed = "version_failed";
    public const string AppVersion = "app_version";
}

/// <summary>Acknowledgement codes of lobby replies.</summary>
public static class AckCodes
{
    public const int Success = 200;

    /// <summary>Refused for a reply that has no "result" to say so: the game passes over it.</summary>
    public const int Refused = 403;

    /// <summary>No such operation, or none that this server offers yet.</summary>
    public const int NotFound = 404;

    public const int ServerError = 500;
    public const int VersionMismatch = 505;
}
