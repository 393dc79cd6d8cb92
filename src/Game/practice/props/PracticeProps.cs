using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>
/// Puts a level's props into the practice scene: stoppers, bulls-eyes and wind for the level manager to load, the
/// wind panel on the HUD, and the boards in the goal mouth that take their turn with every shot.
/// </summary>
public static class PracticeProps
{
    /// <summary>The wind panel's resting place below the HUD's top-left corner; it parks higher up, just under the
    /// race strip, clear of the ball choice on the right.</summary>
    static readonly Vector2 WindPlace = new(WindPanelLayout.Width / 2 + 40, -640);

    public static void Install(Scene scene, MatchStage stage, PracticeModeManager manager, Node hud)
    {
        var levels = manager.levelManager;
        var stoppers = scene.Add(new Node("Stoppers")).Add(new StarStopperManager());
        stoppers.Contact += () => manager.StrikerOutputValues = manager.StrikerOutputValues with { stopperCollision = true };
        levels.stopperManager = stoppers;
        levels.bullsEyeMovementManager = scene.Add(new Node("Bulls-eyes")).Add(new StarBullsEyeManager());

        var wind = scene.Add(new Node("Wind")).Add(new StarWindManager());
        var holder = WindPanelLayout.Build(out var panel)
            .Place(new Vector2(0, 1), new Vector2(WindPanelLayout.Width, WindPanelLayout.Height), WindPlace);
        hud.AddChild(holder);
        panel.Node.SetActive(false);
        var windPanel = holder.Add(new FSWindPanel { panel = panel, wind = wind });
        wind.ShowWind = windPanel.ShowWind;
        levels.starWindManager = wind;

        PracticeGoalBoards.Attach(stage.Goal);
        var multiplier = scene.Add(MultiplierTextLook.Build());
        var goal = stage.Goal.Add(new PracticeModeGoalPost
        {
            BallFinalPosition = () => manager.BallFinalPosition,
            MultiplierText = multiplier,
        });
        manager.NewTurn += goal.NewTurn;
        manager.RoundChanged += goal.SetGoalPostType;
    }
}
