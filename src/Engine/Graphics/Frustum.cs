using System.Numerics;

namespace Penalty.Engine;

/// <summary>The six planes of a view-projection matrix whose clip depth runs -w..w, normals pointing inwards.
/// </summary>
public readonly struct Frustum
{
    // Six planes held inline, so that a frustum made every frame allocates nothing.
    readonly Planes planes;

    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Make(c4 + c1);
        planes[1] = Make(c4 - c1);
        planes[2] = Make(c4 + c2);
        planes[3] = Make(c4 - c2);
        planes[4] = Make(c4 + c3);
        planes[5] = Make(c4 - c3);
    }

    [System.Runtime.CompilerServices.InlineArray(6)]
    struct Planes
    {
        Plane first;
    }

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    public bool Intersects(Bounds box)
    {
        for (var i = 0; i < 6; i++)
        {
            var p = planes[i];
            // The box corner furthest along the plane's normal; if even it is behind, the box is outside.
            var far = new Vector3(p.Normal.X >= 0 ? box.Max.X : box.Min.X, p.Normal.Y >= 0 ? box.Max.Y : box.Min.Y,
                p.Normal.Z >= 0 ? box.Max.Z : box.Min.Z);
            if (Vector3.Dot(p.Normal, far) + p.D < 0) return false;
        }
        return true;
    }
}
