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
    readonly List<(DrawItem Item, float Depth, List<DrawItem> List)> pending = [];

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
        var bounds = item.WorldBounds;
        if (!frustum.Intersects(bounds)) return;
        var depth = Vector3.Dot(bounds.Center - Camera.Position, Camera.Forward);
        var list = item.Material.Mode switch
        {
            RenderMode.Opaque => opaque,
            RenderMode.Cutout => cutout,
            _ => blended,
        };
        pending.Add((item, depth, list));
    }

    void Sort()
    {
        // Opaque things by shader, then near to far so that hidden pixels are not shaded; blended ones far to near.
        // The order of collection breaks ties, so equal things do not swap from frame to frame.
        var ordered = pending.Select((e, order) => (e.Item, e.Depth, e.List, Order: order))
            .OrderBy(e => e.List == blended ? e.Item.Material.SortOrder : 0)
            .ThenBy(e => e.List == blended ? "" : e.Item.Material.Shader, StringComparer.Ordinal)
            .ThenBy(e => e.List == blended ? -e.Depth : e.Depth)
            .ThenBy(e => e.Order);
        foreach (var e in ordered) e.List.Add(e.Item);
        pending.Clear();
    }

}
