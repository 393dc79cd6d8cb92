namespace Penalty.Game.Practice;

/// <summary>The stored practice progress: the level number shown to the player (from 1, without end) and the index
/// of the definition to play.</summary>
public sealed record LevelData(int DisplayLevel, int RealLevelIndex);
