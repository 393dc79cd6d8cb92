using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Practice;

/// <summary>The practice level events: one name per level up to 50, then one per band of 10, 100 and 1000.</summary>
public static class FSFirebaseLogEvent
{
    public const string LevelParam = "Level";

    public static void LogGameCompleteEvent(int level) => Log("Completed", level);

    public static void LogGameFailedEvent(int level) => Log("Failed", level);

    /// <summary>The event name for a level's display number.</summary>
    public static string EventName(string outcome, int level)
    {
        if (level <= 50) return $"{outcome}_Level_{level}";
        var band = level <= 100 ? 10 : level <= 1000 ? 100 : 1000;
        var from = (level - 1) / band * band + 1;
        return $"{outcome}_Level_{from}_to_{from + band - 1}";
    }

    static void Log(string outcome, int level) =>
        FirebaseHelper.CreateEvent(EventName(outcome, level), false).AddParam(LevelParam, (long)level).Log();
}
