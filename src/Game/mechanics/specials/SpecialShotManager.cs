using Penalty.Engine;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The special shots of the online striker's turn: the set equipped for the shot (sent with the swipe), and the
/// one visual effect the server confirms: a decoy ball, the ball's camouflage, smoke or side walls. Every new
/// turn hides the effect and empties the set.
/// </summary>
public sealed class SpecialShotManager : Component
{
    Node? hologramBallInstance, smokeInstance, walls;
    readonly HashSet<int> shotTypes = [];

    public required BallMechanics Ball { get; init; }
    public required GoalPost Goal { get; init; }
    public BallSO BallSettings { get; init; } = ShotTuning.Default.ball;
    public WallData WallData { get; init; } = ShotConstants.STRIKER_WALL_DATA;

    /// <summary>The ball's usual look, given back after the camouflage.</summary>
    public Material? PlayerBallMaterial { get; private set; }

    public Material Camouflage { get; } = SpecialEffectLooks.Camouflage();

    public HologramBall? Hologram => hologramBallInstance?.Get<HologramBall>();
    public Node? Smoke => smokeInstance;
    public Node? Walls => walls;

    MeshRenderer? BallMesh => Ball.Node.GetInChildren<MeshRenderer>();

    protected override void Start() => PlayerBallMaterial = BallMesh?.SharedMaterials[0];

    /// <summary>The consumable category of a special shot.</summary>
    public static CategoryType GetCategory(ShotType type) => SpecialShots.GetCategory(type);

    /// <summary>Shows one effect; it stays until the next turn or the next effect.</summary>
    public void SetSpecialEffect(ShotType specialShot)
    {
        Reset();
        if ((int)specialShot is < 0 or > (int)ShotType.Wall)
            throw new ArgumentOutOfRangeException(nameof(specialShot));
        switch (specialShot)
        {
            case ShotType.Hologram:
                hologramBallInstance ??= Node.AddChild(SpecialEffectLooks.DecoyBall(Goal, BallSettings, BallPosition()));
                hologramBallInstance.SetActive(true);
                hologramBallInstance.Rotation = System.Numerics.Quaternion.Identity;
                Hologram!.ball = Ball;
                Hologram.Reset(BallPosition());
                break;
            case ShotType.Camouflage:
                PlayerBallMaterial ??= BallMesh?.SharedMaterials[0];
                if (BallMesh is { } mesh) mesh.SharedMaterials = [Camouflage];
                Ball.ballTrail?.trail.Node.SetActive(false);
                break;
            case ShotType.Smoke:
                var made = smokeInstance == null;
                smokeInstance ??= Node.AddChild(SpecialEffectLooks.Smoke());
                smokeInstance.SetActive(true);
                if (made) smokeInstance.Get<ParticleSystem>()?.Simulate(SpecialEffectLooks.SmokeWarmUp);
                break;
            case ShotType.Wall:
                walls ??= Node.AddChild(SpecialEffectLooks.Walls(WallData));
                walls.SetActive(true);
                break;
        }
    }

    /// <summary>Hides every effect and gives the ball its own look and trail.</summary>
    public void Reset()
    {
        hologramBallInstance?.SetActive(false);
        smokeInstance?.SetActive(false);
        walls?.SetActive(false);
        if (PlayerBallMaterial != null && BallMesh is { } mesh) mesh.SharedMaterials = [PlayerBallMaterial];
        Ball.ballTrail?.trail.Node.SetActive(true);
    }

    public void SetShots(int[] shots)
    {
        foreach (var shot in shots) shotTypes.Add(shot);
    }

    public void SetShot(int shot) => shotTypes.Add(shot);
    public void RemoveShot(int shot) => shotTypes.Remove(shot);
    public void ResetEquippedShots() => shotTypes.Clear();
    public int[] GetShots() => [.. shotTypes];

    System.Numerics.Vector3 BallPosition() =>
        KickModes.Of(World)?.BallStartingPosition ?? Constants.BALL_POSITION;
}
