/*
 * Fills a mesh with two triangles per particle: Write takes room for four vertices and six indices
 * each from StripBuilder, fills the spans, then passes the same counts to Done. Size and colour
 * come from the look, whose struct constraint lets it be called without boxing.
 */
using System.Numerics;

namespace Penalty.Engine;

/// <summary>Writes one camera-facing square per particle, turned by the particle's rotation.</summary>
static class Billboards
{
    public static void Write<TLook>(Mesh mesh, ReadOnlySpan<Particle> particles, Vector3 right, Vector3 up,
        Vector3 facing, TLook look) where TLook : struct, IParticleLook
    {
        var n = particles.Length;
        var (positions, normals, uvs, colors, indices) = StripBuilder.Room(mesh, n * 4, n * 6);
        ReadOnlySpan<Vector2> corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        for (var i = 0; i < n; i++)
        {
            var p = particles[i];
            var (size, color) = look.Of(p);
            var angle = p.Rotation * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(angle);
            // Right and up turn together and shrink to half the size, so corners at -1 and 1 lie a
            // full size apart when both are perpendicular unit vectors. At 90 degrees, r points
            // along up and u along -right.
            var r = (right * cos + up * sin) * (size / 2);
            var u = (up * cos - right * sin) * (size / 2);
            for (var k = 0; k < 4; k++)
            {
                var v = i * 4 + k;
                positions[v] = p.Position + r * corners[k].X + u * corners[k].Y;
                normals[v] = facing;
                uvs[v] = (corners[k] + Vector2.One) / 2;
                colors[v] = color;
            }
            // Both triangles share the diagonal from a to a + 2; particle 1 uses vertices 4 to 7.
            var a = i * 4;
            indices[i * 6] = a;
            indices[i * 6 + 1] = a + 1;
            indices[i * 6 + 2] = a + 2;
            indices[i * 6 + 3] = a;
            indices[i * 6 + 4] = a + 2;
            indices[i * 6 + 5] = a + 3;
        }
        StripBuilder.Done(mesh, n * 4, n * 6);
    }
}

/// <summary>The size and colour a particle is drawn with.</summary>
interface IParticleLook
{
    (float Size, Vector4 Color) Of(in Particle particle);
}
