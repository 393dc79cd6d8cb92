using Penalty.Game.Match;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The mode's pair of striker states: the swipe input it arms and the kick it plays. A finished swipe is handed
/// over by the mode's rule: online it goes to the striker's swipe event, elsewhere it becomes the mode's shot and
/// the kick starts.
/// </summary>
public abstract class StrikerInputStateHandler<TInput, TKick>(Striker striker) : IInputStateHandler
    where TInput : StrikerInputDefination, new()
    where TKick : StrikerAnimDefination, new()
{
    protected Striker Striker => striker;

    public void SetInputState(CharacterStateManager stateManager)
    {
        var input = new TInput
        {
            drawManager = striker.DrawManager,
            Conditions = striker.Mode.Conditions,
            View = striker.View,
            Mode = striker.Mode,
        };
        input.ShotTaken += HandOver;
        stateManager.SetInputState(input);
    }

    public void ReceiveStrikerData(CharacterStateManager stateManager) => stateManager.ReceiveStrikerData(new TKick
    {
        ball = striker.Ball,
        strikerTarget = striker.StrikerTarget,
        Mode = striker.Mode,
        Camera = striker.Camera,
        ShootSpeed = striker.ShootSpeed,
    });

    protected abstract void HandOver(StrikerInputValues swipe, StrikerOutputValues shot);

    /// <summary>The shot was computed here: it becomes the mode's shot and the kick starts.</summary>
    protected void KickLocally(StrikerInputValues swipe, StrikerOutputValues shot)
    {
        striker.Mode.StrikerInputValues = swipe;
        striker.Mode.StrikerOutputValues = shot;
        striker.ReceiveStrikerData();
    }
}

/// <summary>Online: the swipe goes to the striker's swipe event, which sends it to the server.</summary>
public sealed class GameplayInputStateHandlerStriker(Striker striker)
    : StrikerInputStateHandler<GamePlayStrikerInput, StrikerAnim>(striker)
{
    protected override void HandOver(StrikerInputValues swipe, StrikerOutputValues shot) =>
        Striker.OnStrikerInputReceived.SafeInvoke(new StrikerInputArgs(swipe));
}

/// <summary>Practice: the shot is computed here and kicked; the tutorial and the house keeper hear of it.</summary>
public sealed class PracticeModeInputStateHandlerStriker(Striker striker)
    : StrikerInputStateHandler<PracticeModeStrikerInput, PracticeStrikerAnim>(striker)
{
    protected override void HandOver(StrikerInputValues swipe, StrikerOutputValues shot)
    {
        KickLocally(swipe, shot);
        Striker.Mode.StrikerShotTaken();
    }
}

/// <summary>The tuning scene: the shot is computed here and kicked.</summary>
public sealed class SimulationInputStateHandlerStriker(Striker striker)
    : StrikerInputStateHandler<SimulationModeStrikerInput, SimulationStrikerAnim>(striker)
{
    protected override void HandOver(StrikerInputValues swipe, StrikerOutputValues shot) => KickLocally(swipe, shot);
}
