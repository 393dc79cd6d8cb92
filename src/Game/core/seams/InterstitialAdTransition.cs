namespace Penalty.Game.Core;

/// <summary>The group of screen changes an interstitial request belongs to.</summary>
public enum InterstitialAdTransition
{
    /// <summary>The end of an online match or of a practice level, and the practice back button.</summary>
    GAME_AND_PRACTICE_END_TRANSITIONS = 0,

    /// <summary>Home tab changes, the way home from a bag and the return from the background.</summary>
    OTHER_MISC_TRANSITIONS = 1,

    /// <summary>The one shared slot while separate slots per group are switched off.</summary>
    ALL_TRANSITIONS = 2,
}
