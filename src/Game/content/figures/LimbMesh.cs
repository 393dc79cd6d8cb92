/*
 * Builds both legs and both arms as tubes in the rig's rest pose. For each side, the joint
 * positions place the plan's rings, a chain of bone weights is made over the same joints, and
 * Tubes.Loft cuts the tube into pieces by material. Places along a limb are shares of its length,
 * with the knee or elbow at the plan's own share. Sections must run from the body outwards and
 * meet end to end, since Tubes.Loft compares neighbours to decide on hems.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Legs (shorts, bare knee, sock) and arms (sleeve, bare arm), lofted along their bones.</summary>
static class LimbMesh
{
    const int LegSegments = 12, ArmSegments = 10;
    /// <summary>
    /// All are above the 1 of bare skin, which is what makes Tubes.Loft add a hem: the cloth's
    /// closing ring shrinks to 0.97 of the skin's size and so ends beneath it.
    /// </summary>
    const float ShortsLoose = 1.1f, SockLoose = 1.05f, SleeveLoose = 1.12f;

    public static IEnumerable<MeshPiece> Build(Rig rig)
    {
        var p = rig.Plan;
        foreach (var side in Bones.Sides)
        {
            var hip = rig[Bones.Side(Bones.UpperLeg, side)].Position;
            var knee = rig[Bones.Side(Bones.LowerLeg, side)].Position;
            var ankle = rig[Bones.Side(Bones.Foot, side)].Position;
            var legWeights = new ChainWeights([hip, knee, ankle],
                [rig.SkinIndex(Bones.Hips), rig.SkinIndex(Bones.Side(Bones.UpperLeg, side)),
                    rig.SkinIndex(Bones.Side(Bones.LowerLeg, side)), rig.SkinIndex(Bones.Side(Bones.Foot, side))],
                [0.07f, 0.05f, 0.02f]);
            var leg = Rings(p.Leg, hip, knee, ankle, p.KneeAt);
            foreach (var piece in Tubes.Loft(leg,
                [
                    new((int)BodySlot.Shorts, BodyUv.ShortsLegs, 0, p.ShortsEnd, ShortsLoose),
                    new((int)BodySlot.Skin, BodyUv.Legs, p.ShortsEnd, p.SockTop),
                    new((int)BodySlot.Socks, BodyUv.Socks, p.SockTop, 1, SockLoose),
                ], LegSegments, legWeights.At, new Vector3(side, 0, 0)))
                yield return piece;

            var shoulder = rig[Bones.Side(Bones.UpperArm, side)].Position;
            var elbow = rig[Bones.Side(Bones.LowerArm, side)].Position;
            var wrist = rig[Bones.Side(Bones.Hand, side)].Position;
            var armWeights = new ChainWeights([shoulder, elbow, wrist],
                [rig.SkinIndex(Bones.Side(Bones.Shoulder, side)), rig.SkinIndex(Bones.Side(Bones.UpperArm, side)),
                    rig.SkinIndex(Bones.Side(Bones.LowerArm, side)), rig.SkinIndex(Bones.Side(Bones.Hand, side))],
                [0.05f, 0.045f, 0.02f]);
            var arm = Rings(p.Arm, shoulder, elbow, wrist, p.ElbowAt);
            // The sleeve starts at the first ring's own place rather than at 0, so the arm's table
            // may begin off the shoulder joint.
            foreach (var piece in Tubes.Loft(arm,
                [
                    new((int)BodySlot.Shirt, BodyUv.Sleeves, p.Arm[0].At, p.SleeveEnd, SleeveLoose),
                    new((int)BodySlot.Skin, BodyUv.Arms, p.SleeveEnd, 1),
                ], ArmSegments, armWeights.At, new Vector3(side, 0, 0), capStart: true))
                yield return piece;
        }
    }

    /// <summary>Rings along two bones, placed by their share of the whole limb.</summary>
    static List<TubeRing> Rings(LimbRing[] table, Vector3 start, Vector3 joint, Vector3 end, float jointAt) =>
    [
        .. table.Select(r =>
        {
            // With jointAt 0.5, a ring at 0.25 sits halfway down the first bone and one at 0.75
            // halfway down the second. Lerp does not clamp, so a negative place carries on
            // backwards past the start. jointAt must lie between 0 and 1, both excluded, or a
            // division by zero can follow.
            var c = r.At <= jointAt ? Vector3.Lerp(start, joint, r.At / jointAt)
                : Vector3.Lerp(joint, end, (r.At - jointAt) / (1 - jointAt));
            return new TubeRing(r.At, c + new Vector3(0, 0, r.Forward), new Vector2(r.HalfWidth, r.HalfDepth));
        }),
    ];
}
