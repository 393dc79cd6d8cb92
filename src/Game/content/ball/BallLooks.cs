/*
 * Turns the ball table's JSON into checked rows and hands them out by id. The first use of Default
 * loads the table, and Load throws at the first bad row, so a partly filled table is never
 * returned. Callers take one of two routes: For gives the vertex colours a mesh needs and falls
 * back to the classic look, while Find gives the whole row, pattern and accent included, and
 * leaves a missing id to the caller as null.
 */
using System.Numerics;
using System.Text.Json;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>The balls' colours by item id, read from <c>balls/balls.json</c>; a ball without a row is the classic
/// black and white one. A row whose colours do not parse is named in the error.</summary>
public sealed class BallLooks
{
    public const string File = "balls/balls";

    /// <summary>
    /// Lazy keeps a failure too: if the first load throws, later reads of Default throw the same
    /// error without reading the table again.
    /// </summary>
    static readonly Lazy<BallLooks> Shared = new(() => Load(GameContent.Text(File)));

    readonly Dictionary<string, BallRow> byId = new(StringComparer.Ordinal);

    public static BallLooks Default => Shared.Value;

    public IEnumerable<BallRow> Rows => byId.Values;

    public BallRow? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>The look of a ball for its model.</summary>
    public BallLook For(string id) => Find(id) is { } row ? row.Look : BallLook.Classic;

    public static BallLooks Load(string json)
    {
        var file = JsonSerializer.Deserialize<BallFile>(json, Json.Options) ??
            throw new InvalidDataException($"{File}.json is empty");
        var table = new BallLooks();
        foreach (var (row, i) in (file.Balls ?? []).Select((r, i) => (r, i)))
        {
            var where = $"{File}.json: ball {i} ({row.Id})";
            if (string.IsNullOrEmpty(row.Id)) throw new InvalidDataException($"{where} has no id");
            // Panels pick their hexagon colour by remainder, so an empty list would divide by zero
            // when painted; with two colours, panels 12, 13 and 14 take the first, the second and
            // the first again.
            if (row.Hexagons is not { Length: >= 1 and <= 3 })
                throw new InvalidDataException($"{where} has not one to three hexagon colours");
            var pentagons = Parse(row.Pentagons, where);
            var hexagons = row.Hexagons.Select(h => Parse(h, where)).ToArray();
            if (row.Pattern != null && !BallTexture.Patterns.Contains(row.Pattern))
                throw new InvalidDataException($"{where} has the unknown pattern \"{row.Pattern}\"");
            // Without an accent the pattern takes the pentagon colour, so "stars", which marks
            // pentagons alone, would not show.
            var accent = row.Accent == null ? pentagons : Parse(row.Accent, where);
            if (!table.byId.TryAdd(row.Id, new BallRow(row.Id, row.Name ?? row.Id, pentagons, hexagons)
            {
                Pattern = row.Pattern ?? BallTexture.Panels,
                Accent = accent,
            }))
                throw new InvalidDataException($"{where} is given twice");
        }
        return table;
    }

    static SKColor Parse(string? text, string where) =>
        SKColor.TryParse(text, out var c) ? c : throw new InvalidDataException($"{where} has the colour \"{text}\"");

    sealed class BallFile
    {
        public List<RowFile>? Balls { get; init; }
    }

    sealed class RowFile
    {
        public string? Id { get; init; }
        public string? Name { get; init; }
        public string? Pentagons { get; init; }
        public string[]? Hexagons { get; init; }
        public string? Pattern { get; init; }
        public string? Accent { get; init; }
    }
}

/// <summary>One ball's colours.</summary>
public sealed record BallRow(string Id, string Name, SKColor Pentagons, SKColor[] Hexagons)
{
    /// <summary>What is painted over the panels in <see cref="Accent"/>; see <see cref="BallTexture"/>.</summary>
    public string Pattern { get; init; } = BallTexture.Panels;

    public SKColor Accent { get; init; } = Pentagons;

    /// <summary>
    /// Leaves out pattern, accent and alpha: 255, 51, 0 becomes 1, 0.2, 0 with an alpha of 1.
    /// </summary>
    public BallLook Look => new(Vector(Pentagons), [.. Hexagons.Select(Vector)]);

    static Vector4 Vector(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, 1);
}
