using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>One racer of a practice level: the player or the simulated opponent.</summary>
public sealed class PlayerOpponentInfo
{
    public string Name = "";
    public bool IsPlayer;
    public Sprite? ImageSprite;

    /// <summary>The finishing time as m:ss; empty while racing.</summary>
    public string GameTimerInSecs = "";

    public bool isLevelFailed;

    /// <summary>Finishing order, 1 first; 0 while racing.</summary>
    public int Rank;

    /// <summary>Points scored so far.</summary>
    public int StrikesDone;

    public int MedalsCount;

    /// <summary>Seconds a simulated racer is expected to take.</summary>
    public int ProbableCompletionTime;

    /// <summary>Seconds from the start at which a simulated racer scores, ascending.</summary>
    public List<int> ToBeStrikesTiming = [];
}
