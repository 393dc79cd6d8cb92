namespace Penalty.Game.Match;

/// <summary>Which kind of scene a player runs in.</summary>
public enum PlayerType
{
    GamePlay = 0,
    Simulation = 1,
    Practice = 2,
}
