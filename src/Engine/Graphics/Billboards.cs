using System.Numerics;

namespace Penalty.Engine;

/// <summary>Writes one camera-facing square per particle, turned by the particle's rotation.</summary>
static class Billboards
{
    public static void Write(Mesh mesh, ReadOnlySpan<Particle> particles, Vector3 right, Vector3 up, Vector3 facing,
        Func<Particle, (float Size, Vector4 Color)> look)
    {
        var n = particles.Length;
        var positions = new Vector3[n * 4];
        var normals = new Vector3[n * 4];
        var uvs = new Vector2[n * 4];
        var colors = new Vector4[n * 4];
        var indices = new int[n * 6];
        ReadOnlySpan<Vector2> corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        for (var i = 0; i < n; i++)
        {
            var p = particles[i];
            var (size, color) = look(p);
            var angle = p.Rotation * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(angle);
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
            var a = i * 4;
            indices[i * 6] = a;
            indices[i * 6 + 1] = a + 1;
            indices[i * 6 + 2] = a + 2;
            indices[i * 6 + 3] = a;
            indices[i * 6 + 4] = a + 2;
            indices[i * 6 + 5] = a + 3;
        }
        StripBuilder.Fill(mesh, positions, normals, uvs, colors, indices);
    }
}
