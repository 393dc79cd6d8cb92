namespace Penalty.Game.Net;

/// <summary>What a login controller reports to the loading screen.</summary>
public enum LOGIN_RESULT
{
    SUCCESSFUL_LOGIN = 0,
    NETWORK_NOT_FOUND = 1,
    VERSION_MISMATCH = 2,
}
