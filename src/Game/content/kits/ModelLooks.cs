/*
 * Holds the skin and hair rows that character models are painted from. Load reads both lists from
 * JSON and checks the colours and hair styles before returning them, and the first bad row stops
 * the load. The rows keep colours as text and parse them on each read, relying on that check.
 * Default loads the game's own file once, on first use.
 */
using System.Text.Json;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>A character model's skin: its tone, lips, blush and how much stubble shows.</summary>
public sealed record ModelLook(string Id, BodyKind Body, string Skin, string Lips, string Blush, float Stubble)
{
    /// <summary>
    /// Parsed afresh on each read, and throws on text that is no colour; a row built without Load
    /// has not been checked for that.
    /// </summary>
    public SKColor SkinColor => SKColor.Parse(Skin);
    public SKColor LipColor => SKColor.Parse(Lips);
    public SKColor BlushColor => SKColor.Parse(Blush);
}

/// <summary>A hair model: its cut, its colour and sheen, and the colour of the eyes that come with it.</summary>
public sealed record HairLook(string Id, string Style, string Color, string Shine, string Eyes)
{
    public SKColor HairColor => SKColor.Parse(Color);
    public SKColor ShineColor => SKColor.Parse(Shine);
    public SKColor EyeColor => SKColor.Parse(Eyes);
    /// <summary>
    /// Looks the cut up by name; Load has already matched the name against HairStyle.All.
    /// </summary>
    public HairStyle Cut => HairStyle.Named(Style);
}

/// <summary>The character models' skins and hair, read from <c>kits/models.json</c>.</summary>
public sealed class ModelLooks
{
    public const string File = "kits/models";

    static readonly Lazy<ModelLooks> Shared = new(() => Load(GameContent.Text(File)));

    public static ModelLooks Default => Shared.Value;

    public required IReadOnlyList<ModelLook> Models { get; init; }
    public required IReadOnlyList<HairLook> Hair { get; init; }

    /// <summary>
    /// Compares ids exactly and searches from the start: null if none matches, and the first row if
    /// an id is repeated.
    /// </summary>
    public ModelLook? Model(string id) => Models.FirstOrDefault(m => m.Id == id);
    public HairLook? HairOf(string id) => Hair.FirstOrDefault(h => h.Id == id);

    public static ModelLooks Load(string json)
    {
        var file = JsonSerializer.Deserialize<LooksFile>(json, Json.Options) ??
            throw new InvalidDataException($"{File}.json is empty");
        // A list left out of the file counts as empty, so the loops below and the lookups need no
        // null checks.
        var looks = new ModelLooks { Models = file.Models ?? [], Hair = file.Hair ?? [] };
        foreach (var m in looks.Models)
            if (new[] { m.Skin, m.Lips, m.Blush }.Any(c => !SKColor.TryParse(c, out _)))
                throw new InvalidDataException($"{File}.json: model {m.Id} has a colour that is not #RRGGBB");
        foreach (var h in looks.Hair)
        {
            if (new[] { h.Color, h.Shine, h.Eyes }.Any(c => !SKColor.TryParse(c, out _)))
                throw new InvalidDataException($"{File}.json: hair {h.Id} has a colour that is not #RRGGBB");
            // Letter case is ignored here, so a style may be written in either case in the file.
            if (!HairStyle.All.Any(s => string.Equals(s.Name, h.Style, StringComparison.OrdinalIgnoreCase)))
                throw new InvalidDataException($"{File}.json: hair {h.Id} has the unknown style {h.Style}");
        }
        return looks;
    }

    sealed record LooksFile(ModelLook[]? Models, HairLook[]? Hair);
}
