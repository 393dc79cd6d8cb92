using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Practice;

/// <summary>
/// The stored practice progress: the level number shown and the index of the definition to play, and the move of
/// the keys an older game kept its progress under.
/// </summary>
public sealed class FSPreferanceManager : IPracticePreferences
{
    public const string DisplayLevelString = "DisplayLevel";
    public const string LevelIndexString = "LevelIndex";
    public const string LastClearedLevel = "LastClearedLevel";
    public const string OngoingLevel = "OngoingLevel";
    public const string MaxLevel = "MaxLevel";
    public const string CurrentTutorial = PlayerPrefsConstant.CurrentTutorial;
    public const string CurrentKeeperTutorial = PlayerPrefsConstant.CurrentKeeperTutorial;
    public const string TutorialInGame = PlayerPrefsConstant.TutorialInGame;

    const int FirstDisplayLevel = 1, FirstIndex = 0, NoClearedLevel = -1;

    /// <summary>Old indexes below this moved on to the next definition; later ones stayed.</summary>
    const int MigrationIndexLimit = 31;

    static readonly Lazy<FSPreferanceManager> Shared = new(() => new FSPreferanceManager(), isThreadSafe: true);

    public static FSPreferanceManager Instance => Shared.Value;

    static Settings Store => StoredSettings.Current;

    static Log? Log => World.Current?.Log;

    /// <summary>The stored progress; a stored number or index below the first reads as the first.</summary>
    public LevelData GetLevelData() => new(
        Math.Max(FirstDisplayLevel, Store.GetInt(DisplayLevelString, FirstDisplayLevel)),
        Math.Max(FirstIndex, Store.GetInt(LevelIndexString, FirstIndex)));

    public void SaveLevelData(LevelData data)
    {
        Store.SetInt(DisplayLevelString, data.DisplayLevel);
        Store.SetInt(LevelIndexString, data.RealLevelIndex);
        Store.Save();
    }

    public int LoadProgress() => Store.GetInt(LastClearedLevel, NoClearedLevel);

    public void MigrateData()
    {
        var store = Store;
        if (store.HasKey(DisplayLevelString) && store.HasKey(LevelIndexString))
        {
            Log?.Info("Migration already completed.");
            return;
        }
        var cleared = store.GetInt(LastClearedLevel, NoClearedLevel);
        if (cleared >= 0)
        {
            var index = cleared < MigrationIndexLimit ? cleared + 1 : cleared;
            store.SetInt(LevelIndexString, index);
            Log?.Info($"Migrated LastClearedLevel: {index}");
        }
        var ongoing = store.GetInt(OngoingLevel, FirstDisplayLevel);
        if (ongoing > FirstDisplayLevel)
        {
            store.SetInt(DisplayLevelString, ongoing);
            Log?.Info($"Migrated OngoingLevel: {ongoing}");
        }
        store.Save();
        store.DeleteKey(LastClearedLevel);
        store.DeleteKey(OngoingLevel);
        store.DeleteKey(MaxLevel);
        Log?.Info("Old keys deleted after migration.");
    }
}
