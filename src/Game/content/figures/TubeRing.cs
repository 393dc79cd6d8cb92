using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>A cross-section of a tube at a place <see cref="At"/> along it: its middle, its radii across and
/// through, and an optional shape round it (see the engine's loft rings).</summary>
public sealed record TubeRing(float At, Vector3 Center, Vector2 Radii, float[]? Shape = null)
{
    public static TubeRing Between(TubeRing a, TubeRing b, float at)
    {
        var t = b.At == a.At ? 0 : (at - a.At) / (b.At - a.At);
        float[]? shape = null;
        if (a.Shape != null && b.Shape != null && a.Shape.Length == b.Shape.Length)
            shape = [.. a.Shape.Select((s, i) => s + (b.Shape[i] - s) * t)];
        else shape = t < 0.5f ? a.Shape : b.Shape;
        return new TubeRing(at, Vector3.Lerp(a.Center, b.Center, t), Vector2.Lerp(a.Radii, b.Radii, t), shape);
    }

    /// <summary>The ring at a place along a list sorted by place; beyond the ends the tube goes straight on with
    /// the end's size.</summary>
    public static TubeRing Find(IReadOnlyList<TubeRing> rings, float at)
    {
        if (at < rings[0].At) return Beyond(rings[0], rings[1], at);
        for (var i = 1; i < rings.Count; i++)
            if (at <= rings[i].At) return Between(rings[i - 1], rings[i], at);
        return Beyond(rings[^1], rings[^2], at);
    }

    static TubeRing Beyond(TubeRing end, TubeRing next, float at)
    {
        var t = (at - end.At) / (next.At - end.At);
        return end with { At = at, Center = end.Center + (next.Center - end.Center) * t };
    }
}
