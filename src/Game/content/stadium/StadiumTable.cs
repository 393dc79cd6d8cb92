using System.Text.Json;

namespace Penalty.Game.Content;

/// <summary>The stadiums by index, read from <c>stadiums/stadiums.json</c>. An index the table lacks takes the
/// nearest one it has, so a tier outside the table still gets a stadium.</summary>
public sealed class StadiumTable
{
    public const string File = "stadiums/stadiums";

    static readonly Lazy<StadiumTable> Shared = new(() => Load(GameContent.Text(File)));

    public static StadiumTable Default => Shared.Value;

    public required IReadOnlyList<StadiumRow> Rows { get; init; }

    public StadiumRow this[int index] => Rows.MinBy(r => Math.Abs(r.Index - index))!;

    public static StadiumTable Load(string json)
    {
        var file = JsonSerializer.Deserialize<TableFile>(json, Json.Options);
        if (file?.Stadiums is not { Length: > 0 } rows) throw new InvalidDataException($"{File}.json has no stadiums");
        foreach (var row in rows)
        {
            if (row.Tiers.Length == 0) throw new InvalidDataException($"{File}.json: stadium {row.Index} has no tiers");
            if (row.BackWall <= Rules.Core.Constants.goalZPlane)
                throw new InvalidDataException($"{File}.json: stadium {row.Index} has its back wall before the goal");
        }
        return new StadiumTable { Rows = rows };
    }

    sealed record TableFile(StadiumRow[]? Stadiums);
}
