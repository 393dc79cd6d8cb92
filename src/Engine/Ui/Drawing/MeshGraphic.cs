using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// A graphic that fills its own mesh. <see cref="OnFillMesh"/> runs before the first draw, after
/// <see cref="SetVerticesDirty"/>, and when the rectangle's size changes; otherwise the last mesh is drawn.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    readonly MeshBuilder mesh = new();
    bool dirty = true;
    (float W, float H, float X, float Y) filledFor;
    SKPoint[] points = [];
    SKColor[] colors = [];
    ushort[] triangles = [];
    SKColor colorsFor;

    /// <summary>The mesh as last filled.</summary>
    public MeshBuilder Mesh => mesh;

    /// <summary>Asks for a new fill before the next draw.</summary>
    public void SetVerticesDirty() => dirty = true;

    /// <summary>Fills <paramref name="mesh"/> (already cleared) in the node's units, y up, pivot at the
    /// origin.</summary>
    protected abstract void OnFillMesh(MeshBuilder mesh);

    /// <summary>Fills the mesh now if it is due.</summary>
    public void Rebuild()
    {
        var r = Rect.Rect;
        var size = (r.Width, r.Height, r.X, r.Y);
        if (!dirty && size == filledFor) return;
        dirty = false;
        filledFor = size;
        mesh.Clear();
        OnFillMesh(mesh);
        var n = mesh.VertexCount;
        if (points.Length != n)
        {
            points = new SKPoint[n];
            colors = new SKColor[n];
        }
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Vertices[i].Position;
            points[i] = new SKPoint(p.X - r.X, r.YMax - p.Y);
        }
        if (triangles.Length != mesh.Indices.Count) triangles = new ushort[mesh.Indices.Count];
        for (var i = 0; i < triangles.Length; i++) triangles[i] = (ushort)mesh.Indices[i];
        colorsFor = default;
    }

    protected internal override void Draw(UiDrawContext context, SKRect bounds)
    {
        Rebuild();
        if (points.Length == 0 || triangles.Length == 0) return;
        var tint = UiColors.Multiply(SKColors.White, StateTint, context.Alpha);
        if (tint != colorsFor || colorsFor == default)
        {
            for (var i = 0; i < points.Length; i++) colors[i] = UiColors.Multiply(mesh.Vertices[i].Color, tint);
            colorsFor = tint;
        }
        var paint = context.Fill(SKColors.White);
        context.Canvas.DrawVertices(SKVertexMode.Triangles, points, null, colors, triangles, paint);
    }
}
