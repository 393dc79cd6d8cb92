using System.Text.Json;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>The house keeper's odds: how likely he saves (<see cref="SaveRatios"/>) and how he misses
/// (<see cref="NotSaves"/>). Read once from the keeper's content file and shared, since nothing changes it.</summary>
public sealed class BotKeeperTable
{
    public const string FileName = "keeper.json";

    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    BotKeeperTable(SaveRatioTable saveRatios, NotSaveTable notSaves) =>
        (SaveRatios, NotSaves) = (saveRatios, notSaves);

    public SaveRatioTable SaveRatios { get; }
    public NotSaveTable NotSaves { get; }

    /// <summary>Reads and checks the odds; everything that is wrong is named in the exception at once.</summary>
    /// <exception cref="InvalidDataException">The text is not a sound odds file.</exception>
    public static BotKeeperTable Load(string json, string source = FileName)
    {
        var file = ContentJson.Read<BotKeeperFile>(json, source, options);
        var check = new TuningCheck();
        var saveRatios = SaveRatioTable.Read(file?.SaveRatios, check);
        var notSaves = NotSaveTable.Read(file?.Misses, check);
        ContentJson.Refuse(source, check.Problems);
        return new BotKeeperTable(saveRatios, notSaves);
    }

    public static BotKeeperTable LoadFile(string path) => Load(File.ReadAllText(path), Path.GetFileName(path));
}
