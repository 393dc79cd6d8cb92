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
