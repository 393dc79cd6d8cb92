namespace Penalty.Game.Net;

/// <summary>A login controller: signs the player in and opens a connection to the game server.</summary>
public interface ILoginManager
{
    void Initialize();

    void AttemptConnection();

    void ResetNetworkLogin();
}
