using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Devtools.Keeper;

/// <summary>
/// The keeper scene's panel: picks a point on the goal in dive-grid bands, the side, the ball's speed, the result
/// and the swipe angle, and plays the test keeper's dive at a ball flying straight there.
/// </summary>
public sealed class MockerKeeperRD : Component
{
    /// <summary>The plane the test ball aims at, a little in front of the goal line.</summary>
    const float TargetZ = 51.75f;

    const int Bands = 10;
    const float AngleStep = 15;

    static readonly string[] SaveNames = ["TOO_EARLY", "TOO_LATE", "OUT", "NOT_SAVE", "SAVE"];

    public required TestKeeperAnimation _testKeeperAnimation { get; init; }
    public required BallRD _ballRD { get; init; }
    public required Text _regionText { get; init; }
    public required Text _speedText { get; init; }
    public required Text _stateText { get; init; }
    public Node? ref_Transform { get; init; }
    public GoalLimits _goalLimits { get; init; } = ShotTuning.Default.goal;
    public BallSO _ballSettings { get; init; } = ShotTuning.Default.ball;

    public Vector2 region { get; private set; }
    public float _defaultSpeed { get; private set; } = 0.7f;
    public float _reachTime { get; private set; } = 0.7f;
    public int _direction { get; private set; } = -1;
    public int saveState { get; private set; } = (int)SaveType.SAVE;
    public float _swipeAngle { get; private set; }

    /// <summary>The dive the last play chose, with its grid cell.</summary>
    public (KeeperAnimObject Dive, Anims Cell, SaveType Result)? LastDive { get; private set; }

    protected override void Start() => Show();

    protected override void Update()
    {
        // Typing in the angle field is not a key press of the bench.
        if (UiSystem.Of(World).Focused != null) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.Space)) PlayAnimationTest();
        if (input.GetKeyDown(Key.R)) ResetAniamtionTest();
        if (input.GetKeyDown(Key.Right)) UpdateRegionX(1);
        if (input.GetKeyDown(Key.Left)) UpdateRegionX(-1);
        if (input.GetKeyDown(Key.Up)) UpdateRegionY(1);
        if (input.GetKeyDown(Key.Down)) UpdateRegionY(-1);
        if (input.GetKeyDown(Key.M)) Mirror(_direction < 0);
        if (input.GetKeyDown(Key.T)) NextSaveType();
        if (input.GetKeyDown(Key.A)) SetAngle(_swipeAngle + AngleStep);
        if (input.GetKeyDown(Key.D)) SetAngle(_swipeAngle - AngleStep);
        for (var k = 0; k < Speeds; k++)
            if (input.GetKeyDown(Key.Digit1 + k)) UpdateSpeed(k);
    }

    string SaveName => ((SaveType)saveState).ToString();

    /// <summary>The next result of the list, round to the first after the last.</summary>
    public void NextSaveType() => SetSaveType((Array.IndexOf(SaveNames, SaveName) + 1) % SaveNames.Length);

    /// <summary>The next of the four speeds, from a quarter of the default up to the default and round.</summary>
    public void NextSpeed() => UpdateSpeed(MathF.Round((_defaultSpeed / _reachTime - 0.25f) / 0.25f + 1) % Speeds);

    const int Speeds = 4;

    public void PlayAnimationTest()
    {
        var target = new Vector3(region.X * _direction * _goalLimits.goalWidth * 0.05f,
            MathF.Max(region.Y * _goalLimits.goalHeight * 0.1f, Constants.BALL_RADIUS), TargetZ);
        if (ref_Transform != null) ref_Transform.Position = target;
        _ballRD.Shoot(target, _reachTime);
        var result = new KeeperOutputValues { save = saveState };
        _testKeeperAnimation.PlayAnimation(result, target + new Vector3(0, 0, _ballSettings.minRadius), _reachTime,
            _swipeAngle);
        LastDive = (_testKeeperAnimation._jumpSO!, _testKeeperAnimation.Cell, (SaveType)saveState);
        Show();
    }

    public void ResetAniamtionTest()
    {
        _testKeeperAnimation.Reset();
        _ballRD.Reset();
        LastDive = null;
        Show();
    }

    public void UpdateRegionX(int add)
    {
        var x = region.X + add * _direction;
        region = region with { X = x > Bands ? 0 : x < 0 ? Bands : x };
        Show();
    }

    /// <summary>Points at a place on the goal in dive-grid bands, sideways from the middle and up.</summary>
    public void PointAt(Vector2 bands)
    {
        region = Vector2.Clamp(bands, Vector2.Zero, new Vector2(Bands));
        Show();
    }

    public void UpdateRegionY(int add)
    {
        var y = region.Y + add;
        region = region with { Y = y > Bands ? 0 : y < 0 ? Bands : y };
        Show();
    }

    public void Mirror(bool value)
    {
        _direction = value ? 1 : -1;
        Show();
    }

    /// <summary>0 plays the ball at a quarter of the default speed, 3 at the default speed.</summary>
    public void UpdateSpeed(float value)
    {
        var factor = 0.25f + 0.25f * value;
        _reachTime = _defaultSpeed / factor;
        _speedText.Content = "Speed: " + factor.ToString(CultureInfo.InvariantCulture) + "X";
    }

    public void SetDefaultSpeed(float value) => _defaultSpeed = value;

    /// <summary>The default-speed field: a typed positive number of seconds; other text is ignored. The next
    /// speed chosen reckons from it.</summary>
    public void UpdateDefaultSpeed(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && float.IsFinite(seconds) && seconds > 0)
            SetDefaultSpeed(seconds);
    }

    /// <summary>0..4 from the result list: too early, too late, out, not saved, saved.</summary>
    public void SetSaveType(int value)
    {
        saveState = value - 3;
        Show();
    }

    /// <summary>The angle field: a typed number of degrees sets the swipe angle; other text is ignored.</summary>
    public void UpdateAngle(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var angle)
            && float.IsFinite(angle))
            SetAngle(angle);
    }

    /// <summary>The angle as the field shows it.</summary>
    public string AngleText => _swipeAngle.ToString("0.##", CultureInfo.InvariantCulture);

    public void SetAngle(float angle)
    {
        _swipeAngle = DiveChoice.SignedAngle(angle);
        Show();
    }

    void Show()
    {
        _regionText.Content = string.Format(CultureInfo.InvariantCulture, "X: {0}  Y: {1}", region.X, region.Y);
        var side = _direction > 0 ? "right" : "left";
        var dive = LastDive is not { } last ? "" : $"\nDive: {last.Dive.Name} (cell {last.Cell})";
        _stateText.Content = string.Create(CultureInfo.InvariantCulture,
            $"Side: {side}   Result: {SaveName}   Angle: {_swipeAngle:0}{dive}");
    }
}
