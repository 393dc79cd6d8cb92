namespace Penalty.Game.Net;

/// <summary>What a login controller reports when a login ends.</summary>
public enum LOGIN_RESULT
{
    SUCCESSFUL_LOGIN = 0,
    NETWORK_NOT_FOUND = 1,
    VERSION_MISMATCH = 2,
}
