using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Match;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The mode's ball controller: where the shot record comes from, what happens once the flight is over and where
/// the ball lies between shots. The flight itself is <see cref="BallPhysics"/>, the same in every mode.
/// </summary>
public abstract class BallMechanics : Component
{
    StrikerOutputValues shot;

    public BallPhysics ballPhysics { get; private set; } = null!;
    public BallTrail? ballTrail { get; private set; }
    public BallMaterial? ballMaterial { get; private set; }

    /// <summary>The match camera, which settles when the flight ends.</summary>
    public CameraMovement? Camera { get; set; }

    /// <summary>The running mode; none in a bare scene, which sets <see cref="Shot"/> itself.</summary>
    protected IKickMode? Mode => KickModes.Of(World);

    /// <summary>The shot the next kick flies: the mode's current shot record.</summary>
    public StrikerOutputValues Shot
    {
        get => Mode?.StrikerOutputValues ?? shot;
        set
        {
            if (Mode is { } mode) mode.StrikerOutputValues = value;
            else shot = value;
        }
    }

    /// <summary>Raised when the ball is kicked; the camera starts following it.</summary>
    public event Action? shootBall;

    /// <summary>Raised once per flight with the shot whose flight is over.</summary>
    public event Action<StrikerOutputValues>? ResultHandedOver;

    protected override void Start()
    {
        ballPhysics = Node.Require<BallPhysics>();
        ballTrail = Node.Get<BallTrail>();
        ballMaterial = Node.Get<BallMaterial>();
        bed = Node.Parent;
        ballPhysics.ResultSent += SendResult;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (ballPhysics != null) ballPhysics.ResultSent -= SendResult;
    }

    protected virtual void Initialize() { }

    /// <summary>Kicks the ball: flies <see cref="Shot"/> from where it lies.</summary>
    public virtual void ShootBall()
    {
        ballPhysics.Simulate(Shot);
        ballTrail?.ShowTrail();
        Kicked();
        Mode?.BallShot();
        shootBall?.Invoke();
    }

    /// <summary>The mode's own step once the ball flies, before anyone hears of the kick.</summary>
    protected virtual void Kicked() { }

    /// <summary>The flight is over: the mode hears the result, once per flight.</summary>
    public virtual void SendResult()
    {
        var result = Shot;
        Mode?.UpdateScore(result);
        ResultHandedOver?.Invoke(result);
    }

    public virtual void ResetBall()
    {
        if (!IsAlive) return;
        ballTrail?.HideTrail(0);
        ballMaterial?.SetMaterial(true);
        ballPhysics.ResetBallPhysics();
        ReleaseFromHolder();
    }

    /// <summary>Puts the ball on the default kick spot.</summary>
    public virtual void SetBallPosition() => PlaceAt(Constants.BALL_POSITION);

    /// <summary>The ball's look, by ball id; the modes that show the player's ball load its texture.</summary>
    public virtual void UpdateBallTexture(string ballId) { }

    protected void PlaceAt(Vector3 spot)
    {
        ballPhysics.SpotPosition = spot;
        Node.Position = spot;
        Node.Get<SweptSphere>()?.ResetSweep();
    }

    /// <summary>Where the ball lies between shots: the node it was built under, the stage's.</summary>
    Node? bed;

    // The keeper's hand holds a caught ball as its child; between shots it lies where it was built again. It moves
    // there as a child moves, running all the way: taken out of the scene on the way, it would stop what runs on it,
    // such as the loads of its textures, which on a busy machine may still be coming in when the first turn begins.
    void ReleaseFromHolder()
    {
        if (Node.Parent == bed || Node.Scene is not { } scene) return;
        if (bed is { IsAlive: true }) bed.AddChild(Node);
        else
        {
            Node.Detach();
            scene.Add(Node);
        }
        Node.Position = ballPhysics.SpotPosition;
    }

    public float GetLocalTime() => ballPhysics.GetLocalTime();

    /// <summary>The keeper's hand reached the ball: a save bounces it off (or holds it) and ends the flight's
    /// result at once.</summary>
    public void Save(bool save, bool hasCaught, Anims quad)
    {
        ballPhysics.Save = save;
        ballPhysics.HasCaught = hasCaught;
        ballPhysics.BounceDirection = quad;
        if (save) ballPhysics.FireKeeperCollision();
    }
}
