/*
 * Covers the tuning scene: a shooting range that takes turns and the manager whose sliders and
 * steps change its settings. Most tests build a range from a fixture, create the manager on the
 * same scene, call one of its setters, then read the result from the manager's text or from the
 * range's conditions. The turn test steps a whole round, from the developer's shot to the keeper's
 * dive. Two tests open the real scene by name, to check the field, the slider and the shared parts
 * in place.
 */
using System.Numerics;
using Penalty.Game.Devtools;
using Penalty.Game.Devtools.Tuning;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Mechanics;

namespace Penalty.Tests.Game.Devtools;

public class TuningSceneTests
{
    /// <summary>
    /// A point high in one corner of the goal, in world space; the tests project it to the viewport
    /// to get the end of a swipe.
    /// </summary>
    static readonly Vector3 Corner = new(-1.5f, 1.6f, 52.45f);

    [Fact]
    public void TurnsAlternateAndTheStrikerRepeatsTheDevelopersShotAtTheKeeper()
    {
        using var range = new ShotRangeFixture(onStage: true, alternateTurns: true);
        var shots = new List<StrikerOutputValues>();
        range.Range.Shots += shots.Add;
        // Gives the first turn time to begin before its state is read.
        range.Seconds(0.6);
        Assert.Equal(1, range.Range.Turn);
        Assert.False(range.Range.KeeperTurn);
        // On a striker turn the keeper is hidden by switching off the parent of his body, and the
        // striker stands at his own scale; the keeper turn below reverses both.
        Assert.False(range.Range.Keeper!.Model.Body.Parent!.ActiveSelf);
        var striker = range.Range.Striker!.Node;
        Assert.Equal(new Vector3(ShotRange.StrikerTurnScale), striker.LocalScale);

        range.Line(range.ToViewport(ShotRangeFixture.Spot), range.ToViewport(Corner));
        // Stepped until a result arrives, with 600 steps as the limit, so a shot that never ends
        // fails the checks below and does not hang the run.
        for (var i = 0; i < 600 && range.Range.Results.Count == 0; i++) range.Step();
        Assert.Single(shots);
        Assert.IsType<StrikerHaltState>(range.Range.CameraMovement!.CurrentState);

        // The next turn starts after a delay, so the wait is that delay and a tenth of a second
        // more.
        range.Seconds(ShotRange.TurnDelay + 0.1);
        Assert.Equal(2, range.Range.Turn);
        Assert.True(range.Range.KeeperTurn);
        Assert.True(range.Range.Keeper.Model.Body.Parent!.ActiveSelf);
        Assert.Equal(Vector3.One, striker.LocalScale);
        Assert.Contains(range.World.Log.Lines, l => l.Contains("Inside the keeper logic"));
        Assert.Equal(GoalPost.KeeperNet, range.World.Find<GoalPost>()!.netMat!.BaseColor);
        // Nobody swipes in this turn; the second shot must come by itself. It has to cross the
        // keeper's plane where the first one did, and the number of recorded swipes stays at one.
        for (var i = 0; i < 600 && shots.Count < 2; i++) range.Step();
        Assert.Equal(2, shots.Count);
        Assert.Equal(shots[0].ballKeeperPlanePosition, shots[1].ballKeeperPlanePosition);
        Assert.NotNull(range.Range.Keeper.Input);
        Assert.Single(range.Range.Swipes);

        // The developer never touches the screen: his keeper still dives on the verdict, once the flight reaches
        // the time his input gave itself up at, so every verdict can be watched.
        DiveChoice? dived = null;
        float? divedAt = null;
        KeeperDecision? verdict = null;
        // The handlers are attached while the ball is in flight and before the dive, as an event
        // raised earlier would be missed. The ball's local time is taken inside the handler,
        // because it has moved on by the time the loop ends.
        range.Range.Keeper.Saved += d => verdict = d;
        range.Range.Keeper.Dived += d => (dived, divedAt) = (d, range.Range.Ball.GetLocalTime());
        for (var i = 0; i < 600 && dived == null; i++) range.Step();
        Assert.NotNull(dived);
        // The input is the stand-by value used when nobody has swiped, and the verdict made from
        // it cannot be a save.
        Assert.Equal(Penalty.Rules.Core.Constants.KEEPER_DEFAULT_INPUT, verdict!.Value.Input.startPosition);
        Assert.NotEqual(SaveType.SAVE, dived.Result);
        // The dive may start up to 0.05 s after the swipe time, since it waits for the next step
        // to notice that the time has come; the 0.001 below allows for rounding.
        Assert.InRange(divedAt!.Value, verdict.Value.Output.swipeTime - 0.001f, verdict.Value.Output.swipeTime + 0.05f);

        // The keeper turn's result starts turn 3, odd, and leaves the camera without a state until it begins.
        for (var i = 0; i < 600 && range.Range.Results.Count < 2; i++) range.Step();
        Assert.Equal(3, range.Range.Turn);
        Assert.Null(range.Range.CameraMovement.CurrentState);
    }

    [Fact]
    public void TheLevelStepsClampShowTheirLevelAndReachTheNextShot()
    {
        using var range = new ShotRangeFixture();
        var manager = SimulationManager.Create(range.Range.Node.Scene!, range.Range, ShotTuning.Default);
        Assert.Equal("<b>Level:</b> 2", manager.levelText);
        Assert.Equal("<b>Level:</b> 1", manager.GoalKeepingLevelText);

        // Steps add to a progression held between 0 and 9, and the level shown is that plus 2:
        // adding 20 stops at 9, which reads as level 11. The range's own attributes must match, or
        // the text would change without the shot.
        manager.SetPower(20);
        Assert.Equal((9, "<b>Level:</b> 11"), (manager._powerProgression, manager.levelText));
        Assert.Equal(StrikerAttributes.SetStrikerAttribute(11, 2, 2).PowerAttribute.GetPowerLevel(),
            range.Range.Conditions.Attributes.PowerAttribute.GetPowerLevel());
        // 9 - 7 = 2, and 2 - 5 would be -3, which is held at 0 and reads as level 2 again.
        manager.SetPower(-7);
        manager.SetPower(-5);
        Assert.Equal((0, "<b>Level:</b> 2"), (manager._powerProgression, manager.levelText));

        // Goalkeeping starts one level lower, so the shown level is the progression plus 1. Twelve
        // single steps stop at 9, which is level 10.
        for (var i = 0; i < 12; i++) manager.SetGoalKeeping(1);
        Assert.Equal((9, "<b>Level:</b> 10"), (manager._goalKeepingProgression, manager.GoalKeepingLevelText));
        Assert.Equal(SaveConditions.From(ShotTuning.Default, 10).GoalKeeping.GetLevel(),
            range.Range.SaveConditions.GoalKeeping.GetLevel());
        // Guards the check before it: if levels 1 and 10 gave the same value, that check would
        // pass even when the steps did nothing.
        Assert.NotEqual(SaveConditions.From(ShotTuning.Default, 1).GoalKeeping.GetLevel(),
            range.Range.SaveConditions.GoalKeeping.GetLevel());

    }

    [Fact]
    public void AChangedSettingChangesTheNextShot()
    {
        (float Bend, StrikerOutputValues Shot) Shoot(float bendBound)
        {
            // Each shot gets a range of its own, so the bound and the turn of the first shot
            // cannot carry over into the second.
            using var range = new ShotRangeFixture(onStage: true, alternateTurns: true);
            var manager = SimulationManager.Create(range.Range.Node.Scene!, range.Range, ShotTuning.Default);
            manager.SetDxClamp(bendBound);
            manager.SetPower(9);
            range.Seconds(0.6);
            var spot = range.ToViewport(ShotRangeFixture.Spot);
            var end = range.ToViewport(Corner);
            // A straight line from the ball to the corner with a sideways bulge of half a sine
            // wave. It adds nothing at either end and 0.1 of the viewport in the middle, so the
            // aim stays the same and just the bend is added.
            range.Swipe(t => Vector2.Lerp(spot, end, t) + new Vector2(0.1f * MathF.Sin(MathF.PI * t), 0), 0.25);
            return (range.Range.Swipes[0].DeltaX, range.Range.StrikerOutputValues);
        }
        var wide = Shoot(2);
        var narrow = Shoot(0.05f);
        // The wide bound has to let through a bend larger than 0.05, otherwise the narrow bound
        // would have nothing to cut and the comparison would prove nothing.
        Assert.True(MathF.Abs(wide.Bend) > 0.05f, $"bend {wide.Bend}");
        Assert.Equal(0.05f, MathF.Abs(narrow.Bend), 3);
        Assert.NotEqual(wide.Shot.ballKeeperPlanePosition, narrow.Shot.ballKeeperPlanePosition);
    }

    [Fact]
    public void TheKickNumberWrapsAndNumbersWithoutAKickPlayTheMediumOne()
    {
        using var range = new ShotRangeFixture();
        var manager = SimulationManager.Create(range.Range.Node.Scene!, range.Range, ShotTuning.Default);
        // The number runs from 0 to 7. Seven steps reach 7, which has no kick of its own and plays
        // the medium one; the eighth goes round to 0 and the ninth to 1, the fast kick.
        for (var i = 0; i < 7; i++) manager.UpdateAnim();
        Assert.Equal(("7", ShotType.Medium), (manager.animText, range.Range.ChosenKick));
        manager.UpdateAnim();
        Assert.Equal("0", manager.animText);
        manager.UpdateAnim();
        Assert.Equal(ShotType.Fast, range.Range.ChosenKick);
    }

    [Fact]
    public void TheRunningLogKeepsEachLineWithABlankAfterItUntilCleared()
    {
        using var range = new ShotRangeFixture();
        var manager = SimulationManager.Create(range.Range.Node.Scene!, range.Range, ShotTuning.Default);
        manager.SetMainText("Turn 1: striker");
        manager.SetMainText("Turn 2: keeper");
        // Each line is followed by one blank, the last one too, so the text ends in a space.
        Assert.Equal("Turn 1: striker Turn 2: keeper ", manager.mainDetailText);
        Assert.Contains(range.World.Log.Lines, l => l.Contains("Turn 2: keeper"));
        manager.ResetMainText();
        Assert.Equal("", manager.mainDetailText);
    }

    /// <summary>
    /// A code without a text of its own, such as -6, gets the fallback wording and raises no error.
    /// </summary>
    [Theory]
    [InlineData(-3, "TOO EARLY")]
    [InlineData(1, "SAVE")]
    [InlineData(-6, "UNHANDLED RESULT")]
    public void ResultsReadAsTheirText(int code, string text) =>
        Assert.Equal(text, SimulationManager.ResultText(code));

    [Fact]
    public void TheReadOutsShowTheLastResultAndBallSpeed()
    {
        using var range = new ShotRangeFixture();
        var manager = SimulationManager.Create(range.Range.Node.Scene!, range.Range, ShotTuning.Default);
        manager.ShowResult(-2);
        manager.ShowBallSpeed(27.5f);
        Assert.Equal(("Result: TOO LATE", "27.5"), (manager.angleDetails, manager.ballSpeed));
    }

    /// <summary>
    /// Gives the method group and the lambda their delegate types, so that all arms of the switch
    /// below have the same tuple type.
    /// </summary>
    static (Action<float>, Func<StrikerSO, float>) Slider(Action<float> set, Func<StrikerSO, float> read) =>
        (set, read);

    [Theory]
    [InlineData("min curve point")]
    [InlineData("mid curve point")]
    [InlineData("max curve point")]
    [InlineData("curve multiplier")]
    [InlineData("start curve")]
    [InlineData("mid curve")]
    [InlineData("end curve")]
    public void EachCurveSliderWritesItsOwnSettingAndNoOther(string slider)
    {
        using var range = new ShotRangeFixture();
        var manager = SimulationManager.Create(range.Range.Node.Scene!, range.Range, ShotTuning.Default);
        var before = manager.strikerSettings;
        (Action<float> Set, Func<StrikerSO, float> Read) = slider switch
        {
            "min curve point" => Slider(manager.SetMinCurvePoint, s => s.minCurvePoint),
            "mid curve point" => Slider(manager.SetMidCurvePoint, s => s.midCurvePoint),
            "max curve point" => Slider(manager.SetMaxCurvePoint, s => s.maxCurvePoint),
            "curve multiplier" => Slider(manager.SetCurveMultiplier, s => s.curveMultiplier),
            "start curve" => Slider(manager.SetStartCurveValue, s => s.minCurve),
            "mid curve" => Slider(manager.SetMidCurveValue, s => s.midCurve),
            "end curve" => Slider(manager.SetEndCurveValue, s => s.endCurve),
            _ => throw new ArgumentOutOfRangeException(nameof(slider)),
        };
        Set(0.37f);
        // The value has to arrive in two places: the manager's settings and the striker conditions
        // that the range uses for its shots.
        Assert.Equal(0.37f, Read(manager.strikerSettings));
        Assert.Equal(0.37f, Read(range.Range.Conditions.Striker));
        // Putting the one value back gives the settings as they were: the slider touched nothing else.
        Set(Read(before));
        Assert.Equal(before, manager.strikerSettings);
    }

    /// <summary>
    /// The slider runs from 0 to 2 and starts at 0.5. "9" is a number, so it moves the slider, but
    /// to the end of its range; empty text and words neither move it nor raise the change.
    /// </summary>
    [Theory]
    [InlineData("0.3", 0.3f, 1)]
    [InlineData("", 0.5f, 0)]
    [InlineData("fast", 0.5f, 0)]
    [InlineData("9", 2f, 1)]
    public void TypedTextMovesTheSliderOnlyWhenItIsANumber(string typed, float value, int raised)
    {
        var seen = 0;
        var slider = new TestSlider("Bend", 0, 2, 0.5f, _ => seen++);
        slider.InputFieldUpdate(typed);
        Assert.Equal((value, raised), (slider.Value, seen));
    }

    /// <summary>A value set from outside moves the slider, and a slider that moves raises its change.</summary>
    [Fact]
    public void ASetValueRaisesTheChangeOnlyWhenTheSliderMoves()
    {
        var seen = new List<float>();
        var slider = new TestSlider("Bend", 0, 2, 0.5f, seen.Add);
        // Setting the value it already has raises nothing, 1.25 raises itself, and 7 is first held
        // to the maximum and so raises 2. Three calls thus give two changes.
        slider.SetValue(0.5f);
        slider.SetValue(1.25f);
        slider.SetValue(7);
        Assert.Equal([1.25f, 2f], seen);
        Assert.Equal("2", slider.InputField);
    }

    [Fact]
    public void ATypedBendBoundInTheScenesFieldReachesTheShotConditions()
    {
        using var world = new Penalty.Engine.World { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "tuning");
        world.Frame(1 / 60.0);
        var field = world.Find<Penalty.Engine.Ui.TextField>()!;
        Assert.Equal("Bend bound field", field.Node.Name);
        field.Focus();
        field.Value = "0.3";
        // Leaving the field is what commits the typed text, so the bound is read after the blur.
        field.Blur();
        Assert.Equal(0.3f, world.Find<ShotRange>()!.Conditions.Striker.deltaXMax);

        // The slider beside it follows the typed value, and a slide sets the value in hundredths.
        var slider = field.Node.GetAllInChildren<Penalty.Engine.Ui.Slider>().Single();
        // The slider picks up the typed value during a frame, not at the moment it is committed.
        world.Frame(1 / 60.0);
        Assert.Equal(0.3f, slider.Value);
        // 1.2345 is rounded to 1.23 before it reaches the conditions. That happens at once, while
        // the text field shows it after the next frame.
        slider.Value = 1.2345f;
        Assert.Equal(1.23f, world.Find<ShotRange>()!.Conditions.Striker.deltaXMax);
        world.Frame(1 / 60.0);
        Assert.Equal("1.23", field.Value);
    }

    /// <summary>While the tuning manager lives, the parts that ask for the scene's kind, the camera among them,
    /// run in the tuning kind, though no scene manager runs the scene.</summary>
    [Fact]
    public void TheTuningSceneRunsItsSharedPartsInTheTuningKind()
    {
        using var world = new Penalty.Engine.World { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "tuning");
        world.Frame(1 / 60.0);
        var camera = world.Find<CameraMovement>()!;
        Assert.Equal(Penalty.Game.Core.ObjectType.Simulation, camera.objectType);
        // The static instance must be the manager of this very world, not one left over from an
        // earlier test.
        Assert.Same(world.Find<SimulationManager>(), SimulationManager.Instance);
    }
}
