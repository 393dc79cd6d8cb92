using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>The interface texts of the string table "Language", read from the content folder at boot.</summary>
public static class LanguageTable
{
    /// <summary>The table's asset name below the content folder.</summary>
    public const string AssetName = "strings/" + StringTable.LanguageName;

    /// <summary>Makes the table a service of <paramref name="world"/> when the catalogue holds it.</summary>
    public static void Install(World world, AssetCatalog catalog)
    {
        if (catalog.Load<string>(AssetName) is { } json)
            world.SetService(StringTable.FromJson(StringTable.LanguageName, json, world.Log));
    }

    /// <summary>The text of <paramref name="key"/> with its named variables filled in; the key itself, as for a
    /// missing entry, when no table runs.</summary>
    public static string Get(string key, params ReadOnlySpan<(string Name, long Value)> variables) =>
        World.Current?.TryService<StringTable>() is { } table
            ? table.Get(key, variables)
            : StringTable.Fill(key, variables);
}
