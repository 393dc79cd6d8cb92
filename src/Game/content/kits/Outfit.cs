namespace Penalty.Game.Content;

/// <summary>What a footballer wears, by item id: the character model (skin, face and hair) and the kit.</summary>
public sealed record Outfit(string Model, string Shirt, string Shorts, string Socks, string Boots, string? Gloves = null)
{
    public IEnumerable<string> Kit => new[] { Shirt, Shorts, Socks, Boots, Gloves }.OfType<string>();
}
