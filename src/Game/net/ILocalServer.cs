namespace Penalty.Game.Net;

/// <summary>The game server that runs inside the game when no other was named.</summary>
public interface ILocalServer
{
    /// <summary>Starts it when nothing answers on its port, as after the game that held it has quit.</summary>
    void EnsureRunning();

    /// <summary>True while the game's first start of it is still under way: the game waits with signing in
    /// until it has settled, up or not.</summary>
    bool IsStarting { get; }
}
