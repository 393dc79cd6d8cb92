using System.Globalization;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Devtools.Tuning;

/// <summary>
/// The tuning panel's logic over the shot range: it steps the striker's power, curve and accuracy levels and the
/// keeper's goalkeeping level, writes the curve settings the shot calculation reads, cycles the kick animation and
/// keeps the read-outs. Each change replaces the range's conditions, so the next shot is computed with it. While it
/// lives, the scene's shared components run in the tuning kind (<see cref="ObjectType.Simulation"/>).
/// </summary>
public sealed class SimulationManager : Singleton<SimulationManager>
{
    public const int MaxStep = 9, Animations = 8;
    const int StrikerLevelBase = 2, KeeperLevelBase = 1;

    public required ShotRange Range { get; init; }
    public required ShotTuning Tuning { get; init; }

    public int anim { get; private set; }
    int power, curve, accuracy, goalKeeping;
    public int _powerProgression => power;
    public int _curveProgression => curve;
    public int _accuracyProgression => accuracy;
    public int _goalKeepingProgression => goalKeeping;

    public string levelText { get; private set; } = "";
    public string curveLevelText { get; private set; } = "";
    public string accuracyLevelText { get; private set; } = "";
    public string GoalKeepingLevelText { get; private set; } = "";
    public string animText { get; private set; } = "";
    public string angleDetails { get; private set; } = "";
    public string ballSpeed { get; private set; } = "";
    public string mainDetailText { get; private set; } = "";

    /// <summary>The striker settings the panel writes; the range's conditions carry them to the next shot.</summary>
    public StrikerSO strikerSettings => Range.Conditions.Striker;

    /// <summary>Adds the manager to the scene on a node of its own: like every app-wide manager it outlives later
    /// scene loads, which must not take the range's stage along.</summary>
    public static SimulationManager Create(Scene scene, ShotRange range, ShotTuning tuning) =>
        scene.Add(new Node("Simulation manager")).Add(new SimulationManager { Range = range, Tuning = tuning });

    protected override void OnRegistered()
    {
        SetPower(0);
        SetCurveProgression(0);
        SetAccuracyProgression(0);
        SetGoalKeeping(0);
        ShowAnim();
        DataManager.GamePlayData.IsMyTurn = true;
    }

    public void SetPower(int step) => levelText = Step(ref power, step, StrikerLevelBase, ApplyStriker);
    public void SetCurveProgression(int step) => curveLevelText = Step(ref curve, step, StrikerLevelBase, ApplyStriker);

    public void SetAccuracyProgression(int step) =>
        accuracyLevelText = Step(ref accuracy, step, StrikerLevelBase, ApplyStriker);

    public void SetGoalKeeping(int step) =>
        GoalKeepingLevelText = Step(ref goalKeeping, step, KeeperLevelBase, ApplyKeeper);

    /// <summary>Adds a step, clamped to 0..9, applies the levels and gives the level's read-out.</summary>
    static string Step(ref int stored, int step, int levelBase, Action apply)
    {
        stored = Math.Clamp(stored + step, 0, MaxStep);
        apply();
        return "<b>Level:</b> " + (stored + levelBase).ToString(CultureInfo.InvariantCulture);
    }

    void ApplyStriker() => Range.Conditions = Range.Conditions with
    {
        Attributes = StrikerAttributes.SetStrikerAttribute(power + StrikerLevelBase, curve + StrikerLevelBase,
            accuracy + StrikerLevelBase),
    };

    void ApplyKeeper() => Range.SaveConditions = SaveConditions.From(Tuning, goalKeeping + KeeperLevelBase);

    public void UpdateAnim()
    {
        anim = (anim + 1) % Animations;
        ShowAnim();
    }

    /// <summary>Numbers with no kick clip of their own play the medium kick, so every turn still kicks.</summary>
    void ShowAnim()
    {
        animText = anim.ToString(CultureInfo.InvariantCulture);
        var kick = (ShotType)anim;
        Range.ChosenKick = StrikerAnimDefination.StrikerAnimDuration.ContainsKey(kick) ? kick : ShotType.Medium;
    }

    public void SetDxClamp(float value) => Striker(s => s with { deltaXMax = value });
    public void SetMinCurvePoint(float value) => Striker(s => s with { minCurvePoint = value });
    public void SetMidCurvePoint(float value) => Striker(s => s with { midCurvePoint = value });
    public void SetMaxCurvePoint(float value) => Striker(s => s with { maxCurvePoint = value });
    public void SetCurveMultiplier(float value) => Striker(s => s with { curveMultiplier = value });
    public void SetStartCurveValue(float value) => Striker(s => s with { minCurve = value });
    public void SetMidCurveValue(float value) => Striker(s => s with { midCurve = value });
    public void SetEndCurveValue(float value) => Striker(s => s with { endCurve = value });

    void Striker(Func<StrikerSO, StrikerSO> change) =>
        Range.Conditions = Range.Conditions with { Striker = change(Range.Conditions.Striker) };

    public static string ResultText(int code) => code switch
    {
        -3 => "TOO EARLY",
        -2 => "TOO LATE",
        -1 => "OUT",
        0 => "NOT SAVE",
        1 => "SAVE",
        _ => "UNHANDLED RESULT",
    };

    public void ShowResult(int code) => angleDetails = "Result: " + ResultText(code);

    public void ShowBallSpeed(float speed) => ballSpeed = speed.ToString(CultureInfo.InvariantCulture);

    public void SetMainText(string text)
    {
        World.Log.Info(text);
        mainDetailText += text + " ";
    }

    public void ResetMainText() => mainDetailText = "";
}
