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

}
