using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Match;

/// <summary>
/// The scene's shared references: how every component of a match or practice scene finds the others. The scene's
/// builder fills it; a part that is not in the scene stays null.
/// </summary>
public sealed class DependencyManager : SceneSingleton<DependencyManager>
{
    public Footballer? striker { get; set; }
    public Footballer? keeper { get; set; }
    public BallMechanics? ball { get; set; }
    public StrikerSO strikerSettings { get; set; } = ShotTuning.Default.striker;
    public Camera? cam { get; set; }
    public GoalPost? goalPost { get; set; }
    public DrawManager? drawLineManager { get; set; }

    /// <summary>The scene's 3D stage: stadium, goal, ball and both footballers.</summary>
    public MatchStage? stage { get; set; }

    /// <summary>The scene's panel shown when the device is offline.</summary>
    public Node? noInterntetCanvasManager { get; set; }

    /// <summary>The online match's endpoint; the game-end screen reads the result from it after the match scene.
    /// </summary>
    public Net.FootballGame? game { get; set; }

    /// <summary>The online striker's equipped moves and their effects.</summary>
    public SpecialShotManager? specialShotManager { get; set; }

    public StopperManager? stopperManager { get; set; }

    /// <summary>The striker's speedometer, shown on his own device after the kick.</summary>
    public StrikerShootSpeed? shootSpeed { get; set; }
}
