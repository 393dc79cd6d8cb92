/*
 * Checks the clips that ClipLibrary builds from its pose files by putting them on a footballer's
 * bones and measuring where the joints end up. Posed builds a body and Apply samples a clip at a
 * chosen time straight onto it, so no animator or world has to run. The kick test instead reads
 * the clip's events, because the strike time there has to agree with the run-up durations in the
 * rules.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Content;

public class ClipTests
{
    [Fact]
    public void EveryPoseFileBuildsForBothBodies()
    {
        Assert.NotEmpty(ClipLibrary.Poses);
        foreach (var pose in ClipLibrary.Poses)
            foreach (var body in new[] { BodyKind.Male, BodyKind.Female })
                Assert.True(ClipLibrary.Clip(body, pose.Name).Length > 0, pose.Name);
    }

    [Theory]
    [InlineData(ShotType.Medium)]
    [InlineData(ShotType.Fast)]
    [InlineData(ShotType.Rabona)]
    [InlineData(ShotType.Shoelace)]
    [InlineData(ShotType.Switch)]
    public void EachKickHasItsOwnClipAndMeetsTheBallWhenTheRunUpSaysItDoes(ShotType kick)
    {
        Assert.True(ClipLibrary.Has(FootballerControllers.KickClip(kick)), $"{kick} has no clip of its own");
        var clip = ClipLibrary.Clip(BodyKind.Male, FootballerControllers.KickClip(kick));
        // Assert.Single wants exactly one such event, so a kick with none fails just as one with
        // two does.
        var contact = Assert.Single(clip.Events, e => e.Name == "ShootShot");
        Assert.Equal(StrikerAnimDefination.StrikerAnimDuration[kick], contact.Time, 5);
    }

    [Fact]
    public void AMirroredDiveIsTheDiveSeenInAMirror()
    {
        var clip = ClipLibrary.Clip(BodyKind.Male, "keeper_dive_left_high");
        var (plain, mirrored) = (Posed(), Posed());
        foreach (var t in new[] { 0.1f, 0.4f, 0.56f, 0.9f })
        {
            Apply(plain, clip, t, mirror: false);
            Apply(mirrored, clip, t, mirror: true);
            foreach (var joint in Skeleton.Joints(BodyPlans.Male))
            {
                var p = plain.Rig[joint.Name].Position;
                // A joint is compared with its opposite number on the other body, with X negated:
                // a left hand at X 0.5 must match a right hand at X -0.5.
                var m = mirrored.Rig[Mirroring.MirrorName(joint.Name)].Position;
                Assert.True(Vector3.Distance(p, m with { X = -m.X }) < 1e-4f, $"{joint.Name} at {t} s");
            }
        }
        // The comparison above would also hold for two bodies that never left the centre line, so
        // this makes sure the hips really travelled.
        Assert.True(mirrored.Rig[Bones.Hips].Position.X < -1, "the mirrored dive goes the other way");
    }

    [Theory]
    [InlineData(BodyKind.Male)]
    [InlineData(BodyKind.Female)]
    public void APlantedFootStaysWhereItWasPut(BodyKind kind)
    {
        foreach (var pose in ClipLibrary.Poses)
            Planted(kind, pose);
    }

    static void Planted(BodyKind kind, PoseFile pose)
    {
        var clip = ClipLibrary.Clip(kind, pose.Name);
        var body = Posed(kind);
        // Plants of 0.1 s or less, and those not flat, are left out of the check.
        foreach (var plant in pose.Plants.Where(p => p.To - p.From > 0.1f && p.Flat))
        {
            var foot = body.Rig[plant.Foot];
            Apply(body, clip, plant.From, mirror: false);
            var start = foot.Position;
            for (var t = plant.From; t <= plant.To; t += 0.05f)
            {
                Apply(body, clip, t, mirror: false);
                Assert.True(Vector3.Distance(foot.Position, start) < 0.01f,
                    $"{pose.Name}: the {kind} {plant.Foot} slid at {t:0.00} s");
            }
            // At holds X and Z on the ground, so the foot's own height is dropped before
            // comparing.
            Assert.True(Vector3.Distance(new Vector3(start.X, 0, start.Z), new Vector3(plant.At[0], 0, plant.At[1])) <
                0.01f, $"{pose.Name}: the {kind} {plant.Foot} is not where it was planted");
        }
    }

    static Footballer Posed(BodyKind kind = BodyKind.Male) =>
        FootballerBuilder.Body(kind, false, Wardrobe.NewMaterials("test"));

    /// <summary>The clip's pose at a time, put straight on the bones as the animator would.</summary>
    static void Apply(Footballer f, AnimationClip clip, float t, bool mirror)
    {
        var pose = new Pose();
        pose.Sample(clip, t, mirror);
        foreach (var (path, bone) in pose.Bones)
        {
            // Only the channels the clip carries are written; a bone keeps its earlier position or
            // rotation for the others.
            var node = NodePath.Resolve(f.Body, path)!;
            if (bone.Channels.HasFlag(PoseChannels.Position)) node.LocalPosition = bone.Position;
            if (bone.Channels.HasFlag(PoseChannels.Rotation)) node.LocalRotation = bone.Rotation;
        }
    }
}
