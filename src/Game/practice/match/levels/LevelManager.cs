using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>
/// Loads the stored practice level into the scene (its props and the counters of balls and points) and moves the
/// stored progress on after a win.
/// </summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    public LevelDatabase levelsDatabase { get; init; } = LevelDatabase.Default;
    public LevelDatabase LevelsDatabase => levelsDatabase;

    /// <summary>The scene's props; each is absent until its part of the game is in the scene.</summary>
    public IStopperProp? stopperManager { get; set; }
    public IBullsEyeProp? bullsEyeMovementManager { get; set; }
    public IPracticeProp? starWindManager { get; set; }

    /// <summary>The counters a loaded level starts.</summary>
    public PracticeModeCanvasManager? canvasManager { get; set; }

    public int currentLevelIndex { get; private set; }
    public int bullsEyeCount { get; private set; }
    public bool hasStopper { get; private set; }

    /// <summary>The definition last loaded.</summary>
    public LevelDataSO? CurrentLevel { get; private set; }

    static FSPreferanceManager Progress => FSPreferanceManager.Instance;


    IEnumerable<IPracticeProp> Props =>
        new IPracticeProp?[] { stopperManager, bullsEyeMovementManager, starWindManager }.OfType<IPracticeProp>();

    public void SetUpLevel() => LoadCurrentLevel();

    public void LoadCurrentLevel() => LoadLevel(Progress.GetLevelData().RealLevelIndex);

    public void LoadCurrentLevel(int pastLevelIndex) => LoadLevel(currentLevelIndex = pastLevelIndex + 1);

    public void LoadLevel(int levelIndex)
    {
        if (levelIndex >= levelsDatabase.Count)
        {
            World.Log.Info("All levels completed!");
            levelIndex = levelsDatabase.Count - 1;
        }
        levelIndex = Math.Max(0, levelIndex);
        currentLevelIndex = levelIndex;
        var level = CurrentLevel = levelsDatabase.GetLevel(levelIndex);
        // Targets count only where the scene can put them up; without them the level plays as a plain one.
        bullsEyeCount = bullsEyeMovementManager == null ? 0 : level.bullsEyeInfo.bullsEyeCount;
        // Set from every level, so a level without stoppers after one with them has none.
        hasStopper = level.stoppers.Length > 0;
        foreach (var prop in Props)
        {
            prop.ClearProps();
            prop.LoadLevel(level);
        }
        canvasManager?.InitShootAndTargetCounter(level.shootBallCount, level.targetHitCount);
    }

    /// <summary>After a win: the next level number and the definition to play for it.</summary>
    public void OnLevelComplete()
    {
        var stored = Progress.GetLevelData();
        var next = levelsDatabase.GetRandomLevelIndex(stored.DisplayLevel, stored.RealLevelIndex, World.Random);
        Progress.SaveLevelData(new LevelData(stored.DisplayLevel + 1, next));
    }

    public void ClearPropsOfLevel()
    {
        foreach (var prop in Props) prop.ClearProps();
    }

    /// <summary>A shot's conditions with what the level's props add (wind, the wall of stoppers).</summary>
    public ShotConditions ConditionsForShot(ShotConditions conditions) =>
        Props.OfType<IPracticeShotModifier>().Aggregate(conditions, (c, prop) => prop.Apply(c));

    public int GetCurrentLevelNumber() => Progress.GetLevelData().DisplayLevel;

    public int GetBullsEyeCount() => bullsEyeCount;

    public bool HasStopper() => hasStopper;
}
