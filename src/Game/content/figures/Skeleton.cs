/*
 * Turns a body plan's measurements into the list of joints from which Rig.Build makes its nodes.
 * Positions are in the body's space; Rig.Build subtracts the parent's to get local ones, and finds
 * that parent by name among the nodes already made. List order also sets the skin indices, so a
 * deforming joint put in the middle shifts the index of each deforming joint after it. Trunk and
 * head come first, then both arms, then both legs.
 */
using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>The joints of a body plan, parents before children and each parent's children in their fixed order:
/// the head's fourth child holds the hair and the hand's sixth is the catch point.</summary>
public static class Skeleton
{
    /// <summary>The hands' fingers across the knuckles, from the front (index) to the back (little finger), in
    /// shares of the hand's half width.</summary>
    static readonly float[] KnuckleSpread = [0.72f, 0.24f, -0.24f, -0.7f];

    /// <summary>How far in front of the palm a caught ball's centre sits.</summary>
    const float CatchDepth = 0.13f;

    public static IReadOnlyList<Joint> Joints(BodyPlan p)
    {
        var joints = new List<Joint>
        {
            new(Bones.Root, null, Vector3.Zero, Deforms: false),
            new(Bones.Hips, Bones.Root, new(0, p.HipsY, 0)),
            new(Bones.Spine, Bones.Hips, new(0, p.SpineY, -0.005f)),
            new(Bones.Chest, Bones.Spine, new(0, p.ChestY, 0)),
            new(Bones.Neck, Bones.Chest, new(0, p.NeckY, -0.012f)),
            new(Bones.Head, Bones.Neck, new(0, p.HeadY, -0.004f)),
        };
        // Reads the last joint added, so the head must stay at the end of the list above.
        var head = joints[^1].Position;
        // Scaled about the head bone just as HeadSculpt.Surface is, so the eyes stay in their
        // sockets at other head sizes.
        var eye = HeadSculpt.EyeCentre * p.HeadScale;
        joints.Add(new(Bones.EyeL, Bones.Head, head + eye with { X = -eye.X }, Deforms: false));
        joints.Add(new(Bones.EyeR, Bones.Head, head + eye, Deforms: false));
        joints.Add(new(Bones.HeadTop, Bones.Head, head + HeadSculpt.Crown * p.HeadScale, Deforms: false));
        joints.Add(new(Bones.Hair, Bones.Head, head, Deforms: false));
        foreach (var side in Bones.Sides) AddArm(joints, p, side);
        foreach (var side in Bones.Sides) AddLeg(joints, p, side);
        return joints;
    }

    static void AddArm(List<Joint> joints, BodyPlan p, int side)
    {
        var s = new Vector3(side, 1, 1);
        // The plan's direction is for the side of positive x and is mirrored for the other. It
        // needs length 1 for the bone lengths below to hold.
        var dir = p.ArmDirection * s;
        var inward = new Vector3(-side, 0, 0);
        var shoulder = new Vector3(p.ShoulderJoint.X, p.ShoulderJoint.Y, -0.01f) * s;
        var elbow = shoulder + dir * p.UpperArm;
        var wrist = elbow + dir * p.Forearm;
        var knuckles = wrist + dir * p.Palm;
        var hand = Bones.Side(Bones.Hand, side);
        joints.Add(new(Bones.Side(Bones.Shoulder, side), Bones.Chest, new Vector3(p.Clavicle.X, p.Clavicle.Y, 0) * s));
        joints.Add(new(Bones.Side(Bones.UpperArm, side), Bones.Side(Bones.Shoulder, side), shoulder));
        joints.Add(new(Bones.Side(Bones.LowerArm, side), Bones.Side(Bones.UpperArm, side), elbow));
        joints.Add(new(hand, Bones.Side(Bones.LowerArm, side), wrist));
        // Comes before the fingers, making it the hand's first child; the four fingers and the
        // catch point then follow as second to sixth.
        joints.Add(new(Bones.Side(Bones.Thumb, side), hand,
            wrist + dir * (p.Palm * 0.28f) + inward * (p.HandSize.Y * 0.6f) + new Vector3(0, 0, p.HandSize.X * 0.8f)));
        // Entry 0 of Fingers is skipped, as the thumb has its joint above. Knuckles further from
        // the hand's middle sit further back towards the wrist: 0.72 gives about 8.6 mm, 0.24
        // about 2.9 mm.
        for (var f = 0; f < KnuckleSpread.Length; f++)
            joints.Add(new(Bones.Side(Bones.Fingers[f + 1], side), hand,
                knuckles + new Vector3(0, 0, KnuckleSpread[f] * p.HandSize.X) - dir * (MathF.Abs(KnuckleSpread[f]) *
                    0.012f)));
        joints.Add(new(Bones.Side(Bones.Catch, side), hand, wrist + dir * (p.Palm * 0.6f) + inward * CatchDepth,
            Deforms: false));
    }

    static void AddLeg(List<Joint> joints, BodyPlan p, int side)
    {
        var hip = new Vector3(side * p.HipJoint.X, p.HipJoint.Y, 0);
        // The leg slants inwards on its way down: a hip 0.1 from the middle gives a knee at 0.093
        // and an ankle at 0.086.
        var knee = new Vector3(side * p.HipJoint.X * 0.93f, p.KneeY, 0.004f);
        var ankle = new Vector3(side * p.HipJoint.X * 0.86f, p.AnkleY, -0.005f);
        // ToesAhead mixes two measures: its Y is a height in the body's space, since the ankle's
        // own height cancels out, but its X is a distance ahead of the ankle.
        var toes = ankle + new Vector3(0, p.ToesAhead.Y - p.AnkleY, p.ToesAhead.X);
        joints.Add(new(Bones.Side(Bones.UpperLeg, side), Bones.Hips, hip));
        joints.Add(new(Bones.Side(Bones.LowerLeg, side), Bones.Side(Bones.UpperLeg, side), knee));
        joints.Add(new(Bones.Side(Bones.Foot, side), Bones.Side(Bones.LowerLeg, side), ankle));
        joints.Add(new(Bones.Side(Bones.Toes, side), Bones.Side(Bones.Foot, side), toes));
    }
}
