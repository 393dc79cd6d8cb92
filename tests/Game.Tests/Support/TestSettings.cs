/*
 * Keeps settings as boxed values in a dictionary that a test can seed or inspect directly, and
 * counts calls to Save instead of writing anything.
 */
using Penalty.Game.Core;

namespace Penalty.Tests.Game.Support;

/// <summary>Stored settings held in memory.</summary>
sealed class TestSettings : ISettings
{
    public readonly Dictionary<string, object> Values = [];
    public int Saves;

    /// <summary>
    /// The stored type must match as well as the key: after SetFloat("a", 2), GetInt("a", 5) gives
    /// 5, just as for a missing key.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public void SetInt(string key, int value) => Values[key] = value;

    public float GetFloat(string key, float fallback = 0) =>
        Values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public void SetFloat(string key, float value) => Values[key] = value;

    public string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetString(string key, string value) => Values[key] = value;
    public bool HasKey(string key) => Values.ContainsKey(key);
    public void DeleteKey(string key) => Values.Remove(key);
    public void Save() => Saves++;
}
