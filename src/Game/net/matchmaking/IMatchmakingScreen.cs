namespace Penalty.Game.Net;

/// <summary>What matchmaking tells the screen that started it.</summary>
public interface IMatchmakingScreen
{
    /// <summary>The opponent's record is read into the shared state: show them.</summary>
    void OpponentFound();
}
