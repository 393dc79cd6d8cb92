using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>
/// One side's special moves in a match: which it may use, bought or free, and which it has used up. Moves bought
/// in a match are for that match.
/// </summary>
public sealed class MoveStock(IReadOnlyList<MoveRow> moves, int level)
{
    /// <summary>A button's states as the device reads them.</summary>
    public const int Owned = 0, ForSale = 1, Unusable = 3, Free = 4;

    readonly Dictionary<int, int> owned = [];
    readonly Dictionary<int, int> freeUsed = [];

    /// <summary>Every move of the table, with this side's state for it.</summary>
    public List<GameplayConsumableObject> Offer() => [.. moves.Select(Entry)];

    public GameplayConsumableObject Entry(MoveRow m) =>
        new(m.id, (int)SpecialShots.GetCategory((ShotType)m.id), subType: 0, Status(m), m.price);

    public int Status(MoveRow m) =>
        level < m.minLevel ? Unusable
        : owned.GetValueOrDefault(m.id) > 0 ? Owned
        : freeUsed.GetValueOrDefault(m.id) < m.freePerMatch ? Free
        : ForSale;

    public bool Usable(int id) => moves.FirstOrDefault(m => m.id == id) is { } m && Status(m) is Owned or Free;

    public void AddBought(int id) => owned[id] = owned.GetValueOrDefault(id) + 1;

    /// <summary>Uses one of the move up: a bought one first, else a free one.</summary>
    public void UseUp(int id)
    {
        if (owned.GetValueOrDefault(id) > 0) owned[id]--;
        else freeUsed[id] = freeUsed.GetValueOrDefault(id) + 1;
    }
}
