/*
 * Checks the built-in shapes, lofted tubes, bounds and index rules of Mesh. Shapes names each
 * shape with its expected counts, and Make builds it with the segment numbers those counts assume,
 * so the two must change together. Winding and normals are tested triangle by triangle, because a
 * wrong one would not show in the counts.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Tests.Engine.Graphics;

public class MeshTests
{
    /// <summary>
    /// Round shapes repeat the first column of vertices to close the seam, so 16 segments have 17
    /// columns. The sphere's 8 bands need 9 rings: 17 * 9 = 153 vertices and 16 * 8 * 2 = 256
    /// triangles, counting the flat ones at the poles.
    /// </summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "box", 24, 12 }, { "sphere", 17 * 9, 16 * 8 * 2 }, { "cylinder", 17 * 2 + 2 * 17, 16 * 2 + 2 * 16 },
        { "capsule", 17 * 10, 16 * 9 * 2 }, { "plane", 5 * 4, 4 * 3 * 2 }, { "quad", 4, 2 },
    };

    static Mesh Make(string shape) => shape switch
    {
        "box" => Primitives.Box(new Vector3(1, 2, 3)),
        "sphere" => Primitives.Sphere(0.5f, 16, 8),
        "cylinder" => Primitives.Cylinder(0.5f, 2, 16),
        "capsule" => Primitives.Capsule(0.5f, 2, 16, 4),
        "plane" => Primitives.Plane(4, 3, 4, 3),
        _ => Primitives.Quad(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesHaveTheirCountsAndFrontFacesAgreeWithOutwardNormals(string shape, int vertices, int triangles)
    {
        var mesh = Make(shape);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.Equal(vertices, mesh.Normals.Length);
        Assert.Equal(vertices, mesh.Tangents.Length);
        var tris = mesh.Indices;
        for (var i = 0; i < tris.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[tris[i]], mesh.Positions[tris[i + 1]], mesh.Positions[tris[i + 2]]);
            // The order of the two edges decides which winding counts as the front; swapping them
            // would reverse the vector and fail every triangle.
            var face = Vector3.Cross(c - a, b - a);
            if (face.LengthSquared() < 1e-10f) continue; // the rings shrunk to a pole
            var normal = mesh.Normals[tris[i]] + mesh.Normals[tris[i + 1]] + mesh.Normals[tris[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape}: triangle {i / 3} faces against its normals");
            // In a solid around the origin, a triangle's centre seen from the origin points
            // outwards. The plane and the quad are flat and have no inside, so they are left out.
            if (shape is not ("plane" or "quad"))
                Assert.True(Vector3.Dot(normal, (a + b + c) / 3) > 0, $"{shape}: triangle {i / 3} faces inwards");
        }
        foreach (var n in mesh.Normals) Assert.Equal(1, n.Length(), 3);
    }

    [Fact]
    public void PlaneFacesUpAndQuadFacesTheCameraLookingForward()
    {
        Assert.All(Primitives.Plane(2, 2).Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(Primitives.Quad().Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(new Bounds(new(-1, -1, -1.5f), new(1, 1, 1.5f)), Primitives.Box(new Vector3(2, 2, 3)).Bounds);
    }

    [Fact]
    public void ALoftAlongABentPathKeepsItsNormalsOutwardAndItsRadius()
    {
        var rings = Enumerable.Range(0, 12).Select(i =>
        {
            // The centres follow a quarter circle of radius 3, from the origin at angle 0 to (3,
            // 3, 0) at 90 degrees.
            var a = i / 11f * MathF.PI / 2;
            return new LoftRing(new Vector3(MathF.Sin(a) * 3, MathF.Cos(a) * -3 + 3, 0), 0.2f);
        }).ToArray();
        var mesh = Loft.Build(rings, 12, capStart: true, capEnd: true);
        for (var r = 0; r < rings.Length; r++)
            for (var c = 0; c <= 12; c++)
            {
                // Twelve segments have 13 points, the last on the seam, so ring 2 point 5 is
                // vertex 31. The rings come first in the vertex array, before anything added for
                // the caps.
                var v = r * 13 + c;
                var offset = mesh.Positions[v] - rings[r].Center;
                Assert.Equal(0.2f, offset.Length(), 3);
                // The normal has length one and the offset 0.2, so this lets the normal lean from
                // the radius by at most about 18 degrees.
                Assert.True(Vector3.Dot(mesh.Normals[v], offset) > 0.95f * 0.2f, $"ring {r} point {c}");
            }
        Assert.Equal(12 * 11 * 2 + 2 * 12, mesh.TriangleCount);
    }

    [Fact]
    public void BoundsFollowChangesAndTransforms()
    {
        var mesh = Primitives.Box(Vector3.One);
        var version = mesh.Version;
        mesh.Positions[0] = new Vector3(5, 0, 0);
        // Positions is written in place, so this call is what raises the version and brings the
        // bounds up to date.
        mesh.MarkChanged();
        Assert.True(mesh.Version > version);
        Assert.Equal(5, mesh.Bounds.Max.X);

        // The turn applies first, then the move. It swaps the extents, so z of plus or minus 2
        // becomes x from 8 to 12, and x of plus or minus 1 becomes z.
        var turned = new Bounds(new(-1, 0, -2), new(1, 1, 2)).Transform(
            Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0));
        Assert.Equal(new Vector3(8, 0, -1), turned.Min, new Vector3Comparer());
        Assert.Equal(new Vector3(12, 1, 1), turned.Max, new Vector3Comparer());
        // Growing an empty box by another gives exactly that other box, so Empty can start a
        // running union.
        Assert.True(Bounds.Empty.Encapsulate(turned) == turned);
    }

    [Fact]
    public void IndicesOutsideTheVerticesAreRefused()
    {
        var mesh = Primitives.Quad();
        // The quad has vertices 0 to 3, so 4 is one too far; the next call fails because two
        // indices do not make a triangle.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 4]));
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1]));
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
