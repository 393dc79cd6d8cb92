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
    const float CurveStep = 0.05f;

    public static void Build(Scene scene)
    {
        var tuning = ShotTuning.Default;
        var range = ShotRangeScene.BuildOnStage(scene, tuning, KeeperHarnessScene.StrikerKit,
            KeeperHarnessScene.KeeperKit, alternateTurns: true);
        var manager = range.Node.Add(new SimulationManager { Range = range, Tuning = tuning });
        var striker = tuning.striker;
        TestSlider[] sliders =
        [
            new("Bend bound", 0, 2, striker.deltaXMax, manager.SetDxClamp),
            new("Min curve point", 0, 1, striker.minCurvePoint, manager.SetMinCurvePoint),
            new("Max curve point", 0, 1, striker.maxCurvePoint, manager.SetMaxCurvePoint),
        ];
        // Held for trying only: typed, with no buttons of their own.
        TestSlider[] typedOnly =
        [
            new("Mid curve point", 0, 1, striker.midCurvePoint, manager.SetMidCurvePoint),
            new("Curve multiplier", 0, 5, striker.curveMultiplier, manager.SetCurveMultiplier),
            new("Start curve", 0, 2, striker.minCurve, manager.SetStartCurveValue),
            new("Mid curve", 0, 2, striker.midCurve, manager.SetMidCurveValue),
            new("End curve", 0, 2, striker.endCurve, manager.SetEndCurveValue),
        ];
        List<DevOperation> operations =
        [
            new("Power -", () => manager.SetPower(-1)), new("Power +", () => manager.SetPower(1)),
            new("Curve -", () => manager.SetCurveProgression(-1)), new("Curve +", () => manager.SetCurveProgression(1)),
            new("Accuracy -", () => manager.SetAccuracyProgression(-1)),
            new("Accuracy +", () => manager.SetAccuracyProgression(1)),
            new("Keeping -", () => manager.SetGoalKeeping(-1)),
            new("Keeping +", () => manager.SetGoalKeeping(1)),
            new("Kick anim", manager.UpdateAnim, Key.K),
            new("Clear log", manager.ResetMainText),
        ];
        foreach (var slider in sliders)
        {
            operations.Add(new(slider.Name + " -", () => slider.UpdateSlider(slider.Value - CurveStep)));
            operations.Add(new(slider.Name + " +", () => slider.UpdateSlider(slider.Value + CurveStep)));
        }
        DevField[] fields = [.. sliders.Concat(typedOnly).Select(slider => new DevField(slider.Name,
            () => slider.InputField, slider.InputFieldUpdate))];
        var text = DevPanel.Build(scene, "STRIKER TUNING", "Swipe to shoot or to dive", [.. operations], fields);
        text.RichText = true;
        range.Keeper!.Saved += decision => manager.ShowResult(decision.Output.save);
        range.Shots += shot => manager.ShowBallSpeed(shot.ballActualSpeed);
        range.TurnStarted += turn => manager.SetMainText($"Turn {turn}: {(range.KeeperTurn ? "keeper" : "striker")}");
        range.Node.Add(new Readout(text, () =>
            $"Turn {range.Turn} ({(range.KeeperTurn ? "you keep goal" : "you shoot")})   kick {manager.animText}\n" +
            $"Power {manager.levelText}   Curve {manager.curveLevelText}\n" +
            $"Accuracy {manager.accuracyLevelText}   Keeping {manager.GoalKeepingLevelText}\n" +
            string.Join("   ", sliders.Select(s => $"{s.Name} {s.InputField}")) + "\n" +
            $"{manager.angleDetails}   {manager.ballSpeed}\n" + manager.mainDetailText));
    }
}
