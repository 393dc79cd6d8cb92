using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The speedometer after a kick: a needle, an arc coloured by how fast the shot was, and the number, all counting
/// up from zero to the shot's display speed. The number is never clamped; needle and arc stop at the range's ends.
/// </summary>
public sealed class StrikerShootSpeed : Component
{
    public const float MinNeedleAngle = 90;
    public const float MaxNeedleAngle = -90;
    public const float MinFill = 0.1f;
    public const float MaxFill = 1.0f;

    /// <summary>The bottom of the practice range.</summary>
    public const int PracticeMinSpeed = 20;

    float minBallSpeed, maxBallSpeed, speedPercentage, targetNeedleRotation, targetFill, fillValue;
    int targetSpeed;
    bool rangeSet;
    bool startLerp;

    public required Node Needle { get; init; }
    public required Image ImageFill { get; init; }
    public required Text Speed { get; init; }
    public required StrikerSO strikerSettings { get; init; }
    public required Gradient SpeedGradient { get; init; }

    /// <summary>Seconds the display takes to reach the speed.</summary>
    public float TimeToFill { get; init; } = 0.8f;

    /// <summary>Practice shows its own range, up to the first top speed.</summary>
    public bool InPractice { get; init; }

    /// <summary>The row of the top speed: the player's power level plus the selected ball's power, less two,
    /// read from the account when the range is first needed unless given.</summary>
    public int? PowerIndex { get; set; }

    static int AccountPowerIndex()
    {
        var account = DataManager.UIData.playerDetails;
        return (account.userPlayingAttributes?.power?.playerLevel ?? 0)
            + (account.ballDetails?.selectedBall?.stats?.power ?? 0) - 2;
    }

    /// <summary>The last display speed shown, for the shot's analytics.</summary>
    public static int analyticsSpeed { get; private set; }

    public void ShowSpeed(int mockSpeed)
    {
        if (!rangeSet)
        {
            (minBallSpeed, maxBallSpeed) = InPractice
                ? (PracticeMinSpeed, strikerSettings.GetMockTopSpeed(0))
                : (strikerSettings.minMockBallSpeed, strikerSettings.GetMockTopSpeed(PowerIndex ?? AccountPowerIndex()));
            rangeSet = true;
        }
        targetSpeed = analyticsSpeed = mockSpeed;
        var p = minBallSpeed == maxBallSpeed
            ? 0
            : Math.Clamp((mockSpeed - minBallSpeed) / (maxBallSpeed - minBallSpeed), 0, 1);
        startLerp = true;
        fillValue = 0;
        speedPercentage = p;
        targetFill = MinFill + p * (MaxFill - MinFill);
        targetNeedleRotation = MinNeedleAngle + p * (MaxNeedleAngle - MinNeedleAngle);
    }

    public void ResetSpeed()
    {
        if (!IsAlive) return;
        (targetSpeed, targetNeedleRotation, speedPercentage, targetFill) = (0, MinNeedleAngle, 0, 0);
        Draw(0);
        Speed.Content = "";
    }

    protected override void OnEnable()
    {
        World.PauseChanged += OnPause;
        ResetSpeed();
    }

    protected override void OnDisable()
    {
        World.PauseChanged -= OnPause;
        ResetSpeed();
    }

    void OnPause(bool _) => ResetSpeed();

    protected override void Update()
    {
        if (!startLerp) return;
        Draw(fillValue < TimeToFill ? fillValue / TimeToFill : 1);
        if (fillValue > TimeToFill) startLerp = false;
        fillValue += Time.DeltaTime;
    }

    void Draw(float t)
    {
        Speed.Content = ((int)(t * targetSpeed)).ToString(CultureInfo.InvariantCulture);
        var angle = MinNeedleAngle + t * (targetNeedleRotation - MinNeedleAngle);
        Needle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
        ImageFill.FillAmount = t * targetFill;
        var colour = SpeedGradient.Evaluate(t * speedPercentage);
        ImageFill.Color = colour;
    }

    /// <summary>The needle's angle now, degrees about the screen's z axis.</summary>
    public float NeedleAngle
    {
        get
        {
            var q = Needle.LocalRotation;
            return 2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI;
        }
    }
}
