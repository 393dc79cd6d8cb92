/*
 * Lofts both hands out of a rig's rest positions, as one palm and five digits a side, each a
 * separate mesh piece bound for the glove slot or the skin slot. The ring tables hold shares of
 * the plan's sizes, which Build turns into loft rings set out from the wrist or the digit's root.
 * Tubes.Finish then maps each mesh into its texture area and takes its skin weights from a
 * ChainWeights.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Hands: a flat palm, four fingers and a thumb, bare or in a keeper's padded gloves with a cuff.</summary>
static class HandMesh
{
    const int PalmSegments = 8, FingerSegments = 5;

    /// <summary>Palm rings: share of the palm's length, thickness and width in shares of the hand's size.</summary>
    static readonly (float At, float Thick, float Wide)[] Palm =
        [(-0.15f, 1.1f, 0.55f), (0, 1.15f, 0.64f), (0.35f, 1.12f, 0.92f), (0.75f, 1.02f, 1), (1, 0.92f, 0.97f),
            (1.1f, 0.7f, 0.82f), (1.16f, 0.3f, 0.45f)];

    /// <summary>A glove reaches back over the wrist to a cuff.</summary>
    static readonly (float At, float Thick, float Wide)[] GloveCuff = [(-0.75f, 2.2f, 1.1f), (-0.45f, 2.1f, 1.05f)];

    /// <summary>Finger rings: share of the finger's length and radius share.</summary>
    static readonly (float At, float Radius)[] FingerRings =
        [(-0.08f, 1), (0.45f, 0.94f), (0.85f, 0.84f), (0.97f, 0.6f), (1, 0.22f)];

    /// <summary>Thumb, index, middle, ring and little finger lengths in shares of the plan's finger.</summary>
    static readonly float[] Lengths = [0.7f, 1, 1.08f, 1.02f, 0.8f];

    /// <summary>
    /// GlovePalm widens and thickens the palm's rings but leaves their spacing along the hand
    /// alone; only the digits grow longer, by GloveLength.
    /// </summary>
    const float GlovePalm = 1.45f, GloveFinger = 1.55f, GloveLength = 1.1f;

    public static IEnumerable<MeshPiece> Build(Rig rig, bool gloves)
    {
        var p = rig.Plan;
        foreach (var side in Bones.Sides)
        {
            // The plan's direction serves side +1 as it stands; flipping x mirrors it for side -1.
            var dir = p.ArmDirection * new Vector3(side, 1, 1);
            var inward = new Vector3(-side, 0, 0);
            var wrist = rig[Bones.Side(Bones.Hand, side)].Position;
            var hand = rig.SkinIndex(Bones.Side(Bones.Hand, side));
            var forearm = rig.SkinIndex(Bones.Side(Bones.LowerArm, side));
            // Forearm and hand share the flesh within 2 cm of the wrist, half and half at the
            // joint; the 0 means no blend at the palm's far end.
            var palmWeights = new ChainWeights([wrist, wrist + dir * p.Palm], [forearm, hand, hand], [0.02f, 0]);
            var slot = gloves ? BodySlot.Gloves : BodySlot.Skin;
            var scale = gloves ? GlovePalm : 1;
            // The cuff replaces the bare palm's first ring, so the shares still rise in order:
            // -0.75, -0.45, 0.
            var table = gloves ? GloveCuff.Concat(Palm.Skip(1)) : Palm;
            var palm = table.Select(r => new LoftRing(wrist + dir * (r.At * p.Palm),
                new Vector2(r.Thick * p.HandSize.Y, r.Wide * p.HandSize.X) * scale)).ToList();
            var palmMesh = Engine.Loft.Build(palm, PalmSegments, "Palm", capStart: gloves, side: new Vector3(side, 0, 0));
            Tubes.Finish(palmMesh, gloves ? BodyUv.GlovePalms : BodyUv.Hands, palmWeights.At, runsDown: true);
            yield return new MeshPiece(palmMesh, (int)slot);

            // The index picks from both Bones.Fingers and Lengths, so the two must keep the same
            // order, thumb at 0 and little finger at 4.
            for (var f = 0; f < Bones.Fingers.Length; f++)
            {
                var bone = Bones.Side(Bones.Fingers[f], side);
                var root = rig[bone].Position;
                var thumb = f == 0;
                var along = thumb ? Vector3.Normalize(dir * 0.8f + Vector3.UnitZ * 0.42f + inward * 0.28f)
                    : Vector3.Normalize(dir + inward * 0.14f);
                // A gloved middle finger comes to 1.08 * 1.1 = 1.188 of the plan's finger.
                var length = p.Finger * Lengths[f] * (gloves ? GloveLength : 1);
                var radius = p.HandSize.Z * (thumb ? 1.2f : f == 4 ? 0.88f : 1) * (gloves ? GloveFinger : 1);
                var tip = root + along * length;
                var rings = FingerRings.Select(r => new LoftRing(root + along * (r.At * length),
                    new Vector2(radius * r.Radius, radius * r.Radius * (gloves ? 1.25f : 1)))).ToList();
                // Two joints need three bones, hence the digit's bone twice; beyond 12 mm past its
                // root the digit follows that bone alone.
                var weights = new ChainWeights([root, tip], [hand, rig.SkinIndex(bone), rig.SkinIndex(bone)],
                    [0.012f, 0]);
                var mesh = Engine.Loft.Build(rings, FingerSegments, "Finger", side: new Vector3(side, 0, 0));
                Tubes.Finish(mesh, gloves ? BodyUv.GloveFingers : BodyUv.Hands, weights.At, runsDown: true);
                yield return new MeshPiece(mesh, (int)slot);
            }
        }
    }
}
