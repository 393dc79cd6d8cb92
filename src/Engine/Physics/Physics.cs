using System.Numerics;

namespace Penalty.Engine;

/// <summary>Ray casts against the current world's trigger volumes. A ray that starts inside a volume does not
/// hit it.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>How far a ray with no limit looks, in world units.</summary>
    public const float FarDistance = 100_000;

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>, or none.</summary>
    public static RaycastHit? Raycast(Vector3 origin, Vector3 direction, float maxDistance = FarDistance,
        int layerMask = AllLayers)
    {
        RaycastHit? nearest = null;
        foreach (var hit in Hits(origin, direction, maxDistance, layerMask))
            if (nearest == null || hit.Distance < nearest.Value.Distance) nearest = hit;
        return nearest;
    }

    public static RaycastHit? Raycast(Ray ray, float maxDistance = FarDistance, int layerMask = AllLayers) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = FarDistance, int layerMask = AllLayers) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = FarDistance,
        int layerMask = AllLayers) =>
        [.. Hits(origin, direction, maxDistance, layerMask).OrderBy(h => h.Distance)];

    /// <summary>The layer mask of the given layers.</summary>
    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);

    internal static List<Collider> Registry(World world)
    {
        if (world.TryService<ColliderRegistry>() is { } registry) return registry.Colliders;
        world.SetService(registry = new ColliderRegistry());
        return registry.Colliders;
    }

    static IEnumerable<RaycastHit> Hits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        if (World.Current is not { } world || direction.LengthSquared() < 1e-12f) yield break;
        var unit = Vector3.Normalize(direction);
        var length = MathF.Min(maxDistance, FarDistance);
        var delta = unit * length;
        foreach (var collider in Registry(world).ToArray())
        {
            if (!collider.IsActiveAndEnabled || !collider.InMask(layerMask)) continue;
            if (collider.Sweep(origin, delta, 0) is not { } t || t <= 0) continue;
            var point = origin + delta * t;
            yield return new RaycastHit(collider, point, SurfaceNormal(collider, point, -unit), t * length);
        }
    }

    /// <summary>The volume's outward normal at a surface point, from a point just outside it.</summary>
    internal static Vector3 SurfaceNormal(Collider collider, Vector3 point, Vector3 outward)
    {
        var outside = point + outward * 1e-3f;
        var offset = outside - collider.ClosestPoint(outside);
        return offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : outward;
    }

    sealed class ColliderRegistry
    {
        public List<Collider> Colliders { get; } = [];
    }
}
