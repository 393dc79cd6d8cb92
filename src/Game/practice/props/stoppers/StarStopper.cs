using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>
/// The part of a stopper that the ball touches. The ball bounces off it by itself; this tells the scene's
/// stopper manager, for the shot's result, and plays the hit.
/// </summary>
public sealed class StarStopper : Component
{
    public float width = StarStopperConstants.STOPPER_WIDTH;
    public float height = StarStopperConstants.STOPPER_HEIGHT;
    public StarStopperAnimator? animator;

    /// <summary>The scene's stopper manager; the spawner sets it.</summary>
    public StarStopperManager? Manager { get; set; }

    StopperVolume? volume;

    // A fresh copy stands at the origin until it is placed.
    protected override void OnEnable()
    {
        Node.Position = Vector3.Zero;
        animator = Node.GetInParent<StarStopperAnimator>() ?? Node.GetInChildren<StarStopperAnimator>();
        volume = Node.Get<StopperVolume>();
        if (volume != null) volume.Hit += OnHit;
    }

    protected override void OnDisable()
    {
        if (volume != null) volume.Hit -= OnHit;
        Node.Position = Vector3.Zero;
    }

    // The ball has already bounced off the volume when it reports, so only the result is left to answer.
    void OnHit()
    {
        Touched("Ball");
        if (Manager != null) Manager.HasStopperCollidedForPhysics = false;
    }

    /// <summary>Something entered the stopper's volume.</summary>
    public void Touched(string by)
    {
        World.Log.Info("Triggered by: " + by);
        Manager?.RecordContact(Node.Position.Z);
        animator?.Animate();
    }
}
