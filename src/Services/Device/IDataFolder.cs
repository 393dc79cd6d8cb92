namespace Penalty.Services;

/// <summary>The folder where this player's files live; it exists once the game has started.</summary>
public interface IDataFolder
{
    string Path { get; }
}
