/*
 * Adapts the engine's settings file to the game's settings interface: every call goes straight to
 * the one Settings object that the constructor makes and ties to the world.
 */
using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Desktop.Device;

/// <summary>The game's stored settings on the engine's settings file in the player's folder, saved on pause and
/// on quit.</summary>
sealed class SettingsFile : ISettings
{
    readonly Settings file;

    public SettingsFile(World world, string folder)
    {
        file = new Settings(folder, world.Log);
        file.SaveOn(world);
    }

    /// <summary>
    /// Default fallbacks bind to the caller's static type, so a call through ISettings takes the
    /// interface's defaults, not these; change both together.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => file.GetInt(key, fallback);
    public void SetInt(string key, int value) => file.SetInt(key, value);
    public float GetFloat(string key, float fallback = 0) => file.GetFloat(key, fallback);
    public void SetFloat(string key, float value) => file.SetFloat(key, value);
    public string GetString(string key, string fallback = "") => file.GetString(key, fallback);
    public void SetString(string key, string value) => file.SetString(key, value);
    public bool HasKey(string key) => file.HasKey(key);
    public void DeleteKey(string key) => file.DeleteKey(key);
    public void Save() => file.Save();
}
