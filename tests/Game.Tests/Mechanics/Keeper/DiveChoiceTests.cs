/*
 * Checks DiveChoice.For, which turns a keeper's result, the ball's position and its speed into a
 * dive template, a direction, a contact point and whether the ball can be held. The templates come
 * from KeeperDiveTable, whose loading checks are tested here too. Most tests go through Choose and
 * compare templates by reference, so the choice and the expectation must use the same Table.
 */
using System.Numerics;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Mechanics.Keeper;

public class DiveChoiceTests
{
    static readonly KeeperDiveTable Table = KeeperDiveTable.Default;
    static readonly GoalLimits Goal = ShotTuning.Default.goal;
    const float KeeperZ = 52.07f;

    /// <summary>
    /// Angles are in degrees. The default speed of 20 is too fast for a two-handed catch, so a test
    /// that wants one must pass a lower speed.
    /// </summary>
    static DiveChoice Choose(SaveType save, Vector2 ball, float angle = 0, float speed = 20) => DiveChoice.For(Table,
        new KeeperOutputValues((int)save, 0, angle, 0, 0, (int)save, 0), new Vector3(ball, 51.45f), speed, Goal,
        KeeperZ);

    [Fact]
    public void EveryCellHasATemplateAndEveryCloseOneItsAlternatives()
    {
        foreach (var cell in Enum.GetValues<Anims>().Where(a => a != Anims.OUT))
        {
            var t = Table[cell]!;
            // Only close templates need the alternatives asserted below; the others are done once
            // they are known to exist.
            if (!t.CloseRegion) continue;
            Assert.All(new[] { t.LeftRegion, t.LeftTopRegion, t.LeftBottomRegion, t.TooLateRegion, t.DeflectRegion },
                Assert.NotNull);
        }
        Assert.Null(Table[Anims.OUT]);
    }

    [Theory]
    [InlineData("{\"cells\": {}, \"templates\": [], \"celebrations\": {}}", "cell A has no dive")]
    [InlineData("{\"templates\": [{\"name\": \"a\", \"animationClip\": \"nowhere\", \"jumpPercentage\": 0.3}]}",
        "a plays nowhere")]
    [InlineData("{\"templates\": [{\"name\": \"a\", \"animationClip\": \"c\", \"jumpPercentage\": 0.3, " +
        "\"closeRegion\": true}]}", "a has no too-early dive")]
    [InlineData("{\"templates\": [{\"name\": \"a\", \"animationClip\": \"c\", \"jumpPercentage\": 0.3, " +
        "\"deflectRegion\": \"b\"}]}", "a names b, which is no template")]
    public void ADanglingTableIsNamed(string json, string fault)
    {
        // The clip check accepts only the name c, so the second row fails on its clip, while the
        // last two pass that check and fail on a missing or unknown template.
        var e = Assert.Throws<InvalidDataException>(() => KeeperDiveTable.Load(json, clip => clip == "c"));
        Assert.Contains(fault, e.Message);
    }

    /// <summary>
    /// The ball stays at one point, so the angle alone picks the template. Angles wrap round: 250
    /// and -110 are the same swipe and both give M.
    /// </summary>
    [Theory]
    [InlineData(20, Anims.E)]
    [InlineData(60, Anims.A)]
    [InlineData(75, Anims.B)]
    [InlineData(340, Anims.E)]
    [InlineData(250, Anims.M)]
    [InlineData(-110, Anims.M)]
    public void ABallOffTargetDivesByTheSwipe(float angle, Anims template)
    {
        var dive = Choose(SaveType.OUT, new Vector2(-1.5f, 1), angle);
        Assert.Same(Table[template], dive.Template);
    }

    [Fact]
    public void OffTargetCloseRangeDivesPushTheBallAway() =>
        Assert.Same(Table[Anims.D]!.DeflectRegion, Choose(SaveType.OUT, new Vector2(-1.5f, 1), 90).Template);

    /// <summary>
    /// The ball is almost in front of the keeper, so the swipe angle must make no difference here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(360)]
    [InlineData(123)]
    public void AMissedCentreBallFallsBackToTheCentrePushAway(float angle) =>
        Assert.Same(Table[Anims.H]!.DeflectRegion, Choose(SaveType.NOT_SAVE, new Vector2(0.1f, 1.1f), angle).Template);

    /// <summary>
    /// The ball is at X = -2 in every row, yet the direction changes: swipes in the right half of
    /// the circle give -1 and those in the left half give 1.
    /// </summary>
    [Theory]
    [InlineData(10, -1)]
    [InlineData(300, -1)]
    [InlineData(-60, -1)]
    [InlineData(170, 1)]
    [InlineData(200, 1)]
    public void AMissGoesTheWayTheSwipePoints(float angle, int direction) =>
        Assert.Equal(direction, Choose(SaveType.NOT_SAVE, new Vector2(-2, 1), angle).Direction);

    /// <summary>
    /// 300 and -60 are the same downward swipe and give the low dive, 90 points straight up and
    /// gives the high one, and 0 gives the level one.
    /// </summary>
    [Theory]
    [InlineData(300, "early_low")]
    [InlineData(-60, "early_low")]
    [InlineData(90, "early_high")]
    [InlineData(0, "early_level")]
    public void ATooEarlyCloseDiveGoesWhereTheSwipePoints(float angle, string template) =>
        Assert.Equal(template, Choose(SaveType.TOO_EARLY, new Vector2(-0.8f, 1.1f), angle).Template.Name);

    [Theory]
    [InlineData(14, true)]
    [InlineData(14.5f, false)]
    public void ATwoHandedSaveHoldsOnlyASlowBall(float speed, bool caught)
    {
        var dive = Choose(SaveType.SAVE, new Vector2(0.1f, 1.1f), speed: speed);
        Assert.Equal(caught, dive.CanCatch);
        // At 14 the ball is held and the catch template H stays; at 14.5 the same cell switches to
        // its push-away template.
        Assert.Equal(caught ? Table[Anims.H] : Table[Anims.H]!.DeflectRegion, dive.Template);
    }

    [Fact]
    public void ASaveGoesToTheBallAndAMissToItsTemplatesPointBesideTheKeeper()
    {
        var ball = new Vector2(1.7f, 1.3f);
        Assert.Equal(new Vector3(ball, 51.45f), Choose(SaveType.SAVE, ball).Contact);
        var miss = Choose(SaveType.NOT_SAVE, ball, angle: 10);
        var region = miss.Template.DefaultRegion;
        // A miss ignores the ball's position: the template's region is scaled by 0.3 across and
        // 0.24 up and set on the keeper's plane. The minus sign matches the direction of -1 that a
        // swipe at 10 degrees gives.
        Assert.True(Vector3.Distance(new Vector3(-region.X * 0.3f, region.Y * 0.24f, KeeperZ), miss.Contact) < 1e-4f);
    }
}
