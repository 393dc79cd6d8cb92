namespace Penalty.Game.Practice;

/// <summary>The page a settled level opens: its button starts the next opponent search.</summary>
public interface ILevelEndScreen
{
    /// <summary>The level just won; the stored level has already moved on to the next.</summary>
    void ShowLevelCompleted(int levelNumber);

    void ShowLevelFailed(int levelNumber);
}
