using Penalty.Engine;

namespace Penalty.Game.Customisation;

/// <summary>A ball held in a character's hand: a new ball from <see cref="Football"/> under <see cref="Hand"/>
/// while the holder is enabled, gone when it is disabled.</summary>
public sealed class HoldBall : Component
{
    public Node? Hand;

    /// <summary>Makes the ball to hold.</summary>
    public Func<Node>? Football;

    public Node? ball;

    protected override void OnEnable()
    {
        World.Log.Info("Script enabled");
        if (Hand is null || Football is null) return;
        ball = Football();
        Hand.AddChild(ball);
    }

    protected override void OnDisable()
    {
        if (ball is { IsAlive: true }) Destroy(ball);
        ball = null;
    }

    public void ShowBallInHand()
    {
    }
}
