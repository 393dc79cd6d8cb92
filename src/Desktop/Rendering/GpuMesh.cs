/*
 * Packs a mesh's separate vertex arrays into one interleaved vertex buffer and joins its
 * submeshes' indices into one index buffer, so a submesh is drawn as a range of the latter. The
 * constructor fixes the attribute layout in a vertex array object. Upload must come before Draw,
 * since it fills both buffers and, through Fill, the ranges Draw reads. GL calls need the context
 * current, and handles come from and go back to GlObjects, which keeps its counts right.
 */
using System.Buffers;
using System.Numerics;
using Penalty.Engine;
using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>A mesh's vertices and indices in GL buffers, uploaded again when the mesh's version moves on.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    // Position 3, normal 3, tangent 4, uv 2, colour 4, bones 4, weights 4.
    const int FloatsPerVertex = 24;
    /// <summary>
    /// Offsets count floats and are running sums of the sizes before them: uv starts at 3 + 3 + 4 =
    /// 10, which is byte 40 of a 96-byte vertex. Fill writes at the same offsets, so the two must
    /// change together.
    /// </summary>
    static readonly (uint Location, int Size, int Offset)[] Attributes =
        [(0, 3, 0), (1, 3, 3), (2, 4, 6), (3, 2, 10), (4, 4, 12), (5, 4, 16), (6, 4, 20)];

    readonly GL gl;
    readonly GlObjects objects;
    readonly uint vao;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    (int Offset, int Count)[] ranges = [];

    public GpuMesh(GL gl, GlObjects objects)
    {
        this.gl = gl;
        this.objects = objects;
        vao = objects.VertexArray();
        vertexBuffer = objects.Buffer();
        indexBuffer = objects.Buffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array object records this binding while it is bound, so Upload and Draw reach
        // the index buffer by binding the vao alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        foreach (var (location, size, offset) in Attributes)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false,
                FloatsPerVertex * sizeof(float), (void*)(offset * sizeof(float)));
        }
        gl.BindVertexArray(0);
    }

    public int Version { get; private set; } = -1;

    public void Upload(Mesh mesh)
    {
        var n = mesh.VertexCount;
        // Meshes that change every frame (trails, particles) come up every frame: the staging arrays are lent.
        var floats = n * FloatsPerVertex;
        // Rented arrays may be longer than asked and hold old values, so Fill writes every float
        // in use and the uploads below slice to the exact lengths.
        var data = ArrayPool<float>.Shared.Rent(floats);
        var indexCount = 0;
        for (var s = 0; s < mesh.SubmeshCount; s++) indexCount += mesh.GetIndices(s).Length;
        var indices = ArrayPool<uint>.Shared.Rent(indexCount);
        try
        {
            Fill(mesh, data, indices);
            var usage = mesh.Dynamic ? BufferUsageARB.DynamicDraw : BufferUsageARB.StaticDraw;
            gl.BindVertexArray(vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
            gl.BufferData<float>(BufferTargetARB.ArrayBuffer, data.AsSpan(0, floats), usage);
            gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices.AsSpan(0, indexCount), usage);
            gl.BindVertexArray(0);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(data);
            ArrayPool<uint>.Shared.Return(indices);
        }
        // Set last, so an upload that throws leaves the old number in place.
        Version = mesh.Version;
    }

    void Fill(Mesh mesh, float[] data, uint[] indices)
    {
        var n = mesh.VertexCount;
        for (var v = 0; v < n; v++)
        {
            var span = data.AsSpan(v * FloatsPerVertex, FloatsPerVertex);
            Put(span, 0, mesh.Positions[v]);
            // An attribute array that is missing entries falls back vertex by vertex to a default;
            // only positions must cover every vertex.
            Put(span, 3, v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY);
            Put(span, 6, v < mesh.Tangents.Length ? mesh.Tangents[v] : new Vector4(1, 0, 0, 1));
            var uv = v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero;
            span[10] = uv.X;
            span[11] = uv.Y;
            // Colours go up linear, as the shaders light in linear colour.
            var color = v < mesh.Colors.Length ? mesh.Colors[v] : Vector4.One;
            Put(span, 12, new Vector4(FrameUniforms.Linear(new Vector3(color.X, color.Y, color.Z)), color.W));
            var w = v < mesh.BoneWeights.Length ? mesh.BoneWeights[v] : BoneWeight.Single(0);
            Put(span, 16, new Vector4(w.Bone0, w.Bone1, w.Bone2, w.Bone3));
            Put(span, 20, w.Weights);
        }
        if (ranges.Length != mesh.SubmeshCount) ranges = new (int, int)[mesh.SubmeshCount];
        var count = 0;
        for (var s = 0; s < mesh.SubmeshCount; s++)
        {
            var tris = mesh.GetIndices(s);
            // Submeshes of 6 and 3 indices get (0, 6) and (6, 3), so the second is drawn from byte
            // 24 of the index buffer.
            ranges[s] = (count, tris.Length);
            foreach (var i in tris) indices[count++] = (uint)i;
        }
    }

    /// <summary>Draws one submesh; the caller has bound the program.</summary>
    public int Draw(int submesh)
    {
        // Nothing uploaded yet, a submesh past the end or an empty one draws nothing and adds no
        // triangles.
        if (submesh >= ranges.Length || ranges[submesh].Count == 0) return 0;
        var (offset, count) = ranges[submesh];
        gl.BindVertexArray(vao);
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt,
            (void*)(offset * sizeof(uint)));
        return count / 3;
    }

    static void Put(Span<float> span, int at, Vector3 v)
    {
        span[at] = v.X;
        span[at + 1] = v.Y;
        span[at + 2] = v.Z;
    }

    static void Put(Span<float> span, int at, Vector4 v)
    {
        span[at] = v.X;
        span[at + 1] = v.Y;
        span[at + 2] = v.Z;
        span[at + 3] = v.W;
    }

    public void Dispose()
    {
        objects.DeleteVertexArray(vao);
        objects.DeleteBuffer(vertexBuffer);
        objects.DeleteBuffer(indexBuffer);
    }
}
