using System.Collections;
using Penalty.Engine;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The hologram's decoy ball: when the real ball is kicked it flies the sideways mirror of the real shot from
/// the same spot, and fades in over the flight.
/// </summary>
public sealed class HologramBall : Component
{
    BallPhysics physics = null!;
    BallMechanics? realBall;

    /// <summary>The real ball, whose kick the decoy follows.</summary>
    public BallMechanics? ball
    {
        get => realBall;
        set
        {
            if (realBall != null) realBall.shootBall -= Shoot;
            realBall = value;
            if (realBall != null && IsActiveAndEnabled) realBall.shootBall += Shoot;
        }
    }

    /// <summary>The decoy's look, whose opacity is the effect's strength.</summary>
    public required Material hologramEffect { get; init; }

    public StrikerOutputValues shotData { get; private set; }

    /// <summary>The effect's strength now, 0 to 1.</summary>
    public float Value { get; private set; }

    protected override void Awake() => physics = Node.Require<BallPhysics>();

    protected override void OnEnable()
    {
        realBall ??= World.Find<Ball>()?.GetBall();
        if (realBall != null) realBall.shootBall += Shoot;
    }

    protected override void OnDisable()
    {
        if (realBall != null) realBall.shootBall -= Shoot;
    }

    public void Reset(System.Numerics.Vector3 ballPosition)
    {
        Node.Position = ballPosition;
        physics.SpotPosition = ballPosition;
        physics.ResetBallPhysics();
        SetValue(0);
    }

    public void Shoot()
    {
        if (ball == null) return;
        shotData = HologramShot.GetShotData(ball.Shot);
        physics.Simulate(shotData);
        StartRoutine(HologramEffect(shotData.shotDuration));
    }

    IEnumerator HologramEffect(float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            SetValue(MathF.Sin(elapsed / duration * MathF.PI / 2));
            yield return null;
        }
    }

    void SetValue(float value)
    {
        Value = value;
        hologramEffect.BaseColor = hologramEffect.BaseColor with { W = SpecialEffectLooks.DecoyMinOpacity + value * SpecialEffectLooks.DecoyOpacityRange };
    }
}
