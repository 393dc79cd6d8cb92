using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>
/// One side's special moves in a match: which it may use, bought here, free or brought from the inventory, and
/// which it has used up. Moves bought in a match are for that match; one brought from the inventory is taken from it
/// when it is used, through <paramref name="takeFromInventory"/>.
/// </summary>
public sealed class MoveStock(IReadOnlyList<MoveRow> moves, int level, IReadOnlyDictionary<int, int>? inventory = null,
    Action<int>? takeFromInventory = null)
{
    /// <summary>A button's states as the device reads them.</summary>
    public const int Owned = 0, ForSale = 1, Unusable = 3, Free = 4;

    readonly Dictionary<int, int> bought = [];
    readonly Dictionary<int, int> freeUsed = [];
    readonly Dictionary<int, int> held = inventory?.Where(e => e.Value > 0).ToDictionary() ?? [];

    /// <summary>Every move of the table, with this side's state for it.</summary>
    public List<GameplayConsumableObject> Offer() => [.. moves.Select(Entry)];

    public GameplayConsumableObject Entry(MoveRow m) =>
        new(m.id, (int)SpecialShots.GetCategory((ShotType)m.id), subType: 0, Status(m), m.price);

    public int Status(MoveRow m) =>
        level < m.minLevel ? Unusable
        : bought.GetValueOrDefault(m.id) > 0 || held.GetValueOrDefault(m.id) > 0 ? Owned
        : freeUsed.GetValueOrDefault(m.id) < m.freePerMatch ? Free
        : ForSale;

    public bool Usable(int id) => moves.FirstOrDefault(m => m.id == id) is { } m && Status(m) is Owned or Free;

    /// <summary>How many of the move the side still has from its inventory.</summary>
    public int Held(int id) => held.GetValueOrDefault(id);

    public void AddBought(int id) => bought[id] = bought.GetValueOrDefault(id) + 1;

    /// <summary>Uses one of the move up: one bought here first, then a free one, and only then one of the
    /// inventory's, which is for good.</summary>
    public void UseUp(int id)
    {
        if (bought.GetValueOrDefault(id) > 0) bought[id]--;
        else if (moves.FirstOrDefault(m => m.id == id) is { } m && freeUsed.GetValueOrDefault(id) < m.freePerMatch)
            freeUsed[id] = freeUsed.GetValueOrDefault(id) + 1;
        else if (held.GetValueOrDefault(id) > 0)
        {
            held[id]--;
            takeFromInventory?.Invoke(id);
        }
    }
}
