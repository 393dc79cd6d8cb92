/*
 * Assembles a developer scene for trying shots while changing the settings behind them. Build
 * creates the shot range first, then the manager that the panel's controls call, then the sliders,
 * and last the panel and its read-out. Input flows from the controls into the manager; results
 * flow back through the range's events into the manager's texts, which the read-out joins with the
 * range's own state.
 */
using Penalty.Engine;
using Penalty.Game.Devtools.Keeper;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Devtools.Tuning;

/// <summary>
/// The tuning scene: the shot range on the first stadium with alternating turns (the developer shoots, then keeps
/// the striker's repeat of that shot) and a panel that steps the levels and curve settings between shots.
/// </summary>
public static class TuningScene
{
    /// <summary>How much of the running log the read-out shows, its newest characters.</summary>
    const int LogTail = 150;

    public static void Build(Scene scene)
    {
        var tuning = ShotTuning.Default;
        var range = ShotRangeScene.BuildOnStage(scene, tuning, KeeperHarnessScene.StrikerKit,
            KeeperHarnessScene.KeeperKit, alternateTurns: true);
        var manager = SimulationManager.Create(scene, range, tuning);
        var striker = tuning.striker;
        // Each slider opens at the striker's current setting. Constructing one raises no change,
        // so the manager hears nothing until a slider is moved or typed into.
        TestSlider[] sliders =
        [
            new("Bend bound", 0, 2, striker.deltaXMax, manager.SetDxClamp),
            new("Min curve point", 0, 1, striker.minCurvePoint, manager.SetMinCurvePoint),
            new("Max curve point", 0, 1, striker.maxCurvePoint, manager.SetMaxCurvePoint),
            new("Mid curve point", 0, 1, striker.midCurvePoint, manager.SetMidCurvePoint),
            new("Curve multiplier", 0, 5, striker.curveMultiplier, manager.SetCurveMultiplier),
            new("Start curve", 0, 2, striker.minCurve, manager.SetStartCurveValue),
            new("Mid curve", 0, 2, striker.midCurve, manager.SetMidCurveValue),
            new("End curve", 0, 2, striker.endCurve, manager.SetEndCurveValue),
        ];
        DevControl[] left =
        [
            Level("Power", () => manager.levelText, manager.SetPower),
            Level("Curve", () => manager.curveLevelText, manager.SetCurveProgression),
            Level("Accuracy", () => manager.accuracyLevelText, manager.SetAccuracyProgression),
            Level("Keeping", () => manager.GoalKeepingLevelText, manager.SetGoalKeeping),
            new DevControl.Stepper("Kick anim", () => manager.animText, null, manager.UpdateAnim),
            new DevOperation("Clear log", manager.ResetMainText),
        ];
        // Both dragging and typing end in UpdateSlider, which clamps before it raises the change:
        // typing 9 for the curve multiplier, whose range is 0 to 5, sets 5 and shows 5 in the
        // field.
        DevControl[] right =
        [
            .. sliders.Select(s => new DevControl.Slide(s.Name, s.Min, s.Max, () => s.Value, s.UpdateSlider,
                () => s.InputField, s.InputFieldUpdate)),
        ];
        var text = DevPanel.Build(scene, "STRIKER TUNING",
            DevPanel.Keys(("Swipe", "shoot or dive"), ("K", "kick anim")), left, right);
        range.Node.Add(new KeyAction { Key = Key.K, Act = manager.UpdateAnim });
        // These handlers need the finished range, and a keeper must exist on it by now.
        range.Keeper!.Saved += decision => manager.ShowResult(decision.Output.save);
        range.Shots += shot => manager.ShowBallSpeed(shot.ballActualSpeed);
        range.TurnStarted += turn => manager.SetMainText($"Turn {turn}: {(range.KeeperTurn ? "keeper" : "striker")}");
        range.Node.Add(new Readout(text, () =>
            $"Turn {range.Turn}: {(range.KeeperTurn ? "you keep goal" : "you shoot")}\n" +
            $"Kick anim {manager.animText}: {KickName(range)}\n" +
            $"{Or(manager.angleDetails, "Result: none yet")}     Ball speed {Or(manager.ballSpeed, "-")}\n" +
            Tail(manager.mainDetailText)));
    }

    /// <summary>
    /// The step action receives a change of -1 or +1, not a level, so any limit on the level is up
    /// to the action.
    /// </summary>
    static DevControl Level(string name, Func<string> shown, Action<int> step) =>
        new DevControl.Stepper(name, shown, () => step(-1), () => step(1));

    /// <summary>
    /// With no kick chosen this falls back to Medium and reads "medium kick".
    /// </summary>
    static string KickName(ShotRange range) => (range.ChosenKick ?? ShotType.Medium) switch
    {
        ShotType.Switch => "switch foot kick",
        var kick => kick.ToString().ToLowerInvariant() + " kick",
    };

    /// <summary>
    /// Only empty text is replaced; null would throw here.
    /// </summary>
    static string Or(string text, string none) => text.Length > 0 ? text : none;

    /// <summary>The newest part of the running log, cut at a word.</summary>
    static string Tail(string log)
    {
        if (log.Length <= LogTail) return log;
        var tail = log[^LogTail..];
        // The cut usually lands inside a word, so everything through the first space goes. For a
        // 200-character log the tail starts at index 50; a space at tail index 4 drops five
        // characters, leaving 145 after the dots. With no space, all 150 stay.
        var cut = tail.IndexOf(' ');
        return "..." + (cut >= 0 ? tail[(cut + 1)..] : tail);
    }
}
