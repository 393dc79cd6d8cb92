using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The mode's ball controller: where the shot record comes from, what happens once the flight is over and where
/// the ball lies between shots. The flight itself is <see cref="BallPhysics"/>, the same in every mode.
/// </summary>
public abstract class BallMechanics : Component
{
    public BallPhysics ballPhysics { get; private set; } = null!;
    public BallTrail? ballTrail { get; private set; }

    /// <summary>The mode's current shot, set by whoever holds the turn's records before the kick.</summary>
    public StrikerOutputValues Shot { get; set; }

    /// <summary>Raised when the ball is kicked; the camera starts following it.</summary>
    public event Action? shootBall;

    /// <summary>Raised once per flight with the shot whose flight is over.</summary>
    public event Action<StrikerOutputValues>? ResultHandedOver;

    protected override void Start()
    {
        ballPhysics = Node.Require<BallPhysics>();
        ballTrail = Node.Get<BallTrail>();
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
        shootBall?.Invoke();
    }

    public virtual void SendResult()
    {
        ballTrail?.HideTrail(BallPhysics.OutDelay);
        ResultHandedOver?.Invoke(Shot);
    }

    public virtual void ResetBall()
    {
        if (!IsAlive) return;
        ballTrail?.HideTrail(0);
        ballPhysics.ResetBallPhysics();
        ReleaseFromHolder();
    }

    /// <summary>Puts the ball on the default kick spot.</summary>
    public virtual void SetBallPosition() => PlaceAt(Constants.BALL_POSITION);

    protected void PlaceAt(Vector3 spot)
    {
        ballPhysics.SpotPosition = spot;
        Node.Position = spot;
        Node.Get<SweptSphere>()?.ResetSweep();
    }

    // The keeper's hand holds a caught ball as its child; between shots it lies in the scene again.
    void ReleaseFromHolder()
    {
        if (Node.Parent == null || Node.Scene is not { } scene) return;
        Node.Detach();
        scene.Add(Node);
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
