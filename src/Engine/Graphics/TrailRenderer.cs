using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine;

/// <summary>
/// A ribbon behind a moving node: it keeps where the node has been for <see cref="Lifetime"/> seconds. Width and colour
/// run from the head (0, where the node is) to the tail (1, the oldest point).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    readonly List<(Vector3 Position, double Time)> points = [];
    readonly Mesh mesh = StripBuilder.NewMesh("Trail");

    public TrailRenderer()
    {
        SharedMaterial = StripBuilder.DefaultMaterial("Trail");
        CastShadows = false;
        ReceiveShadows = false;
    }

    /// <summary>How long a point stays, in seconds of game time; lowering it shortens the trail at once.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>The node must move this far, in metres, to leave a new point.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>False stops new points; the trail then shrinks away.</summary>
    public bool Emitting { get; set; } = true;

    public Curve Width { get; set; } = Curve.Linear(0, 0.2f, 1, 0);
    public Gradient Color { get; set; } = Gradient.Between(SKColors.White, SKColors.White.WithAlpha(0));

    public int PointCount => points.Count;

    public IReadOnlyList<(Vector3 Position, double Time)> Points => points;

    public void SetWidths(float head, float tail) => Width = Curve.Linear(0, head, 1, tail);

    public void Clear() => points.Clear();

    protected override void OnEnable() => Clear();

    protected override void LateUpdate()
    {
        var now = World.Time.Now;
        // Points are kept oldest first, so the expired ones lead.
        var expired = 0;
        while (expired < points.Count && now - points[expired].Time > Lifetime) expired++;
        points.RemoveRange(0, expired);
        if (!Emitting) return;
        var here = Node.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, here) >= MinVertexDistance)
            points.Add((here, now));
    }

    public override Bounds WorldBounds
    {
        get
        {
            var b = Bounds.Empty.Encapsulate(Node.Position);
            foreach (var p in points) b = b.Encapsulate(p.Position);
            return b.Expand(Width.Evaluate(0));
        }
    }

    public override void Collect(RenderQueue queue)
    {
        // Newest first, so the ribbon starts at the head; the node itself leads when it has moved since. The
        // arrays are kept from frame to frame.
        var most = points.Count + 1;
        if (ribbon.Length < most)
        {
            ribbon = new Vector3[Math.Max(most, points.Capacity + 1)];
            ages = new double[ribbon.Length];
        }
        var n = 0;
        var now = World.Time.Now;
        if (Emitting && (points.Count == 0 || points[^1].Position != Node.Position))
        {
            ribbon[n] = Node.Position;
            ages[n++] = 0;
        }
        for (var i = points.Count - 1; i >= 0; i--)
        {
            ribbon[n] = points[i].Position;
            ages[n++] = now - points[i].Time;
        }
        if (n < 2 || Lifetime <= 0) return;
        StripBuilder.Ribbon(mesh, ribbon.AsSpan(0, n), queue.Camera.Position, new ByAge(this));
        CollectMesh(queue, mesh, Matrix4x4.Identity);
    }

    Vector3[] ribbon = [];
    double[] ages = [];

    readonly struct ByAge(TrailRenderer trail) : IRibbonLook
    {
        public (float Width, Vector4 Color) At(int i, float u)
        {
            var age = (float)Math.Clamp(trail.ages[i] / trail.Lifetime, 0, 1);
            return (trail.Width.Evaluate(age), trail.Color.Evaluate(age).ToVector4());
        }
    }
}
