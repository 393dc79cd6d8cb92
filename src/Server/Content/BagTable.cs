namespace Penalty.Server.Content;

/// <summary>
/// One kind of card a bag may hold besides its coins: how likely it is against the others, and how many upgrade
/// cards (or consumables) one such card gives. Gem cards take their amount from the gem table instead.
/// </summary>
public sealed record BagCardKind(string kind, int weight, int least, int most);

/// <summary>What a bag of one type holds: its number of cards, the first always coins.</summary>
public sealed record BagLoot(string type, int cards, IReadOnlyList<BagCardKind> kinds);

/// <summary>
/// What bags give and how far they can be hurried. A bag's coins come to between <see cref="coinFloorPercent"/> and
/// all of its stated most; a rewarded ad may shorten one bag at most <see cref="adSkipsPerBag"/> times.
/// </summary>
public sealed record BagTable(int coinFloorPercent, int adSkipsPerBag, IReadOnlyList<BagLoot> loot)
{
    public static readonly string[] Types = ["BASIC", "ADVANCE", "PRO"];

    public static readonly string[] Kinds = ["playerAttribute", "ballAttribute", "asset", "cash", "consumable"];

    /// <summary>The loot of a bag type number (0 basic, 1 advance, 2 pro).</summary>
    public BagLoot For(int type) => loot.First(l => l.type == Types[Math.Clamp(type, 0, 2)]);

    /// <summary>The number of cards a bag of the type holds.</summary>
    public static int CardsOf(string type) => type == "BASIC" ? 3 : 4;

    public IEnumerable<string> Problems()
    {
        if (loot is null)
        {
            yield return "loot is needed";
            yield break;
        }
        if (coinFloorPercent is < 0 or > 100) yield return "coinFloorPercent must be from 0 to 100";
        if (adSkipsPerBag < 0) yield return "adSkipsPerBag must not be below 0";
        foreach (var type in Types)
            if (loot.Count(l => l.type == type) != 1) yield return $"loot: {type} must be listed once";
        foreach (var l in loot)
        {
            if (!Types.Contains(l.type)) yield return $"loot: unknown bag type '{l.type}'";
            // The bag popups promise three cards in a basic bag and four in the others.
            if (Types.Contains(l.type) && l.cards != CardsOf(l.type))
                yield return $"loot {l.type}: cards must be {CardsOf(l.type)}";
            if (l.kinds is not { Count: > 0 } || l.kinds.All(k => k.weight <= 0))
                yield return $"loot {l.type}: some card kind must have a weight above 0";
            foreach (var k in l.kinds ?? [])
            {
                if (!Kinds.Contains(k.kind)) yield return $"loot {l.type}: unknown card kind '{k.kind}'";
                if (k.weight < 0 || k.least < 1 || k.most < k.least)
                    yield return $"loot {l.type} {k.kind}: weight from 0, and 1 <= least <= most";
            }
        }
    }
}
