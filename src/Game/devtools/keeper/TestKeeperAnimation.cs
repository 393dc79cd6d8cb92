using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Devtools.Keeper;

/// <summary>
/// The keeper bench's test keeper: picks a dive from the same dive templates the match keeper uses, slides
/// sideways so the reaching hand lines up with the contact point, bends the arms to it while the clip jumps, tells
/// the test ball at the contact and falls. Nothing else moves him: no timing of the swipe, no lift.
/// </summary>
public sealed class TestKeeperAnimation : Component
{
    public enum KeeperState { IDLE = 0, SLIDE = 1, JUMP = 2, FALL = 3 }

    /// <summary>Where the keeper stands when reset, metres: on the goal's middle, a little behind the line.</summary>
    public static readonly Vector3 RestPosition = new(0, 0, 52.45f);

    /// <summary>The plane the contact points lie in.</summary>
    const float ContactZ = 51.75f;

    const float BothHandsSpread = 0.3f;

    /// <summary>Below this speed a dive counts as not slowed at all; guards a dive with no length.</summary>
    const float LeastSpeed = 1e-3f;

    public required Footballer Model { get; init; }
    public required BallRD _ball { get; init; }
    public KeeperDiveTable AnimSO { get; init; } = KeeperDiveTable.Default;
    public GoalLimits Goal { get; init; } = ShotTuning.Default.goal;
    public BallSO BallSettings { get; init; } = ShotTuning.Default.ball;
    public Node? ref_contactPoint { get; init; }

    public string[] winStand => AnimSO.Celebrations.WinStand;
    public string[] lossStand => AnimSO.Celebrations.LossStand;
    public string[] winCatchStand => AnimSO.Celebrations.WinCatchStand;

    public KeeperState state { get; private set; }
    public KeeperAnimObject? _jumpSO { get; private set; }

    /// <summary>The grid cell the last dive was chosen by.</summary>
    public Anims Cell { get; private set; }

    public Vector3 _contactPoint { get; private set; }
    public Directions _direction { get; private set; } = Directions.LEFT;
    public bool _save { get; private set; }
    public float _slideTime { get; private set; }
    public float _jumpTime { get; private set; }
    public float _dropTime { get; private set; }
    public float _clearanceTime { get; private set; }

    /// <summary>The speed the last dive's clip plays at.</summary>
    public float Speed { get; private set; } = 1;

    /// <summary>Raised when a dive starts.</summary>
    public event Action? Dived;

    float _currentTime;
    Vector3 _startPosition;
    float handX;
    Vector3 rootShift;
    bool landed;
    HitPoint _hitPoint = null!;
    KeeperArmRig _rig = null!;

    Animator _animator => Model.Animator;
    Node _rootBone => Model.Rig.Root;

    protected override void Awake()
    {
        _hitPoint = HitPoint.Create("Test keeper hand target");
        Node.Scene!.Add(_hitPoint.Node);
        _rig = KeeperArmRig.Build(Model, _hitPoint);
    }

    protected override void Start() => Reset();

    /// <summary>Starts a dive at a ball crossing <paramref name="ballPosAtKeeperPlane"/> in
    /// <paramref name="ballReachTime"/> seconds; of the keeper result only the save code counts.</summary>
    public void PlayAnimation(KeeperOutputValues keeperOutput, Vector3 ballPosAtKeeperPlane, float ballReachTime,
        float swipeAngle)
    {
        var save = (SaveType)keeperOutput.save;
        Cell = KeeperAnimConstants.GetKeeperAnim(ballPosAtKeeperPlane.X, ballPosAtKeeperPlane.Y,
            ballPosAtKeeperPlane.Z, Goal);
        // A ball outside the grid takes the dive its swipe points at, as the match keeper's does.
        var grid = AnimSO[Cell] ?? AnimSO[AnimData.GetSwipeAnimsOut(DiveChoice.SignedAngle(swipeAngle))]!;
        _save = save == SaveType.SAVE;
        _direction = ballPosAtKeeperPlane.X > 0 ? Directions.RIGHT : Directions.LEFT;
        _startPosition = Node.Position;
        _jumpSO = save switch
        {
            SaveType.TOO_LATE => grid.CloseRegion ? grid.TooLateRegion! : grid,
            SaveType.TOO_EARLY => TooEarly(grid, _direction, DiveChoice.SignedAngle(swipeAngle), World.Log),
            _ => grid,
        };
        _contactPoint = save switch
        {
            SaveType.TOO_EARLY => grid.CloseRegion ? Region(_jumpSO.DefaultRegion) : ballPosAtKeeperPlane,
            SaveType.SAVE or SaveType.TOO_LATE => ballPosAtKeeperPlane,
            _ => Region(_jumpSO.DefaultRegion),
        };
        if (ref_contactPoint != null) ref_contactPoint.Position = _contactPoint;

        var mirrored = _direction == Directions.RIGHT;
        SetRig(_jumpSO, mirrored);
        var clip = ClipLibrary.Clip(Model.Kind, _jumpSO.AnimationClip);
        _animator.SetBool(FootballerControllers.Mirror, mirrored);
        _animator.Overrides[FootballerControllers.DiveSlot] = clip;
        _animator.Overrides[FootballerControllers.CelebrationSlot] = ClipLibrary.Clip(Model.Kind, Stand(_jumpSO));
        Timings(save, ballReachTime);
        handX = HandX(clip, mirrored);

        landed = false;
        _hitPoint.Node.Position = _contactPoint;
        _hitPoint.Node.Rotation = Node.Rotation;
        state = KeeperState.SLIDE;
        // A reset's trigger still waiting would take him straight back out of the dive.
        _animator.ResetTrigger(FootballerControllers.Reset);
        _animator.SetTrigger(FootballerControllers.Jump);
        Dived?.Invoke();
    }

    /// <summary>The too-early dive of a close-range cell, by the swipe's angle in degrees (-180..180).</summary>
    public static KeeperAnimObject TooEarly(KeeperAnimObject grid, Directions direction, float a, Log? log = null)
    {
        if (!grid.CloseRegion) return grid;
        if (direction == Directions.LEFT)
        {
            if (a is >= -90 and < -45) return grid.LeftBottomRegion!;
            if (a is >= 45 and < 135) return Top(grid, log);
            return grid.LeftRegion!;
        }
        if (a is > -135 and <= -90) return grid.LeftBottomRegion!;
        if (a is >= 45 and < 135) return Top(grid, log);
        if (a is > -45 and < 45) return grid;
        return grid.LeftRegion!;
    }

    static KeeperAnimObject Top(KeeperAnimObject grid, Log? log)
    {
        log?.Info("Returning Left Top Region");
        return grid.LeftTopRegion!;
    }

    Vector3 Region(Vector2 region) => new(Goal.goalWidth * region.X * 0.05f * (int)_direction,
        Goal.goalHeight * region.Y * 0.1f, ContactZ);

    void SetRig(KeeperAnimObject dive, bool mirrored)
    {
        // Only a two-handed catch spreads both hands; every other dive, a two-handed push included, reaches with
        // one arm, which the bench picks by the clip's hand and the side.
        if (dive.ActiveHand == KeeperAnimObject.Hand.BOTH)
        {
            World.Log.Info("Set Radius: " + BallSettings.maxRadius.ToString(CultureInfo.InvariantCulture));
            _hitPoint.SetDistance(BothHandsSpread);
            _rig.Use(KeeperArmRig.Both);
            return;
        }
        _hitPoint.SetDistance(0);
        _rig.Use((dive.ActiveHand == KeeperAnimObject.Hand.RIGHT) == mirrored ? KeeperArmRig.Left : KeeperArmRig.Right);
    }

    string Stand(KeeperAnimObject dive)
    {
        var list = !_save ? lossStand : dive.ActiveHand == KeeperAnimObject.Hand.BOTH ? winCatchStand : winStand;
        return list[World.Random.Next(list.Length)];
    }

    void Timings(SaveType save, float reachTime)
    {
        var length = _animator.Clips[2].Length;
        var slide = length * _jumpSO!.SlidePercentage;
        var jump = length * _jumpSO.JumpPercentage;
        var drop = length * _jumpSO.DropPercentage;
        _clearanceTime = length * _jumpSO.ClearancePercentage;
        var reach = MathF.Max(reachTime, DiveTiming.MinReachTime);
        var speed = save switch
        {
            SaveType.TOO_LATE => MathF.Min(0.75f * (jump + slide) / reach, 1),
            SaveType.TOO_EARLY => _clearanceTime / reach,
            _ => (jump + slide) / reach,
        };
        if (!float.IsFinite(speed) || speed < LeastSpeed) speed = 1;
        (_slideTime, _jumpTime, _dropTime, Speed) = (slide / speed, jump / speed, drop / speed, speed);
        World.Log.Info("Speed: " + speed.ToString(CultureInfo.InvariantCulture));
        _animator.Speed = speed;
    }

    /// <summary>How far sideways of the keeper the clip puts the reaching hand at the contact, in the world; keeps
    /// where the clip leaves the hips for the stand that follows.</summary>
    float HandX(AnimationClip clip, bool mirrored)
    {
        var reach = DiveReach.At(Model.Kind, clip, _jumpSO!.ContactTime(clip.Length), _jumpSO.ActiveHand);
        var hand = mirrored ? Mirroring.MirrorPosition(reach.Hand) : reach.Hand;
        rootShift = (mirrored ? Mirroring.MirrorPosition(reach.FinalHips) : reach.FinalHips) with { Y = 0 };
        return Vector3.Transform(hand, Node.Rotation).X;
    }

    /// <summary>Back to the idle on the goal's middle; the hand target and the ball come loose.</summary>
    public void Reset()
    {
        _animator.SetTrigger(FootballerControllers.Reset);
        _animator.Speed = 1;
        Node.Position = RestPosition;
        Model.Body.LocalPosition = Vector3.Zero;
        landed = false;
        _rig.SetAll(0);
        Loose(_hitPoint.Node);
        Loose(_ball.Node);
    }

    void Loose(Node node)
    {
        if (node.Parent == null || Node.Scene is not { } scene) return;
        var (at, turn) = (node.Position, node.Rotation);
        node.Detach();
        scene.Add(node);
        (node.Position, node.Rotation) = (at, turn);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        switch (state)
        {
            case KeeperState.SLIDE:
                var t = _slideTime > 0 ? Math.Clamp(_currentTime / _slideTime, 0, 1) : 1;
                var x = _startPosition.X + (_contactPoint.X - _startPosition.X - handX) * t;
                Node.Position = _startPosition with { X = x };
                _currentTime += dt;
                if (_currentTime <= _slideTime) return;
                state = KeeperState.JUMP;
                _currentTime = 0;
                return;
            case KeeperState.JUMP:
                var j = _jumpTime > 0 ? _currentTime / _jumpTime : 1;
                _rig.SetSafeRigWeight(MathF.Min(j * j * j, 1));
                _currentTime += dt;
                if (_currentTime <= _jumpTime) return;
                _currentTime = 0;
                Contact();
                return;
            case KeeperState.FALL:
                if (_hitPoint.Node.Parent != _rootBone)
                {
                    var (at, turn) = (_hitPoint.Node.Position, _hitPoint.Node.Rotation);
                    _hitPoint.Node.Detach();
                    _rootBone.AddChild(_hitPoint.Node);
                    (_hitPoint.Node.Position, _hitPoint.Node.Rotation) = (at, turn);
                }
                _rig.SetSafeRigWeight(MathF.Max(0, 1 - 2 * _currentTime / MathF.Max(_dropTime, LeastSpeed)));
                _currentTime += dt;
                if (_currentTime <= _dropTime) return;
                _currentTime = 0;
                _animator.Speed = 1;
                state = KeeperState.IDLE;
                landed = true;
                return;
        }
    }

    // The stand after a dive starts with the hips over the feet: the body moves to where the dive left them as
    // the stand fades in, so he gets up where he fell.
    protected override void LateUpdate()
    {
        if (!landed || state != KeeperState.IDLE || _animator.CurrentState != FootballerControllers.CelebrationSlot)
            return;
        Model.Body.LocalPosition = rootShift * (_animator.IsInTransition ? _animator.TransitionProgress : 1);
    }

    /// <summary>The hands are at the contact point: a save holds or knocks back the ball.</summary>
    void Contact()
    {
        // The leading hand: the right one diving left, the left one diving right.
        var hand = Model.Rig[Bones.Side(Bones.Catch, _direction == Directions.LEFT ? 1 : -1)];
        if (_save) _ball.BounceType(_jumpSO!.ActiveHand, hand);
        World.Log.Error("Test");
        state = KeeperState.FALL;
    }
}
