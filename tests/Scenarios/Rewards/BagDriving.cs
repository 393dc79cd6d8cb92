using Penalty.Game.Economy;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Rewards;

/// <summary>Plays the bag show as a player taps through it.</summary>
static class BagDriving
{
    /// <summary>From the bag's landing, each card's reveal watched to its end and the spread after; the show is
    /// then at its end and waits for the tap that leads home.</summary>
    public static BagOpeningAnimation TapThrough(GameDriver game)
    {
        var show = game.World.Find<BagOpeningAnimation>()!;
        game.Until(() => show.state == BagOpeningAnimation.BagAnimationState.BREATHING, 10);
        for (var card = 0; card < show.totalCards; card++)
        {
            show.Tap();
            game.Until(() => show.state is BagOpeningAnimation.BagAnimationState.BREATHING
                or BagOpeningAnimation.BagAnimationState.END_SEQUENCE, 12);
        }
        show.Tap();
        game.Until(() => show.state == BagOpeningAnimation.BagAnimationState.END_ANIMATION, 5);
        return show;
    }
}
