namespace Penalty.Game.Core;

/// <summary>Small values kept on the device across runs: integers, floats and texts by key.</summary>
public interface ISettings
{
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float fallback = 0);
    void SetFloat(string key, float value);
    string GetString(string key, string fallback = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void Save();
}
