using Penalty.Game.Core;

namespace Penalty.Game.Practice;

/// <summary>The stored practice progress as the home reads it.</summary>
public static class PracticeProgress
{
    public const string DisplayLevelKey = "DisplayLevel";

    /// <summary>The number of the next level to play, counting from 1.</summary>
    public static int DisplayLevel() => StoredSettings.Current.GetInt(DisplayLevelKey, 1);
}
