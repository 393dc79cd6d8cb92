using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Devtools;

/// <summary>
/// Runs the shot range: arms a swipe for each kick, flies the shot it gives, and after the result puts the ball
/// back on the spot for the next one.
/// </summary>
public sealed class ShotRange : Component
{
    /// <summary>Seconds the result stays on show before the ball goes back.</summary>
    public const float ResultPause = 1.5f;

    public required BallMechanics Ball { get; init; }
    public required DrawManager DrawManager { get; init; }
    public required Camera Camera { get; init; }
    public required ShotConditions Conditions { get; init; }

    /// <summary>The node that takes each kick's swipe input.</summary>
    public required Node Striker { get; init; }

    public StrikerInputDefination? Input { get; private set; }

    /// <summary>Every shot handed over, in order.</summary>
    public List<StrikerOutputValues> Results { get; } = [];

    public List<StrikerInputValues> Swipes { get; } = [];

    protected override void Start()
    {
        Ball.ResultHandedOver += OnResult;
        Arm();
    }

    protected override void OnDestroy() => Ball.ResultHandedOver -= OnResult;

    public void Arm()
    {
        Input = StrikerInputs.SetInputState(Striker, ObjectType.Simulation, DrawManager, Conditions, Camera);
        Input.ShotTaken += Kick;
    }

    void Kick(StrikerInputValues swipe, StrikerOutputValues shot)
    {
        Swipes.Add(swipe);
        Ball.Shot = shot;
        AudioManager.Instance?.Play(AudioConstants.BALL_KICK);
        Ball.ShootBall();
    }

    void OnResult(StrikerOutputValues shot)
    {
        Results.Add(shot);
        StartRoutine(Next());
    }

    IEnumerator Next()
    {
        yield return Wait.Seconds(ResultPause);
        Ball.ResetBall();
        Ball.SetBallPosition();
        Arm();
    }
}
