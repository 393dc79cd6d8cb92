using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The moving crowd: a card of three fans on every filled group of seats, facing the pitch, in four meshes (one
/// a stand). Each card shows its own group at its own moment of the crowd's picture; moving the picture on by
/// one moment moves every fan on from wherever they were, so the crowd seethes without any per-card work.
/// </summary>
public static class CrowdBuilder
{
    public const float CardHeight = 0.95f;

    /// <summary>Stairways that run up the stands between blocks of seats, how many round the bowl and how wide
    /// as a share of the gap between them.</summary>
    const int Aisles = 44;
    const float AisleShare = 0.09f;
    static float CardWidth => StadiumUv.Seat * CrowdPainter.People;

    public static Mesh[] Build(StadiumRow s, StandProfile profile, int seed)
    {
        var writers = Enumerable.Range(0, 4).Select(_ => new MeshWriter()).ToArray();
        var random = new Random(seed);
        foreach (var row in profile.Rows)
        {
            var loop = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, row.Out + row.Depth * 0.5f);
            var cards = (int)(loop.Length / CardWidth);
            var segment = 0;
            for (var k = 0; k < cards; k++)
            {
                var along = (k + 0.5f) * loop.Length / cards;
                while (loop.Along[segment + 1] < along) segment++;
                var block = along / loop.Length * Aisles;
                if (block - MathF.Floor(block) < AisleShare || random.NextSingle() > s.Crowd.Fill) continue;
                var t = (along - loop.Along[segment]) / (loop.Along[segment + 1] - loop.Along[segment]);
                var at = Vector2.Lerp(loop.Points[segment], loop.Points[segment + 1], t);
                var tangent = Vector2.Normalize(loop.Points[segment + 1] - loop.Points[segment]);
                var inward = -StandLoop.At(Vector2.Normalize(Vector2.Lerp(loop.Normals[segment], loop.Normals[segment + 1], t)), 0);
                Card(writers[StandLoop.SideOf(at, s.SideWall, s.BackWall)], StandLoop.At(at, row.Height),
                    StandLoop.At(tangent, 0) * (CardWidth / 2), inward, random.Next(CrowdPainter.Groups),
                    random.Next(CrowdPainter.Frames));
            }
        }
        return [.. writers.Select((w, i) => w.ToMesh($"{s.Name} crowd {i}"))];
    }

    static void Card(MeshWriter w, Vector3 foot, Vector3 half, Vector3 facing, int group, int moment)
    {
        var up = new Vector3(0, CardHeight, 0);
        var u0 = (float)moment / CrowdPainter.Frames;
        var u1 = u0 + 1f / CrowdPainter.Frames;
        var v1 = 1 - (float)group / CrowdPainter.Groups;
        var v0 = v1 - 1f / CrowdPainter.Groups;
        // Seen from the pitch the card's left end is the one the tangent points away from.
        var left = Vector3.Dot(Vector3.Cross(Vector3.UnitY, facing), half) > 0 ? half : -half;
        QuadStrip.Face(w, facing, (foot + left, new(u0, v0)), (foot - left, new(u1, v0)),
            (foot - left + up, new(u1, v1)), (foot + left + up, new(u0, v1)));
    }
}
