using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>One racer of a practice level: who it is and how it is doing.</summary>
public sealed class PlayerOpponentInfo
{
    public string Name { get; set; } = "";
    public bool IsPlayer { get; set; }

    /// <summary>The racer's picture: its resource path and, when it loaded, the picture itself.</summary>
    public string ImagePath { get; set; } = "";
    public Sprite? ImageSprite { get; set; }

    /// <summary>Finishing time as m:ss.</summary>
    public string GameTimerInSecs { get; set; } = "";
    public bool isLevelFailed { get; set; }

    /// <summary>Finishing order, 1 first.</summary>
    public int Rank { get; set; }

    /// <summary>Points scored so far.</summary>
    public int StrikesDone { get; set; }

    public int MedalsCount { get; set; }

    /// <summary>Seconds a simulated racer is expected to take.</summary>
    public int ProbableCompletionTime { get; set; }

    /// <summary>Seconds from the start at which a simulated racer scores, ascending.</summary>
    public List<int> ToBeStrikesTiming { get; set; } = [];
}
