using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Devtools;

namespace Penalty.Game.Practice;

/// <summary>The practice camera: behind the ball for the striker's swipe.</summary>
public static class PracticeCamera
{
    public static Camera Create(Node node) => StrikerView.Place(node, Rules.Core.Constants.BALL_POSITION);

    public static void Striker(Camera camera, Vector3 ball) => StrikerView.Place(camera.Node, ball);
}
