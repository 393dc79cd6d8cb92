using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>A board that bursts into confetti and disappears when the ball flies into it.</summary>
public sealed class ShotBoard : Component, ITriggerReceiver
{
    public const string BallTag = "Ball";

    /// <summary>The burst, moved to the board and played; confetti when the scene gives none.</summary>
    public ParticleSystem? particleSystem;

    void ITriggerReceiver.OnTriggerEnter(TriggerContact contact)
    {
        if (contact.Sphere.Node.Tag != BallTag) return;
        if (particleSystem != null)
        {
            particleSystem.Node.Position = Node.Position;
            particleSystem.Emit(ConfettiBurst.Pieces);
            particleSystem.Play();
        }
        else ConfettiBurst.Burst(Node.Scene!, Node.Position);
        Node.SetActive(false);
    }
}
