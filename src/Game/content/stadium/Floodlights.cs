using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Floodlight towers behind the corners of the stands (unless the style is "Roof"), and lamps along the roof: a tapering mast, a head of lamps turned down to the
/// pitch, and glows before the lamps that add light to whatever is behind them and stand clear of the haze.
/// </summary>
public static class Floodlights
{
    const float HeadWidth = 9, HeadHeight = 5, Tilt = 0.6f;
    const string RoofStyle = "Roof";

    public static (Mesh Masts, Mesh Lamps, Mesh Glows) Build(StadiumRow s, StandProfile profile)
    {
        var masts = new MeshWriter();
        var lamps = new MeshWriter();
        var glows = new MeshWriter();
        var reach = profile.Back + 6;
        // A stadium lit from its roof alone has no towers.
        var corners = s.Floodlights.Style == RoofStyle ? [] : new[] { (1, 1), (-1, 1), (-1, -1), (1, -1) };
        foreach (var (x, z) in corners)
        {
            var corner = new Vector2(x * (s.SideWall - s.Corner), z * (s.BackWall - s.Corner));
            var outward = Vector2.Normalize(new Vector2(x, z));
            var foot = StandLoop.At(corner + outward * (s.Corner + reach), 0);
            var top = foot + new Vector3(0, s.Floodlights.Height, 0);
            Loft.Write(masts, [new LoftRing(foot, 1.1f), new LoftRing(top - new Vector3(0, 2, 0), 0.55f)], 8);
            var toPitch = Vector3.Normalize(new Vector3(-foot.X, -s.Floodlights.Height * Tilt, -foot.Z));
            Head(lamps, glows, top, toPitch);
        }
        RoofLamps(lamps, glows, s, profile);
        return (masts.ToMesh("Floodlight masts"), lamps.ToMesh("Floodlight lamps"), glows.ToMesh("Floodlight glows"));
    }

    /// <summary>The lamp panel facing <paramref name="toPitch"/>, a big soft glow before it and a bright spot per
    /// lamp.</summary>
    static void Head(MeshWriter lamps, MeshWriter glows, Vector3 centre, Vector3 toPitch)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toPitch));
        var up = Vector3.Cross(toPitch, right);
        Quad(lamps, centre, right * (HeadWidth / 2), up * (HeadHeight / 2), toPitch);
        Quad(glows, centre + toPitch * 0.8f, right * 11, up * 11, toPitch);
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 2; j++)
            {
                var at = centre + right * ((i - 1.5f) * HeadWidth / 4.2f) + up * ((j - 0.5f) * HeadHeight / 2.2f);
                Quad(glows, at + toPitch * 1, right * 2.6f, up * 2.6f, toPitch);
            }
    }

    /// <summary>Clusters of lamps along the front edge of the roof, turned down to the pitch.</summary>
    static void RoofLamps(MeshWriter lamps, MeshWriter glows, StadiumRow s, StandProfile profile)
    {
        const float Spacing = 16, Width = 3.2f, Height = 1.1f;
        var edge = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, profile.Back - s.Roof.Reach + 0.3f);
        var y = profile.Top + s.Roof.Height - 1.5f;
        var count = (int)(edge.Length / Spacing);
        var segment = 0;
        for (var k = 0; k < count; k++)
        {
            var along = (k + 0.5f) * edge.Length / count;
            while (edge.Along[segment + 1] < along) segment++;
            var t = (along - edge.Along[segment]) / (edge.Along[segment + 1] - edge.Along[segment]);
            var at = StandLoop.At(Vector2.Lerp(edge.Points[segment], edge.Points[segment + 1], t), y);
            var toPitch = Vector3.Normalize(new Vector3(-at.X * 0.3f, -y, -at.Z * 0.3f) - StandLoop.At(
                edge.Normals[segment], 0) * 25);
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toPitch));
            var up = Vector3.Cross(toPitch, right);
            Quad(lamps, at, right * (Width / 2), up * (Height / 2), toPitch);
            Quad(glows, at + toPitch * 0.5f, right * 4.5f, up * 4.5f, toPitch);
        }
    }

    static void Quad(MeshWriter w, Vector3 centre, Vector3 halfRight, Vector3 halfUp, Vector3 facing) =>
        QuadStrip.Face(w, facing, (centre - halfRight - halfUp, new(0, 0)), (centre + halfRight - halfUp, new(1, 0)),
            (centre + halfRight + halfUp, new(1, 1)), (centre - halfRight + halfUp, new(0, 1)));
}
