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

    /// <summary>Finds the hand anew each time the ball is placed, for a character whose body can change.</summary>
    public Func<Node?>? FindHand;

    protected override void OnEnable()
    {
        World.Log.Info("Script enabled");
        Hold();
    }

    /// <summary>Puts the ball in the hand again, after the character has changed body.</summary>
    public void Rehold()
    {
        if (!Enabled || !Node.ActiveInHierarchy) return;
        Drop();
        Hold();
    }

    /// <summary>One ball at a time: a ball held already goes first, or a second enabling would leave it behind in
    /// the hand, outliving this holder and the ball it showed.</summary>
    void Hold()
    {
        Drop();
        if (FindHand?.Invoke() is { } found) Hand = found;
        if (Hand is null || Football is null) return;
        ball = Football();
        Hand.AddChild(ball);
    }

    protected override void OnDisable() => Drop();

    void Drop()
    {
        if (ball is { IsAlive: true }) Destroy(ball);
        ball = null;
    }

    /// <summary>The hand of whichever body of <paramref name="character"/> is shown.</summary>
    public static Node? ShownHand(Node? character, string handBone)
    {
        if (character is null) return null;
        foreach (var child in character.Children)
        {
            if (!child.ActiveSelf) continue;
            if (child.Name == handBone) return child;
            if (ShownHand(child, handBone) is { } found) return found;
        }
        return null;
    }

    public void ShowBallInHand()
    {
    }
}
