using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// What one camera sees this frame, ready for a graphics device: the enabled renderers of the world's loaded
/// scenes as draw items in drawing order (opaque, cutout, then blended back to front), the lights and the air.
/// </summary>
public sealed class RenderQueue
{
    readonly List<DrawItem> opaque = [];
    readonly List<DrawItem> cutout = [];
    readonly List<DrawItem> blended = [];
    readonly List<DrawItem> shadowCasters = [];
    readonly List<(DrawItem Item, float Depth, int Order)> blendedDepths = [];

    RenderQueue(World world, Camera camera)
    {
        World = world;
        Camera = camera;
        Settings = RenderSettings.For(world);
        ViewProjection = camera.ViewProjection;
        frustum = new Frustum(ViewProjection);
    }

    readonly Frustum frustum;

    public World World { get; }
    public Camera Camera { get; }
    public RenderSettings Settings { get; }
    public Matrix4x4 ViewProjection { get; }
    public Light? KeyLight { get; private set; }
    public Light? RimLight { get; private set; }

    public IReadOnlyList<DrawItem> Opaque => opaque;
    public IReadOnlyList<DrawItem> Cutout => cutout;

    /// <summary>Transparent and additive items, furthest first.</summary>
    public IReadOnlyList<DrawItem> Blended => blended;

    /// <summary>Opaque and cutout items that cast shadows, in view or not.</summary>
    public IReadOnlyList<DrawItem> ShadowCasters => shadowCasters;

    public int DrawCount => opaque.Count + cutout.Count + blended.Count;

    /// <summary>The queue of the main camera, or none when no camera is enabled.</summary>
    public static RenderQueue? Build(World world) =>
        Camera.MainOf(world) is { } camera ? Build(world, camera) : null;

    public static RenderQueue Build(World world, Camera camera)
    {
        var queue = new RenderQueue(world, camera);
        foreach (var light in world.FindAll<Light>())
        {
            if (!light.IsActiveAndEnabled) continue;
            if (light.Kind == LightKind.Key) queue.KeyLight ??= light;
            else queue.RimLight ??= light;
        }
        foreach (var renderer in world.FindAll<Renderer>())
            if (renderer.IsActiveAndEnabled && (camera.CullingMask & (1u << renderer.Layer)) != 0)
                renderer.Collect(queue);
        queue.Sort();
        return queue;
    }

    /// <summary>Called by renderers from <see cref="Renderer.Collect"/>.</summary>
    public void Add(DrawItem item)
    {
        if (item.CastsShadow) shadowCasters.Add(item);
        if (!frustum.Intersects(BoundsOf(item))) return;
        switch (item.Material.Mode)
        {
            case RenderMode.Opaque: opaque.Add(item); break;
            case RenderMode.Cutout: cutout.Add(item); break;
            default:
                var depth = Vector3.Dot(BoundsOf(item).Center - Camera.Position, Camera.Forward);
                blendedDepths.Add((item, depth, blendedDepths.Count));
                break;
        }
    }

    static void SortByState(List<DrawItem> items)
    {
        var sorted = items.OrderBy(i => i.Material.Shader, StringComparer.Ordinal)
            .ThenBy(i => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(i.Material)).ToList();
        items.Clear();
        items.AddRange(sorted);
    }

    static Bounds BoundsOf(DrawItem item) =>
        item.Skin != null ? item.Source.WorldBounds : item.Mesh.Bounds.Transform(item.World);

    void Sort()
    {
        // Opaque things grouped by shader and material to save state changes; blended ones back to front.
        SortByState(opaque);
        SortByState(cutout);
        // Ties keep the order of collection, so equal things do not flicker from frame to frame.
        blendedDepths.Sort((a, b) =>
        {
            var order = a.Item.Material.SortOrder.CompareTo(b.Item.Material.SortOrder);
            if (order != 0) return order;
            var depth = b.Depth.CompareTo(a.Depth);
            return depth != 0 ? depth : a.Order.CompareTo(b.Order);
        });
        blended.AddRange(blendedDepths.Select(e => e.Item));
    }
}
