using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>
/// The root of an interface tree. A screen canvas spans <see cref="Screen.ReferenceSize"/> with its origin at the
/// bottom left and is drawn fitted to the window; a world canvas is a rectangle in 3D placed by its node.
/// </summary>
public sealed class Canvas : Component
{
    UiRect? rect;
    int order;

    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    /// <summary>Screen canvases draw in ascending order, so a higher order is in front; equal orders keep the
    /// order in which they were enabled.</summary>
    public int SortOrder { get; set; }

    public UiRect Rect => rect ??= Node.Get<UiRect>() ?? Node.Add(new UiRect());

    internal int EnableOrder => order;

    /// <summary>The graphics that take pointer hits, in draw order, from the last layout.</summary>
    internal List<HitEntry> Hits { get; } = [];

    /// <summary>Canvas units to window pixels (origin bottom left) for a world canvas, from the last camera.</summary>
    internal Matrix4x4 CanvasToWindowMatrix { get; set; } = Matrix4x4.Identity;

    public Letterbox Letterbox => World.Screen.Letterbox;

    protected override void OnEnable()
    {
        _ = Rect;
        order = UiSystem.Of(World).AddCanvas(this);
    }

    protected override void OnDisable() => UiSystem.Of(World).RemoveCanvas(this);

    /// <summary>A canvas below another is a root of its own, laid out and drawn by its own order, so the outer
    /// canvas passes over it.</summary>
    internal static bool IsOwnRoot(Node node) => node.Get<Canvas>() is { IsActiveAndEnabled: true };

    /// <summary>Lays out every rectangle under this canvas now.</summary>
    public void Layout() => UiLayoutPass.Run(this);

    /// <summary>Maps window pixels (origin bottom left) to canvas units.</summary>
    public bool WindowToCanvas(Vector2 window, out Vector2 onCanvas)
    {
        if (Mode == CanvasMode.Screen)
        {
            onCanvas = Letterbox.ToCanvas(window);
            return true;
        }
        return WorldCanvasMapping.ToCanvas(this, window, out onCanvas);
    }

    /// <summary>Maps canvas units to window pixels (origin bottom left).</summary>
    public Vector2 CanvasToWindow(Vector2 onCanvas)
    {
        if (Mode == CanvasMode.Screen) return Letterbox.ToWindow(onCanvas);
        var p = Vector4.Transform(new Vector4(onCanvas, 0, 1), CanvasToWindowMatrix);
        return p.W <= 0 ? new Vector2(float.NaN) : new Vector2(p.X / p.W, p.Y / p.W);
    }
}
