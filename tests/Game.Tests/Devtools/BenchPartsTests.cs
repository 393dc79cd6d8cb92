/*
 * Drives the developer benches by hand and checks what their parts do. The keeper tests open the
 * "keeper" scene, run one frame, then look up the panel, the keeper or the dial and steer them by
 * method calls or by fed pointer input. The animation test does the same with fed keys, and the
 * plane test builds its own small scene. Input takes effect on the frame that follows it, so each
 * feed is paired with a call to Frame before anything is asserted.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Devtools;
using Penalty.Game.Devtools.Flight;
using Penalty.Game.Devtools.Keeper;
using Penalty.Game.Devtools.Tuning;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Devtools;

/// <summary>The keeper bench's test keeper and dial, and the small hand-driven tests of the animation scene.</summary>
public class BenchPartsTests
{
    /// <summary>
    /// A template from the close region, since those carry the left, top and bottom variants that
    /// the angle test compares against.
    /// </summary>
    static KeeperAnimObject Close => KeeperDiveTable.Default.Templates.First(t => t.CloseRegion);

    /// <summary>
    /// The side matters as well as the angle. At 0 the right side keeps the grid's own dive while
    /// the left side takes the left one, and -60 gives the bottom dive on the left but the left
    /// dive on the right, which reaches bottom by -100.
    /// </summary>
    [Theory]
    [InlineData(Directions.RIGHT, 0, "grid")]
    [InlineData(Directions.LEFT, 0, "left")]
    [InlineData(Directions.LEFT, -60, "bottom")]
    [InlineData(Directions.RIGHT, -100, "bottom")]
    [InlineData(Directions.RIGHT, -60, "left")]
    [InlineData(Directions.RIGHT, 90, "top")]
    [InlineData(Directions.LEFT, 180, "left")]
    public void ATooEarlyCloseDiveIsChosenByTheSwipeAngleAndSide(Directions side, float angle, string expected)
    {
        var grid = Close;
        var chosen = TestKeeperAnimation.TooEarly(grid, side, angle);
        // The chosen dive is turned into a short word by comparing it with each variant, so a
        // failure names the region; a dive that is none of the four shows its own name.
        var name = chosen == grid ? "grid" : chosen == grid.LeftRegion ? "left" :
            chosen == grid.LeftBottomRegion ? "bottom" : chosen == grid.LeftTopRegion ? "top" : chosen.Name;
        Assert.Equal(expected, name);
    }

    [Fact]
    public void TheTestKeeperTimesHisDiveToTheBallAndEndsStandingStill()
    {
        using var world = new World(seed: 2) { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "keeper");
        world.Frame(1 / 60.0);
        var panel = world.Find<MockerKeeperRD>()!;
        var keeper = world.Find<TestKeeperAnimation>()!;
        panel.PointAt(new Vector2(8, 3));
        panel.SetSaveType(1);
        panel.UpdateSpeed(3);
        panel.PlayAnimationTest();
        Assert.Equal(TestKeeperAnimation.KeeperState.SLIDE, keeper.state);
        Assert.Equal(Directions.LEFT, keeper._direction);
        // Too late plays the dive no faster than its own speed.
        Assert.True(keeper.Speed <= 1, $"speed {keeper.Speed}");
        var states = new HashSet<TestKeeperAnimation.KeeperState>();
        // 240 frames of 1/60 s make four seconds, enough for the dive to end. The states are
        // gathered after each frame because JUMP and FALL are passed through and could not be seen
        // at the end.
        for (var i = 0; i < 240; i++)
        {
            world.Frame(1 / 60.0);
            states.Add(keeper.state);
        }
        Assert.Superset(new HashSet<TestKeeperAnimation.KeeperState>
        {
            TestKeeperAnimation.KeeperState.JUMP, TestKeeperAnimation.KeeperState.FALL,
        }, states);
        Assert.Equal(TestKeeperAnimation.KeeperState.IDLE, keeper.state);
        Assert.True(keeper.Node.Position.X < 0, "dived towards the ball's side");

        panel.ResetAniamtionTest();
        Assert.Equal(TestKeeperAnimation.RestPosition, keeper.Node.Position);
    }

    [Fact]
    public void TheDialSetsTheAngleFromItsKnobAndMovesTheKnobToATypedAngle()
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "keeper");
        world.Frame(1 / 60.0);
        var panel = world.Find<MockerKeeperRD>()!;
        var knob = world.Find<SwipeKnob>()!;
        var dial = world.Find<SwipeTest>()!;
        // Dragged by the pointer from its rest on the left to over the dial's top.
        UiSystem.Of(world).LayoutAll();
        // Takes a point in a rectangle's own space to the canvas and then through the letterbox to
        // window pixels, the space in which FeedPointer expects its positions. The layout must
        // have run first, as the rectangles are read from it.
        Vector2 Window(UiRect rect, Vector2 local) =>
            world.Screen.Letterbox.ToWindow(Vector2.Transform(local, rect.LocalToCanvas));
        var knobRect = knob.Node.Require<UiRect>();
        var dialRect = dial.Node.Require<UiRect>();
        var from = Window(knobRect, knobRect.Rect.Center);
        // The angle is measured about (75, 75), with 0 to the left and 90 straight up. This point
        // is 65 units above that middle, so the drag must end at 90.
        var to = Window(dialRect, new Vector2(dialRect.Rect.X + 75, dialRect.Rect.Y + 140));
        world.Input.FeedPointer(0, from, TouchPhase.Began);
        world.Frame(1 / 60.0);
        // The drag goes in quarter steps with a frame after each, so the knob sees a moving
        // pointer and not one jump.
        for (var i = 1; i <= 4; i++)
        {
            world.Input.FeedPointer(0, Vector2.Lerp(from, to, i / 4f), TouchPhase.Moved);
            world.Frame(1 / 60.0);
        }
        world.Input.FeedPointer(0, to, TouchPhase.Ended);
        world.Frame(1 / 60.0);
        Assert.Equal(90, panel._swipeAngle, 1);
        // 65 units to the left of the middle (75, 75), hence an angle of 0.
        knob.MoveTo(new Vector2(10, 75));
        Assert.Equal(0, panel._swipeAngle, 3);
        dial.UpdateAngle("-90");
        world.Frame(1 / 60.0);
        // -90 points straight down, so the knob lands at x 75 and y 0. The distance is compared
        // with a tolerance because the position comes out of float arithmetic.
        Assert.Equal(new Vector2(75, 0), knob.Node.Require<UiRect>().AnchoredPosition, new Tolerance());
        // Text that is not a number leaves the angle at the -90 set before it.
        dial.UpdateAngle("down");
        Assert.Equal(-90, panel._swipeAngle);
    }

    sealed class Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Two vectors that count as equal here may differ slightly in their bits, so a hash of
        /// their values could break the rule that equal items share a hash. A constant keeps it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void OneAndTheSceneStartSaveOneAndTheReachBlendsInThenOut()
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "animation");
        world.Frame(1 / 60.0);
        var byKey = world.Find<AnimationKeeperTest>()!;
        var reach = world.Find<keeperanimtest>()!;
        world.Input.FeedKey(Key.Digit1, true);
        world.Frame(1 / 60.0);
        world.Input.FeedKey(Key.Digit1, false);
        Assert.Equal((1, true), (byKey.animator.GetInteger(AnimationTest.SaveParameter), byKey.animPlayed));
        // One frame after the key the blend must have begun but not finished; a weight of 0 or 1
        // here would mean that it never started or that it jumped.
        Assert.InRange(byKey.Weight, 0.001f, 0.8f);
        world.Input.FeedKey(Key.R, true);
        world.Frame(1 / 60.0);
        world.Input.FeedKey(Key.R, false);
        Assert.Equal(0, byKey.animator.GetInteger(AnimationTest.SaveParameter));

        reach.reaching = true;
        // The weight is back at 0 when the loop ends, so its highest value has to be caught on the
        // way. The 90 frames give 1.5 seconds for the blend in and the blend out together.
        var peak = 0f;
        for (var i = 0; i < 90; i++)
        {
            world.Frame(1 / 60.0);
            peak = MathF.Max(peak, reach.Weight);
        }
        Assert.Equal(1, peak, 2);
        Assert.Equal((false, false, 0f), (reach.reaching, reach.dropping, reach.Weight));
        Assert.Equal(reach.target.Position.X, reach.Node.Position.X, 3);
    }

    [Fact]
    public void ATestPlaneTakesItsColourAndIsSizedByWidthRadiusAndHeight()
    {
        using var world = new World { FailOnError = true };
        var node = world.CreateScene("plane").Add(new Node("plane") { LocalPosition = new Vector3(1, 0, 2) });
        node.Add(new MeshRenderer(Primitives.Plane(1, 1), new Material("plane")));
        var plane = node.Add(new TestPlane { _color = new Vector4(0, 1, 0, 1) });
        Assert.Equal(new Vector4(0, 1, 0, 1), node.Require<MeshRenderer>().Material.BaseColor);
        // The radius overwrites the width: 1.5 would give an x scale of 3, but the radius then
        // sets both x and y to 0.4.
        plane.SetWidth(1.5f);
        plane.SetRadius(0.4f);
        Assert.Equal(new Vector3(0.4f, 0.4f, 1), node.LocalScale);
        // The width is set again because the radius replaced it. A width of 1.5 becomes an x scale
        // of 3, twice the value, while a height of 2 becomes a y scale of 2 and lifts the node to
        // y = 1, half its height, so its foot stays at 0.
        plane.SetWidth(1.5f);
        plane.SetHeight(2);
        Assert.Equal((new Vector3(1, 1, 2), new Vector3(3, 2, 1)), (node.Position, node.LocalScale));
    }
}
