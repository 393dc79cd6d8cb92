using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The tuning scene's keeper: the plain keeper, reset by the scene's turns; the kick opens his swipe
/// against the scene's shot and he dives on his own verdict when the flight reaches his swipe's time, whether he
/// touched the screen or not, so every verdict can be watched.</summary>
public sealed class KeeperSimulationBehaviour : Keeper
{
    public SaveConditions SaveConditions { get; set; } = SaveConditions.From(ShotTuning.Default, 1);
    public KeeperConstants KeeperTuning { get; set; } = ShotTuning.Default.keeper;

    public override void SetInputState()
    {
        if (KickModes.Of(World) is { } mode)
            SetInputState(mode.StrikerOutputValues, SaveConditions, KeeperTuning, DiveStart.AtSwipeTime);
    }
}
