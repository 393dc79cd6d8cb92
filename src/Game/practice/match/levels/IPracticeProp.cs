namespace Penalty.Game.Practice;

/// <summary>Something a level puts on the pitch (wind, stoppers, targets): built from the level's definition when
/// the level loads, removed when it ends.</summary>
public interface IPracticeProp
{
    void LoadLevel(LevelDataSO level);

    void ClearProps();
}
