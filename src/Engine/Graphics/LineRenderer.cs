using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine;

/// <summary>A polyline drawn as a ribbon that turns to face the camera, with width and colour along its length.
/// </summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> positions = [];
    readonly Mesh mesh = StripBuilder.NewMesh("Line");

    public LineRenderer()
    {
        SharedMaterial = StripBuilder.DefaultMaterial("Line");
        CastShadows = false;
        ReceiveShadows = false;
    }

    /// <summary>True: positions are in the world; false: in this node's space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Width in metres from the first point (0) to the last (1).</summary>
    public Curve Width { get; set; } = Curve.Constant(0.05f);

    public Gradient Color { get; set; } = Gradient.Between(SKColors.White, SKColors.White);

    public IReadOnlyList<Vector3> Positions => positions;

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            if (value < positions.Count) positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value) positions.Add(positions.Count > 0 ? positions[^1] : Vector3.Zero);
        }
    }

    public void SetWidths(float start, float end) => Width = Curve.Linear(0, start, 1, end);

    public void SetColors(SKColor start, SKColor end) => Color = Gradient.Between(start, end);

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public void AddPosition(Vector3 position) => positions.Add(position);

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    public override Bounds WorldBounds
    {
        get
        {
            var b = Bounds.Empty;
            foreach (var p in positions) b = b.Encapsulate(ToWorld(p));
            return b.Expand(Width.Evaluate(0.5f));
        }
    }

    public override void Collect(RenderQueue queue)
    {
        var n = positions.Count;
        if (n < 2) return;
        if (world.Length < n) world = new Vector3[Math.Max(n, positions.Capacity)];
        for (var i = 0; i < n; i++) world[i] = ToWorld(positions[i]);
        StripBuilder.Ribbon(mesh, world.AsSpan(0, n), queue.Camera.Position, new Along(this));
        CollectMesh(queue, mesh, Matrix4x4.Identity);
    }

    /// <summary>The points in the world, kept from frame to frame.</summary>
    Vector3[] world = [];

    Vector3 ToWorld(Vector3 p) => UseWorldSpace ? p : Vector3.Transform(p, Node.WorldMatrix);

    readonly struct Along(LineRenderer line) : IRibbonLook
    {
        public (float Width, Vector4 Color) At(int i, float u) =>
            (line.Width.Evaluate(u), line.Color.Evaluate(u).ToVector4());
    }
}
