using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Camera flashes in the stands: bright points scattered over the rows, in a few groups, each group one draw
/// whose <see cref="Flicker"/> lights it for an instant and then leaves it dark for a while of its own.
/// </summary>
public static class Blinkers
{
    public const int Groups = 4;
    const float FlashSize = 0.9f;

    /// <summary>Seconds each group stays dark between flashes.</summary>
    static readonly float[] OffTimes = [0.45f, 0.8f, 1.3f, 1.9f];

    public static Node Build(StadiumRow s, StandProfile profile)
    {
        var root = new Node("Blinkers");
        var random = new Random(s.Index + 29);
        var material = StadiumMaterials.Glow("Flash", new Vector4(1, 0.97f, 0.9f, 0.95f));
        var writers = Enumerable.Range(0, Groups).Select(_ => new MeshWriter()).ToArray();
        for (var i = 0; i < s.Blinkers; i++)
        {
            var row = profile.Rows[random.Next(profile.Rows.Count)];
            var loop = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, row.Out + row.Depth * 0.5f);
            var along = random.NextSingle() * loop.Length;
            var k = 0;
            while (k < loop.Points.Length - 2 && loop.Along[k + 1] < along) k++;
            var at = StandLoop.At(loop.Points[k], row.Height + 1.2f);
            var inward = -StandLoop.At(loop.Normals[k], 0);
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, inward)) * FlashSize;
            var up = Vector3.UnitY * FlashSize;
            QuadStrip.Face(writers[i % Groups], inward, (at - right - up, new(0, 0)), (at + right - up, new(1, 0)),
                (at + right + up, new(1, 1)), (at - right + up, new(0, 1)));
        }
        for (var g = 0; g < Groups; g++)
        {
            var group = root.AddChild(new Node($"Flash group {g}"));
            var lamps = group.AddChild(new Node("Flashes").With(new MeshRenderer(writers[g].ToMesh($"{s.Name} flashes {g}"),
                material)
            { CastShadows = false, ReceiveShadows = false }));
            group.Add(new Flicker { Light = lamps, offtime = OffTimes[g] });
        }
        return root;
    }
}
