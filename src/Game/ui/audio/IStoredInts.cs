namespace Penalty.Game.Ui.Audio;

/// <summary>The stored integer settings that the sound switches live in.</summary>
public interface IStoredInts
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
}
