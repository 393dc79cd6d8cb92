/*
 * Turns the dive JSON into linked template objects and refuses to hand out a table that is only
 * partly valid. Loading runs in passes: each row becomes a template, the names in the rows are
 * resolved into references between templates, and then the cells and celebration clips are
 * checked. The first problem found throws, so a caller gets either a whole table or an exception.
 * Callers normally go through the shared instance, which loads on first use, and look templates up
 * by cell or by name.
 */
using System.Numerics;
using System.Text.Json;
using Penalty.Game.Content;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The dive templates, read from <c>keeper/dives.json</c>, and the template of each dive cell. A close-range
/// template names its too-early, too-late and deflecting alternatives, and a two-handed one its deflection; the
/// loader names whatever dangles.
/// </summary>
public sealed class KeeperDiveTable
{
    public const string File = "keeper/dives";

    /// <summary>
    /// Loads on first access rather than at startup. Lazy keeps an exception from its factory, so
    /// after a failed load each later access throws the same one again.
    /// </summary>
    static readonly Lazy<KeeperDiveTable> Shared = new(() => Load(GameContent.Text(File), ClipLibrary.Has));

    public static KeeperDiveTable Default => Shared.Value;

    readonly Dictionary<Anims, KeeperAnimObject> cells;

    KeeperDiveTable(IReadOnlyList<KeeperAnimObject> templates, Dictionary<Anims, KeeperAnimObject> cells,
        KeeperCelebrations celebrations)
    {
        Templates = templates;
        this.cells = cells;
        Celebrations = celebrations;
    }

    public IReadOnlyList<KeeperAnimObject> Templates { get; }

    public KeeperCelebrations Celebrations { get; }

    /// <summary>The template of a dive cell; none for OUT.</summary>
    public KeeperAnimObject? this[Anims cell] => cells.GetValueOrDefault(cell);

    /// <summary>
    /// Throws on an unknown name, unlike the cell indexer, which gives null. Single relies on Load
    /// having refused duplicate names.
    /// </summary>
    public KeeperAnimObject Named(string name) => Templates.Single(t => t.Name == name);

    public static KeeperDiveTable Load(string json, Func<string, bool> clipExists)
    {
        // Null comes from a file holding the JSON literal null; text with no JSON at all already
        // throws inside the deserializer.
        var file = JsonSerializer.Deserialize<DiveFile>(json, Json.Options) ??
            throw new InvalidDataException($"{File}.json is empty");
        var rows = file.Templates ?? [];
        var byName = new Dictionary<string, KeeperAnimObject>();
        foreach (var row in rows)
        {
            if (!clipExists(row.AnimationClip))
                throw new InvalidDataException($"{File}.json: {row.Name} plays {row.AnimationClip}, which has no pose file");
            // The shares are fractions of one clip: 0.25 + 0.25 + 0.5 = 1 passes, 0.25 + 0.5 + 0.5
            // = 1.25 throws. A jump above zero keeps the contact time later than the dive's start.
            if (row.SlidePercentage < 0 || row.JumpPercentage <= 0 || row.SlidePercentage + row.JumpPercentage +
                row.DropPercentage > 1)
                throw new InvalidDataException($"{File}.json: {row.Name}'s slide, jump and fall do not fit its clip");
            if (!byName.TryAdd(row.Name, row.Template()))
                throw new InvalidDataException($"{File}.json: {row.Name} is there twice");
        }
        // Needs its own pass after all names are registered, because a row may name a template
        // that comes later in the file.
        foreach (var row in rows) Link(row, byName);
        var cells = new Dictionary<Anims, KeeperAnimObject>();
        // OUT is left out, which is why the indexer gives null for it. A missing cell map fails
        // here too, at the first cell.
        foreach (var cell in Enum.GetValues<Anims>().Where(a => a != Anims.OUT))
            cells[cell] = file.Cells?.GetValueOrDefault(cell.ToString()) is { } name
                ? Find(byName, $"cell {cell}", name)
                : throw new InvalidDataException($"{File}.json: cell {cell} has no dive");
        var celebrations = file.Celebrations ?? throw new InvalidDataException($"{File}.json has no celebrations");
        foreach (var clip in celebrations.All)
            if (!clipExists(clip))
                throw new InvalidDataException($"{File}.json: the celebration {clip} has no pose file");
        return new KeeperDiveTable([.. byName.Values], cells, celebrations);
    }

    static void Link(DiveRow row, Dictionary<string, KeeperAnimObject> byName)
    {
        var t = byName[row.Name];
        // A name that is given must resolve even where it is optional; only an absent optional one
        // becomes null.
        KeeperAnimObject? Ref(string? name, string what, bool needed) => name != null ? Find(byName, row.Name, name)
            : needed ? throw new InvalidDataException($"{File}.json: {row.Name} has no {what}") : null;
        var close = row.CloseRegion;
        t.LeftRegion = Ref(row.LeftRegion, "too-early dive", close);
        t.LeftTopRegion = Ref(row.LeftTopRegion, "high too-early dive", close);
        t.LeftBottomRegion = Ref(row.LeftBottomRegion, "low too-early dive", close);
        t.TooLateRegion = Ref(row.TooLateRegion, "too-late dive", close);
        // BOTH_DEFLECT needs no deflection of its own unless the dive is close-range.
        t.DeflectRegion = Ref(row.DeflectRegion, "deflection", close || row.ActiveHand == KeeperAnimObject.Hand.BOTH);
    }

    static KeeperAnimObject Find(Dictionary<string, KeeperAnimObject> byName, string who, string name) =>
        byName.GetValueOrDefault(name) ??
        throw new InvalidDataException($"{File}.json: {who} names {name}, which is no template");

    sealed record DiveFile(Dictionary<string, string>? Cells, DiveRow[]? Templates, KeeperCelebrations? Celebrations);

    sealed record DiveRow(string Name, string AnimationClip)
    {
        public bool CloseRegion { get; init; }
        public float SlidePercentage { get; init; }
        public float JumpPercentage { get; init; }
        public float DropPercentage { get; init; }
        public float ClearancePercentage { get; init; }
        public KeeperAnimObject.Hand ActiveHand { get; init; }
        public KeeperAnimObject.ReactionType CelebrationType { get; init; }
        /// <summary>
        /// An omitted region means [0, 0]; Template throws for any array without exactly two
        /// numbers.
        /// </summary>
        public float[] DefaultRegion { get; init; } = [0, 0];
        public string? LeftRegion { get; init; }
        public string? LeftTopRegion { get; init; }
        public string? LeftBottomRegion { get; init; }
        public string? TooLateRegion { get; init; }
        public string? DeflectRegion { get; init; }

        public KeeperAnimObject Template() => new()
        {
            Name = Name,
            AnimationClip = AnimationClip,
            CloseRegion = CloseRegion,
            SlidePercentage = SlidePercentage,
            JumpPercentage = JumpPercentage,
            DropPercentage = DropPercentage,
            ClearancePercentage = ClearancePercentage,
            ActiveHand = ActiveHand,
            CelebrationType = CelebrationType,
            DefaultRegion = DefaultRegion is [var x, var y] ? new Vector2(x, y)
                : throw new InvalidDataException($"{File}.json: {Name}'s region is not [x, y]"),
        };
    }
}
