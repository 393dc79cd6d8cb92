namespace Penalty.Game.Practice.RankLogic;

/// <summary>How the player finished one practice level: the place (1 best) and the seconds it took.</summary>
public sealed class LevelInfo
{
    public int level { get; set; }
    public int rank { get; set; }
    public int timeTakenInSecs { get; set; }
}

/// <summary>The recorded levels, in the order they were first recorded, one entry per level number.</summary>
public sealed class GameInfo
{
    public List<LevelInfo> levels { get; set; } = [];
}
