namespace Penalty.Game.Ui.Audio;

/// <summary>Stored settings that last as long as the process: for tests and for a game with no data folder.</summary>
public sealed class MemoryStoredInts : IStoredInts
{
    readonly Dictionary<string, int> values = [];

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key, fallback);
    public void SetInt(string key, int value) => values[key] = value;
}
