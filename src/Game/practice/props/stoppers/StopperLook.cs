using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>
/// The stopper templates: a defender of the wall (<see cref="StopperFigure"/>) with what each mode asks of him. In
/// practice the ball bounces off his volume, half a metre wide and 1.75 high; online the server has already
/// decided the hit, so the figure has only the hit test and the reaction.
/// </summary>
public static class StopperLook
{
    /// <summary>How thick the ball's volume is front to back, metres.</summary>
    const float Depth = 0.3f;

    /// <summary>Makes practice stoppers, each with the next defender's face.</summary>
    public static Func<Node> Practice()
    {
        var figure = StopperFigure.Maker();
        return () => Practice(figure());
    }

    /// <summary>Makes the online turn's stopper figures.</summary>
    public static Func<Node> Online()
    {
        var figure = StopperFigure.Maker();
        return () => figure().With(new Stopper()).With(new StopperAnimator());
    }

    static Node Practice(Node root)
    {
        root.Add(new BoxCollider
        {
            Size = new Vector3(StarStopperConstants.STOPPER_WIDTH, StarStopperConstants.STOPPER_HEIGHT, Depth),
            Center = new Vector3(0, StarStopperConstants.STOPPER_HEIGHT / 2, 0),
        });
        root.Add(new StopperVolume());
        root.Add(new StarStopperAnimator());
        root.Add(new StarStopper());
        return root;
    }
}
