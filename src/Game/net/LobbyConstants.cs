namespace Penalty.Game.Net;

/// <summary>The lobby connection's fixed names, codes and keys.</summary>
public static class LobbyConstants
{
    public const string UI_ZONE = "UIExtension";
    public const string GAMEPLAY_ZONE = "FootballExtension";

    /// <summary>The game version the server is asked to serve.</summary>
    public const string APP_VERSION = "3.08.03";

    public const int SUCCESS_ACK_CODE = 200;
    public const int ITEM_NOT_FOUND_ACK_CODE = 404;
    public const int VERSION_ACK_CODE = 505;

    public const string ACK_MESSAGE = NetworkConstants.ACK_MESSAGE;
    public const string JSON = "json";
    public const string RESULT = "result";
    public const string VERSION_FAILED = NetworkConstants.VERSION_FAILED;
    public const string USER_ID = NetworkConstants.USER_ID;
    public const string MODULE = NetworkConstants.DATABASE_OPERATION_ON_MODULE;
    public const string OPERATION = NetworkConstants.DATABASE_OPERATION_TYPE;

    /// <summary>The zone login's user name: the handshake's token names the player, not this.</summary>
    public const string PLAYER_NAME = "";

    /// <summary>While set, the swipe and defended events name a tutorial room instead of the match's room. Nothing
    /// in the game sets it; a rehearsal with a mocked lobby may.</summary>
    public static bool MOCKER_GAME;
}
