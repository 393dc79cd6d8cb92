namespace Penalty.Game.Content;

/// <summary>The outfit parts a kit table paints, each with the item kind that names it.</summary>
public enum KitKind
{
    Shirt,
    Shorts,
    Socks,
    Boots,
    Gloves,
}

public static class KitKinds
{
    /// <summary>The three-digit item kind of each outfit part, in <see cref="KitKind"/> order.</summary>
    static readonly string[] Prefixes = ["104", "105", "106", "107", "108"];

    public static string Prefix(this KitKind kind) => Prefixes[(int)kind];

    public static KitKind? FromPrefix(string prefix) =>
        Array.IndexOf(Prefixes, prefix) is var i and >= 0 ? (KitKind)i : null;

    public static BodySlot Slot(this KitKind kind) => kind switch
    {
        KitKind.Shirt => BodySlot.Shirt,
        KitKind.Shorts => BodySlot.Shorts,
        KitKind.Socks => BodySlot.Socks,
        KitKind.Boots => BodySlot.Boots,
        _ => BodySlot.Gloves,
    };
}
