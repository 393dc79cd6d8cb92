namespace Penalty.Game.Net;

/// <summary>The two login controllers: the loading scene's offline-first start and the lobby connection.</summary>
public interface ILoginManager
{
    void Initialize();
    void AttemptConnection();
    void ResetNetworkLogin();
}
