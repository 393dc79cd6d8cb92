using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Core;

namespace Penalty.Game.Content;

/// <summary>
/// A stadium with its goal, the ball on the spot, the striker behind it and the keeper on the line, dressed and
/// idling, placed where the match puts them. Each character holds both bodies and shows the one its outfit's
/// model needs.
/// </summary>
public sealed class MatchStage
{
    /// <summary>The keeper stands this far in front of the line.</summary>
    public static readonly Vector3 KeeperSpot = Constants.KEEPER_POSITION + new Vector3(0, 0, 0.62f);

    public static readonly Vector3 GoalPosition = new(0, 0, Constants.goalZPlane);

    public required Node Root { get; init; }
    public required Node Stadium { get; init; }
    public required Node Goal { get; init; }
    public required Node Ball { get; init; }
    public required Footballer Striker { get; init; }
    public required Footballer Keeper { get; init; }

    public NetSpring Net => Goal.Children.Single(c => c.Name == GoalBuilder.NetNode).Require<NetSpring>();

    public static MatchStage Build(Scene scene, int stadium, Outfit striker, Outfit keeper) =>
        Build(scene, StadiumBuilder.Build(StadiumTable.Default[stadium]), striker, keeper);

    /// <summary>A stage around a stadium node of the caller's, such as one that dresses itself; a stadium already in
    /// a scene of its own stays there.</summary>
    public static MatchStage Build(Scene scene, Node stadium, Outfit striker, Outfit keeper)
    {
        var root = scene.Add(new Node("Match stage"));
        var stadiumNode = stadium.Scene == null ? root.AddChild(stadium) : stadium;
        var goal = root.AddChild(GoalBuilder.Build(new NetShape()));
        goal.LocalPosition = GoalPosition;
        var ball = root.AddChild(BallBuilder.Build());
        ball.LocalPosition = Constants.BALL_POSITION;
        var strikerBody = Character(root, "Striker", striker, gloves: false, FootballerControllers.Striker);
        strikerBody.Body.Parent!.LocalPosition = Constants.STRIKER_POSITION;
        strikerBody.Body.Parent.Rotation = Rotations.LookRotation(GoalPosition - Constants.STRIKER_POSITION);
        var keeperBody = Character(root, "Keeper", keeper, gloves: true, FootballerControllers.Keeper);
        keeperBody.Body.Parent!.LocalPosition = KeeperSpot;
        keeperBody.Body.Parent.Rotation = Rotations.LookRotation(Constants.BALL_POSITION with { Y = 0 } - KeeperSpot);
        return new MatchStage
        {
            Root = root,
            Stadium = stadiumNode,
            Goal = goal,
            Ball = ball,
            Striker = strikerBody,
            Keeper = keeperBody,
        };
    }

    /// <summary>A character with both bodies, showing and dressing the one the outfit's model has.</summary>
    public static Footballer Character(Node parent, string name, Outfit outfit, bool gloves,
        Func<BodyKind, AnimatorController> controller)
    {
        var (character, female, male) = FootballerBuilder.Character(name, gloves, Wardrobe.NewMaterials);
        parent.AddChild(character);
        return character.Add(new CharacterBodies { Female = female, Male = male }).Animate(controller).Wear(outfit);
    }
}
