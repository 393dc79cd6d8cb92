namespace Penalty.Game.Net;

/// <summary>The game server that runs inside the game when no other was named.</summary>
public interface ILocalServer
{
    /// <summary>Starts it when nothing answers on its port, as after the game that held it has quit.</summary>
    void EnsureRunning();
}
