using System.Text.Json;

namespace Penalty.Engine;

/// <summary>
/// Reads an atlas index: <c>{"sheet": "Sprites/Atlases/Home", "sprites": {"a": "Sprites/Home/A",
/// "b": [0, 0, 64, 64]}}</c>, where a sprite is a catalogue name or a region [x, y, width, height] of the sheet.
/// The atlas is named by its file, without ".atlas.json".
/// </summary>
static class AtlasFile
{
    public const string Suffix = ".atlas.json";

    public static Atlas Parse(string name, string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var sheet = root.TryGetProperty("sheet", out var s) ? s.GetString() : null;
        var atlas = new Atlas(name, sheet);
        if (!root.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Object)
            throw new JsonException("an atlas needs an object \"sprites\"");
        foreach (var sprite in sprites.EnumerateObject())
        {
            switch (sprite.Value.ValueKind)
            {
                case JsonValueKind.String:
                    atlas.Add(sprite.Name, sprite.Value.GetString()!);
                    break;
                case JsonValueKind.Array when sprite.Value.GetArrayLength() == 4 && sheet != null:
                    var r = sprite.Value.EnumerateArray().Select(e => e.GetInt32()).ToArray();
                    atlas.Add(sprite.Name, new AtlasRegion(r[0], r[1], r[2], r[3]));
                    break;
                default:
                    throw new JsonException($"sprite {sprite.Name} is neither a name nor a region of a sheet");
            }
        }
        return atlas;
    }
}
