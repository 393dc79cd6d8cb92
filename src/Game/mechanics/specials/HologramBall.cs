using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The hologram's decoy ball: when the real ball is kicked it flies the sideways mirror of the real shot from
/// the same spot, and fades in over the flight. It wears the ball in play: the player's on his striker turn, the
/// opponent's otherwise.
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

    readonly Dictionary<string, Texture> ballTextures = [];

    protected override void OnEnable()
    {
        realBall ??= World.Find<Ball>()?.GetBall();
        if (realBall != null) realBall.shootBall += Shoot;
        var id = DataManager.GamePlayData.IsMyTurn
            ? DataManager.UIData.playerDetails.ballDetails?.selectedBall?.id
            : DataManager.UIData.oBallId;
        SetBallTexture(string.IsNullOrEmpty(id) ? Constants.DEFAULT_BALL : id);
    }

    protected override void OnDestroy() => ballTextures.Clear();

    /// <summary>Gives the decoy the look of a ball, loaded once per id.</summary>
    public void SetBallTexture(string id)
    {
        if (ballTextures.TryGetValue(id, out var known)) SetTexture(known);
        else StartRoutine(LoadTexture(id));
    }

    IEnumerator LoadTexture(string id)
    {
        if (World.TryService<AssetCatalog>() is not { } catalog) yield break;
        var request = catalog.LoadAsync<Texture>(BallMaterial.TextureFolder + id);
        yield return request.WaitForCompletion();
        if (request.Asset is not { } texture) yield break;
        ballTextures.TryAdd(id, texture);
        SetTexture(ballTextures[id]);
    }

    public void SetTexture(Texture texture) => hologramEffect.BaseMap = texture;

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
