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
    readonly List<(DrawItem Item, float Depth, List<DrawItem> List, bool Blended, int Order)> pending = [];

    RenderQueue(World world, Camera camera) => Reset(world, camera);

    /// <summary>An empty queue, for <see cref="Build(World, Camera, RenderQueue?)"/> to fill each frame.</summary>
    public RenderQueue() { }

    void Reset(World world, Camera camera)
    {
        opaque.Clear();
        cutout.Clear();
        blended.Clear();
        shadowCasters.Clear();
        pending.Clear();
        KeyLight = null;
        RimLight = null;
        World = world;
        Camera = camera;
        Settings = RenderSettings.For(world);
        ViewProjection = camera.ViewProjection;
        frustum = new Frustum(ViewProjection);
    }

    Frustum frustum;

    // The walks of every frame fill lists kept for them.
    [ThreadStatic] static List<Light>? lightScratch;
    [ThreadStatic] static List<Renderer>? rendererScratch;

    public World World { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public RenderSettings Settings { get; private set; } = null!;
    public Matrix4x4 ViewProjection { get; private set; }
    public Light? KeyLight { get; private set; }
    public Light? RimLight { get; private set; }

    // The queue's own lists, for readers only: a renderer walks them every frame, and through a list interface
    // each walk would box an enumerator that holds a whole draw item.
    public List<DrawItem> Opaque => opaque;
    public List<DrawItem> Cutout => cutout;

    /// <summary>Transparent and additive items, furthest first.</summary>
    public List<DrawItem> Blended => blended;

    /// <summary>Opaque and cutout items that cast shadows, in view or not.</summary>
    public List<DrawItem> ShadowCasters => shadowCasters;

    public int DrawCount => opaque.Count + cutout.Count + blended.Count;

    /// <summary>The queue of the main camera, or none when no camera is enabled. With <paramref name="reuse"/>
    /// that queue is emptied and filled again, so a renderer drawing every frame keeps its lists; what it held
    /// before is gone.</summary>
    public static RenderQueue? Build(World world, RenderQueue? reuse = null) =>
        Camera.MainOf(world) is { } camera ? Build(world, camera, reuse) : null;

    public static RenderQueue Build(World world, Camera camera, RenderQueue? reuse = null)
    {
        RenderQueue queue;
        if (reuse == null) queue = new RenderQueue(world, camera);
        else
        {
            queue = reuse;
            queue.Reset(world, camera);
        }
        var lights = lightScratch ??= [];
        world.FindAll(lights);
        foreach (var light in lights)
        {
            if (!light.IsShown) continue;
            if (light.Kind == LightKind.Key) queue.KeyLight ??= light;
            else queue.RimLight ??= light;
        }
        lights.Clear();
        // Found first and collected after, as before: a renderer's collect cannot change which are found.
        var renderers = rendererScratch ??= [];
        world.FindAll(renderers);
        try
        {
            foreach (var renderer in renderers)
                if (renderer.IsShown && (camera.CullingMask & (1u << renderer.Layer)) != 0)
                    renderer.Collect(queue);
        }
        finally
        {
            renderers.Clear();
        }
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
        pending.Add((item, depth, list, list == blended, pending.Count));
    }

    void Sort()
    {
        // Opaque things by shader, then near to far so that hidden pixels are not shaded; blended ones far to near.
        // The order of collection breaks ties, so equal things do not swap from frame to frame.
        pending.Sort(DrawingOrder);
        foreach (var e in pending) e.List.Add(e.Item);
        pending.Clear();
    }

    static int DrawingOrder((DrawItem Item, float Depth, List<DrawItem> List, bool Blended, int Order) a,
        (DrawItem Item, float Depth, List<DrawItem> List, bool Blended, int Order) b)
    {
        var bySortOrder = (a.Blended ? a.Item.Material.SortOrder : 0).CompareTo(b.Blended ? b.Item.Material.SortOrder : 0);
        if (bySortOrder != 0) return bySortOrder;
        var byShader = string.CompareOrdinal(a.Blended ? "" : a.Item.Material.Shader,
            b.Blended ? "" : b.Item.Material.Shader);
        if (byShader != 0) return byShader;
        var byDepth = (a.Blended ? -a.Depth : a.Depth).CompareTo(b.Blended ? -b.Depth : b.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    }
}
