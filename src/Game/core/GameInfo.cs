namespace Penalty.Game;

/// <summary>The game's title as shown to players.</summary>
public static class GameInfo
{
    public const string Title = "Penalty Duel";
}
