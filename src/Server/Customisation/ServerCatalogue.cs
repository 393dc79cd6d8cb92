using System.Collections.Frozen;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Server.Customisation;

/// <summary>
/// The server's customisation catalogue: every ball of the three families at level 1 and every outfit item, with
/// the lookups the operations check requests against. Its records are never handed out: callers get copies.
/// </summary>
public sealed class ServerCatalogue
{
    public static ServerCatalogue Default { get; } = new();

    readonly FrozenDictionary<string, BallDetailsContent> balls;
    readonly FrozenSet<string> items;

    /// <summary>The male bodies the catalogue lists and the female body, which no list holds.</summary>
    public FrozenSet<string> Bodies { get; }

    public FrozenSet<string> FemaleBodies { get; }

    ServerCatalogue()
    {
        var table = CustomisationTableRepository.GetInstance().CreateFullTable();
        balls = table.balls!.ToFrozenDictionary(b => b.id!, StringComparer.Ordinal);
        var kits = table.kits!;
        items = new[] { kits.shirt, kits.pant, kits.socks, kits.shoes, kits.gloves }
            .SelectMany(k => k?.listDetails ?? []).Select(d => d.id!).ToFrozenSet(StringComparer.Ordinal);
        FemaleBodies = IdConstants.Kits.KIT_IDS[IdConstants.Kits.KITS.ToList().IndexOf("female_model")]
            .ToFrozenSet(StringComparer.Ordinal);
        Bodies = IdConstants.Kits.KIT_IDS[IdConstants.Kits.KITS.ToList().IndexOf("model")].Concat(FemaleBodies)
            .ToFrozenSet(StringComparer.Ordinal);
    }

    /// <summary>A copy of the catalogue's ball, or null for an id it does not list.</summary>
    public BallDetailsContent? Ball(string? id) =>
        id is not null && balls.TryGetValue(id, out var ball) ? ball.DeepCopy() : null;

    /// <summary>Whether the id is a shirt, shorts, socks, shoes or gloves of the catalogue.</summary>
    public bool IsClothing(string? id) => id is not null && items.Contains(id);

    public bool IsBody(string? id) => id is not null && Bodies.Contains(id);
}
