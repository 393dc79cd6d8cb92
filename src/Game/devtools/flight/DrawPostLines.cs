using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Devtools.Flight;

/// <summary>
/// Marks the goal's thirds between two posts: two blue uprights and two red crossings, redrawn each frame so they
/// follow the posts.
/// </summary>
public sealed class DrawPostLines : Component
{
    const float PostInset = 0.1f, Thickness = 0.02f;

    public required Node goalL { get; init; }
    public required Node goalR { get; init; }
    public float _offset { get; set; }
    public Vector3 vertiDiff;

    static readonly Vector4 Blue = new(0.2f, 0.45f, 1, 1), Red = new(1, 0.2f, 0.2f, 1);
    readonly Node[] lines = new Node[4];

    protected override void Start()
    {
        vertiDiff = new Vector3(0, 2.39f, 0);
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = Node.AddChild(new Node("Third line " + i));
            lines[i].Add(new MeshRenderer(Primitives.Box(Vector3.One),
                new Material("Third line", Material.UnlitShader) { BaseColor = i < 2 ? Blue : Red }));
        }
    }

    protected override void LateUpdate() => DrawLines();

    /// <summary>The lines as (from, to) pairs: the two uprights, then the crossings at one and two thirds.</summary>
    public (Vector3 From, Vector3 To)[] Lines()
    {
        var left = goalL.Position.X;
        var right = goalR.Position.X;
        var z = Node.Position.Z;
        var w = (right - PostInset - (left + PostInset)) / 3;
        var x1 = left + w + _offset;
        var x2 = left + 2 * w - _offset;
        return
        [
            (new(x1, 0, z), new(x1, vertiDiff.Y, z)),
            (new(x2, 0, z), new(x2, vertiDiff.Y, z)),
            (new(left, vertiDiff.Y / 3, z), new(right, vertiDiff.Y / 3, z)),
            (new(left, 2 * vertiDiff.Y / 3, z), new(right, 2 * vertiDiff.Y / 3, z)),
        ];
    }

    public void DrawLines()
    {
        var all = Lines();
        for (var i = 0; i < lines.Length && lines[i] != null; i++)
        {
            var (from, to) = all[i];
            var span = to - from;
            lines[i].Position = (from + to) / 2;
            lines[i].LocalScale = new Vector3(Math.Max(Math.Abs(span.X), Thickness), Math.Max(span.Y, Thickness),
                Thickness);
        }
    }
}
