using System.Numerics;
using System.Text.Json;
using Penalty.Game.Content;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>One hue of the bag family: highlight, body, shade and outline, light to dark.</summary>
public sealed record BagHue(SKColor Light, SKColor Body, SKColor Shade, SKColor Outline)
{
    /// <summary>A colour of the hue as a material colour (as on screen), opaque.</summary>
    public static Vector4 Colour(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, 1);
}

/// <summary>One bag type's briefcase: its hue and the number of stars on its front.</summary>
public sealed record BagLook(string Name, BagHue Hue, int Stars);

/// <summary>
/// The bag types' looks, basic first, read from <c>bags/bags.json</c>: the rows the bag pictures are drawn from, so
/// the 3D bag and the pictures are one briefcase in one hue. A row that does not read is named in the error.
/// </summary>
public sealed class BagHues
{
    public const string File = "bags/bags";

    static readonly Lazy<BagHues> Shared = new(() => Load(GameContent.Text(File)));

    public static BagHues Default => Shared.Value;

    public required IReadOnlyList<BagLook> Bags { get; init; }

    /// <summary>The colours of the stars on every bag's front.</summary>
    public required BagHue Star { get; init; }

    /// <summary>The look of a bag type (0 basic, 1 advanced, 2 pro); a type past the table takes the last row.
    /// </summary>
    public BagLook For(int bagType) => Bags[Math.Clamp(bagType, 0, Bags.Count - 1)];

    public static BagHues Load(string json)
    {
        var file = JsonSerializer.Deserialize<HuesFile>(json, Json.Options) ??
            throw new InvalidDataException($"{File}.json is empty");
        var bags = (file.Bags ?? []).Select((row, i) =>
        {
            var where = $"{File}.json: bag {i} ({row.Hue})";
            if (row.Stars is < 1 or > 5) throw new InvalidDataException($"{where} has {row.Stars} stars, not one to five");
            return new BagLook(row.Hue ?? "", Hue(row, where), row.Stars);
        }).ToList();
        if (bags.Count < 3) throw new InvalidDataException($"{File}.json has {bags.Count} bags, not the three types");
        return new BagHues
        {
            Bags = bags,
            Star = Hue(file.Star ?? throw new InvalidDataException($"{File}.json has no star colours"), $"{File}.json: star"),
        };
    }

    static BagHue Hue(HueFile row, string where) =>
        new(Parse(row.Light, where), Parse(row.Body, where), Parse(row.Shade, where), Parse(row.Outline, where));

    static SKColor Parse(string? text, string where) =>
        SKColor.TryParse(text, out var c) ? c : throw new InvalidDataException($"{where} has the colour \"{text}\"");

    sealed class HuesFile
    {
        public List<BagFile>? Bags { get; init; }
        public HueFile? Star { get; init; }
    }

    class HueFile
    {
        public string? Light { get; init; }
        public string? Body { get; init; }
        public string? Shade { get; init; }
        public string? Outline { get; init; }
    }

    sealed class BagFile : HueFile
    {
        public string? Hue { get; init; }
        public int Stars { get; init; }
    }
}
