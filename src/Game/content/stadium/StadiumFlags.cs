using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Flags on poles along the back of the roof, all blowing the same way. The cloths of every flag are one
/// skinned mesh (one draw) at child 0 of child 0; the poles follow; then one rig per flag, a chain of joints
/// along its cloth with an animator whose waving starts at its own moment.
/// </summary>
public static class StadiumFlags
{
    public const string WaveState = "Take 001";
    public const float ClothLength = 3.2f, ClothHeight = 2, PoleHeight = 7;
    const int Joints = 4, Columns = 8;

    /// <summary>The wind's direction along the ground; the cloths stream this way.</summary>
    static readonly Vector3 Wind = Vector3.Normalize(new Vector3(1, 0, 0.25f));

    public static Node Build(StadiumRow s, StandProfile profile, Material cloth, Material poles)
    {
        var root = new Node("Flags");
        var clothNode = root.AddChild(new Node("Cloth"));
        var meshNode = clothNode.AddChild(new Node("Mesh"));
        var poleWriter = new MeshWriter();
        var clothWriter = new MeshWriter();
        var bones = new List<Node>();
        var edge = StandLoop.Of(s.SideWall, s.BackWall, s.Corner, profile.Back - 1);
        var y = profile.Top + s.Roof.Height + 0.8f;
        var clip = WaveClip();
        for (var f = 0; f < s.Flags; f++)
        {
            var at = StandLoop.At(PointAlong(edge, (f + 0.5f) / s.Flags * edge.Length), y);
            Loft.Write(poleWriter, [new LoftRing(at, 0.09f), new LoftRing(at + new Vector3(0, PoleHeight, 0), 0.06f)], 6);
            var rig = root.AddChild(new Node($"Flag {f}"));
            rig.LocalPosition = at + new Vector3(0, PoleHeight - 0.15f, 0);
            rig.Rotation = Rotations.LookRotation(Wind);
            var parent = rig;
            var first = bones.Count;
            for (var j = 0; j < Joints; j++)
            {
                var joint = parent.AddChild(new Node("J" + j));
                joint.LocalPosition = j == 0 ? Vector3.Zero : new Vector3(0, 0, ClothLength / (Joints - 1));
                bones.Add(joint);
                parent = joint;
            }
            Cloth(clothWriter, rig.LocalPosition, first, (f + s.Index) % 2);
            rig.Add(new Animator { Controller = new AnimatorController("Flag") { States = [new AnimatorState(WaveState) { Clip = clip }] } });
            rig.Add(new FlagAnimationOffset());
        }
        root.InsertChild(1, new Node("Poles").With(new MeshRenderer(poleWriter.ToMesh("Flag poles"), poles) { CastShadows = false }));
        var skin = new SkinnedMeshRenderer { Mesh = clothWriter.ToMesh("Flag cloths"), SharedMaterials = [cloth], CastShadows = false };
        meshNode.Add(skin);
        skin.Bones = [.. bones];
        skin.BindToCurrentPose();
        return root;
    }

    /// <summary>One cloth hanging from the top of its pole, streaming with the wind, two-sided; half the flags
    /// show the other half of the flag picture.</summary>
    static void Cloth(MeshWriter w, Vector3 top, int firstBone, int half)
    {
        var start = w.VertexCount;
        for (var c = 0; c <= Columns; c++)
        {
            var along = (float)c / Columns;
            var at = along * (Joints - 1);
            var j = Math.Min((int)at, Joints - 2);
            var t = at - j;
            var weight = new BoneWeight(firstBone + j, firstBone + j + 1, 0, 0, new Vector4(1 - t, t, 0, 0));
            var u = (half + along) / 2;
            var x = top + Wind * (along * ClothLength);
            var normal = Vector3.Normalize(Vector3.Cross(Wind, Vector3.UnitY));
            w.Vertex(x - new Vector3(0, ClothHeight, 0), normal, new Vector2(u, 0), null, weight);
            w.Vertex(x, normal, new Vector2(u, 1), null, weight);
        }
        for (var c = 0; c < Columns; c++)
        {
            var a = start + c * 2;
            w.Quad(a, a + 2, a + 3, a + 1);
        }
    }

    /// <summary>Each joint swings round the pole's axis a little later than the one before, so a wave runs
    /// down the cloth.</summary>
    static AnimationClip WaveClip()
    {
        const float Period = 1.6f;
        var clip = new AnimationClip("Flag wave", Period) { Loop = true };
        var path = "J0";
        for (var j = 0; j < Joints; j++)
        {
            if (j > 0) path += "/J" + j;
            var swing = j == 0 ? 0.12f : 0.28f;
            for (var k = 0; k <= 4; k++)
            {
                var time = k * Period / 4;
                var angle = swing * MathF.Sin(k * MathF.PI / 2 - j * 0.9f);
                clip.Rotate(path, time, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
            }
        }
        return clip;
    }

    static Vector2 PointAlong(StandLoop loop, float along)
    {
        var i = 0;
        while (i < loop.Points.Length - 2 && loop.Along[i + 1] < along) i++;
        var t = Math.Clamp((along - loop.Along[i]) / (loop.Along[i + 1] - loop.Along[i]), 0, 1);
        return Vector2.Lerp(loop.Points[i], loop.Points[i + 1], t);
    }
}
