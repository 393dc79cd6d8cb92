/*
 * Looks the settings service up in the current world on each read, caching nothing.
 */
using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>The running world's stored settings.</summary>
public static class StoredSettings
{
    /// <summary>
    /// Throws, rather than giving null, when there is no world or it lacks the service.
    /// </summary>
    public static Settings Current =>
        World.Current?.TryService<Settings>() ?? throw new InvalidOperationException("No settings store is running");
}
