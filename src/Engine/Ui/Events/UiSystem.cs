using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>
/// The world's interface: its canvases in draw order, a layout each frame, pointer events and the focused text
/// field. Made on first use and stepped after the components' updates.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    readonly List<Canvas> canvases = [];
    readonly List<Canvas> shown = [];
    readonly List<SceneCover> covers = [];
    int enableCount;

    UiSystem(World world)
    {
        World = world;
        Pointers = new UiPointers(this);
    }

    public World World { get; }

    /// <summary>After tweens and animation, so the layout sees this frame's values.</summary>
    public int Order => 1000;

    /// <summary>Enabled canvases of scenes that are not hidden: world canvases, then screen canvases by sort
    /// order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            canvases.Sort(CanvasOrder.Compare);
            shown.Clear();
            foreach (var canvas in canvases)
                if (canvas.Node.Scene is not { Hidden: true }) shown.Add(canvas);
            return shown;
        }
    }

    /// <summary>The enabled screen canvases of one scene, hidden or not, in drawing order.</summary>
    public List<Canvas> ScreenCanvasesOf(Scene scene)
    {
        canvases.Sort(CanvasOrder.Compare);
        return canvases.FindAll(c => c.Mode == CanvasMode.Screen && c.Node.Scene == scene);
    }

    public UiPointers Pointers { get; }

    /// <summary>The camera that world canvases are seen through; the 3D side sets it each frame, or
    /// <see cref="UiRenderer.DrawWorld"/> does.</summary>
    public UiCamera? Camera { get; set; }

    /// <summary>The text field that receives typed text, if any.</summary>
    public TextField? Focused { get; internal set; }

    public static UiSystem Of(World world)
    {
        if (world.TryService<UiSystem>() is { } system) return system;
        system = new UiSystem(world);
        world.SetService(system);
        world.AddSystem(system);
        return system;
    }

    internal int AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        return ++enableCount;
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddCover(SceneCover cover)
    {
        if (!covers.Contains(cover)) covers.Add(cover);
    }

    internal void RemoveCover(SceneCover cover) => covers.Remove(cover);

    /// <summary>Whether an opaque backdrop (<see cref="SceneCover"/>) covers a drawn screen canvas whole, as the
    /// last layout placed it: then nothing of the 3D scene can be seen, and it need not be drawn.</summary>
    public bool HidesScene
    {
        get
        {
            for (var i = 0; i < covers.Count; i++)
                if (covers[i].Hides()) return true;
            return false;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the rectangles of the backdrops that cover their screen canvas
    /// whole now: nothing drawn before one of them shows.</summary>
    internal void HidingCovers(List<UiRect> into)
    {
        into.Clear();
        for (var i = 0; i < covers.Count; i++)
            if (covers[i].Hides())
                into.Add(covers[i].Node.Get<UiRect>()!);
    }

    public void Tick(World world)
    {
        LayoutAll();
        Pointers.Process(world.Input);
    }

    /// <summary>Lays out every canvas now.</summary>
    public void LayoutAll()
    {
        var list = Canvases;
        for (var i = 0; i < list.Count; i++)
        {
            var canvas = list[i];
            if (canvas.Mode == CanvasMode.World && Camera is { } camera)
                canvas.CanvasToWindowMatrix = WorldCanvasMapping.CanvasToWindow(canvas, camera);
            canvas.Layout();
        }
    }

    /// <summary>The front-most graphic under a point in window pixels (origin bottom left) that takes hits,
    /// from the last layout; screen canvases are in front of world canvases.</summary>
    public Graphic? Raycast(Vector2 window)
    {
        var list = Canvases;
        for (var c = list.Count - 1; c >= 0; c--)
        {
            var canvas = list[c];
            if (!canvas.WindowToCanvas(window, out var onCanvas)) continue;
            var hits = canvas.Hits;
            for (var i = hits.Count - 1; i >= 0; i--)
            {
                var hit = hits[i];
                if (!hit.Graphic.IsActiveAndEnabled || !hit.Rect.ToLocal(onCanvas, out var local)) continue;
                if (!hit.Graphic.HitTest(local)) continue;
                if (hit.Clip != null && !hit.Clip.Passes(onCanvas)) continue;
                return hit.Graphic;
            }
        }
        return null;
    }

    /// <summary>A comparison rather than a comparer, since sorting with a comparer makes a delegate of it every
    /// time, and the canvases are sorted every frame.</summary>
    static class CanvasOrder
    {
        public static readonly Comparison<Canvas> Compare = ByModeThenSortOrder;

        // World canvases first (drawn with the 3D picture, behind every screen canvas), then screen canvases.
        // The modes compare as numbers: an enum's own CompareTo takes an object and boxes both.
        static int ByModeThenSortOrder(Canvas a, Canvas b)
        {
            var byMode = ((int)b.Mode).CompareTo((int)a.Mode);
            if (byMode != 0) return byMode;
            var bySort = a.SortOrder.CompareTo(b.SortOrder);
            return bySort != 0 ? bySort : a.EnableOrder.CompareTo(b.EnableOrder);
        }
    }
}
