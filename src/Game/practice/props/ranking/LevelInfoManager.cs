using System.Text.Json;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services;

namespace Penalty.Game.Practice.RankLogic;

/// <summary>
/// The level record's file in the player's data folder, rewritten whole on every save through a temporary file so
/// a save cut short never leaves half a record. A file that does not read is kept aside and counts as no record.
/// </summary>
public static class LevelInfoManager
{
    public const string FileName = "GameInfo.json";

    static readonly JsonSerializerOptions Options = new() { WriteIndented = true, PropertyNameCaseInsensitive = true };

    /// <summary>The record's path in the running world's data folder; none without one.</summary>
    public static string? filePath =>
        World.Current is { } world
            && (world.TryService<BootSettings>()?.DataFolder ?? world.TryService<IDataFolder>()?.Path) is { } folder
            ? DataFiles.PathIn(folder, FileName)
            : null;

    static Log? Log => World.Current?.Log;

    public static void SaveLevelInfo()
    {
        if (WinnerAndRankLogic.Instance?.gameInfo is not { } info || filePath is not { } path) return;
        AtomicFile.WriteText(path, JsonSerializer.Serialize(info, Options));
        Log?.Info("Saved Level Info to file: " + path);
    }

    public static GameInfo LoadGameInfo()
    {
        if (filePath is not { } path || AtomicFile.ReadText(path) is not { } text) return new GameInfo();
        try
        {
            var info = JsonSerializer.Deserialize<GameInfo>(text, Options);
            if (info?.levels != null && info.levels.All(l => l != null)) return info;
        }
        catch (JsonException)
        {
        }
        Log?.Warn("Level info file unreadable, kept aside as " + DataFiles.KeepAside(path, ".bad"));
        return new GameInfo();
    }

    /// <summary>The entry of <paramref name="level"/> in the record as the file has it now.</summary>
    public static LevelInfo? LoadLevelInfo(int level) => LoadGameInfo().levels.FirstOrDefault(l => l.level == level);

    public static void ClearAllLevelInfo()
    {
        if (filePath is { } path && File.Exists(path))
        {
            File.Delete(path);
            Log?.Info("All level info cleared from file.");
        }
        else Log?.Info("No level info file found to clear.");
    }
}
