namespace Penalty.Game.Mechanics;

/// <summary>When a keeper's dive starts.</summary>
public enum DiveStart
{
    /// <summary>The local player's own keeper: at once, on his own verdict.</summary>
    AtOnce,

    /// <summary>A bot or the house keeper: somewhere between 60 % and 70 % of the ball's way to him.</summary>
    BotReaction,

    /// <summary>A keeper whose swipe is known: when the ball's flight clock reaches the swipe's time.</summary>
    AtSwipeTime,
}

public static class DiveStartRule
{
    /// <summary>When a dive starts that this device shows for a keeper other than its own player: a bot's or the
    /// house keeper's reacts during the flight, another player's waits for the flight clock to reach his swipe.
    /// </summary>
    public static DiveStart ForOtherKeeper(bool botGame, bool practice) =>
        botGame || practice ? DiveStart.BotReaction : DiveStart.AtSwipeTime;
}
