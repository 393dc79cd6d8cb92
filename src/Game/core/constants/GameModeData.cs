using System.Numerics;
using Penalty.Rules.Core;

namespace Penalty.Game.Core;

/// <summary>The game modes the server has switched on and the mode of the running match.</summary>
public static class GameModeData
{
    /// <summary>Per game mode, 1 when the server has switched it on.</summary>
    public static int[] activeGameMode = [];

    /// <summary>One entry per game mode; its count is the total the mode choice shows.</summary>
    public static List<int> gameMode = [1, 1, 1];

    public static GameModes currentGameMode;

    /// <summary>The targets of the running bull's-eye match.</summary>
    public static List<Vector2> bullsEyePosList = [];
}
