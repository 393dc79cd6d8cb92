/*
 * Reads the outfit items from JSON and refuses the whole file at the first bad row, so painters
 * can rely on the patterns and colours of what it returns. Load passes the array of each kind to
 * Add, which checks every row and files it both by id and in its kind's list. Default loads the
 * game's own table on first use and shares it.
 */
using System.Text.Json;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>The outfit items by kind and by id, read from <c>kits/kits.json</c>. Every row names a known pattern
/// of its kind and colours that parse; a row that does not is named in the error.</summary>
public sealed class KitTable
{
    public const string File = "kits/kits";

    /// <summary>
    /// Lazy also matters for order: Load needs Patterns, which is initialised after this field.
    /// </summary>
    static readonly Lazy<KitTable> Shared = new(() => Load(GameContent.Text(File)));

    static readonly Dictionary<KitKind, string[]> Patterns = new()
    {
        [KitKind.Shirt] = ShirtPainter.Patterns,
        [KitKind.Shorts] = ShortsPainter.Patterns,
        [KitKind.Socks] = SockPainter.Patterns,
        [KitKind.Boots] = BootPainter.Patterns,
        [KitKind.Gloves] = GlovePainter.Patterns,
    };

    readonly Dictionary<string, (KitKind Kind, KitRow Row)> byId = new(StringComparer.Ordinal);
    readonly Dictionary<KitKind, List<KitRow>> byKind = [];

    public static KitTable Default => Shared.Value;

    /// <summary>
    /// Rows keep the order of the file.
    /// </summary>
    public IReadOnlyList<KitRow> Rows(KitKind kind) => byKind.TryGetValue(kind, out var rows) ? rows : [];

    public (KitKind Kind, KitRow Row)? Find(string id) => byId.TryGetValue(id, out var found) ? found : null;

    public static KitTable Load(string json)
    {
        // The deserializer returns null for the JSON literal null; malformed text throws its own
        // JsonException.
        var file = JsonSerializer.Deserialize<KitFile>(json, Json.Options) ??
            throw new InvalidDataException($"{File}.json is empty");
        var table = new KitTable();
        table.Add(KitKind.Shirt, file.Shirts);
        table.Add(KitKind.Shorts, file.Shorts);
        table.Add(KitKind.Socks, file.Socks);
        table.Add(KitKind.Boots, file.Boots);
        table.Add(KitKind.Gloves, file.Gloves);
        return table;
    }

    void Add(KitKind kind, KitRow[]? rows)
    {
        var list = byKind[kind] = [];
        foreach (var row in rows ?? [])
        {
            var where = $"{File}.json: {kind} {row.Id}";
            // A shirt's id must start with 104, so 10501 among the shirts is refused.
            if (!row.Id.StartsWith(kind.Prefix(), StringComparison.Ordinal))
                throw new InvalidDataException($"{where} is not a {kind} id");
            if (!Patterns[kind].Contains(row.Pattern))
                throw new InvalidDataException($"{where} has the unknown pattern {row.Pattern}");
            // One colour is enough, because KitRow repeats the last one for those left out. The
            // length test also catches a missing array before Any would read it.
            if (row.Colors is not { Length: > 0 } || row.Colors.Any(c => !SKColor.TryParse(c, out _)))
                throw new InvalidDataException($"{where} has a colour that is not #RRGGBB");
            if (!byId.TryAdd(row.Id, (kind, row))) throw new InvalidDataException($"{where} comes twice");
            list.Add(row);
        }
    }

    sealed record KitFile(KitRow[]? Shirts, KitRow[]? Shorts, KitRow[]? Socks, KitRow[]? Boots, KitRow[]? Gloves);
}
