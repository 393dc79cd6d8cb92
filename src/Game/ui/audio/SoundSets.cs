namespace Penalty.Game.Ui.Audio;

/// <summary>Which sets the audio manager holds for the whole run, beside the scenes' own lists.</summary>
public static class SoundSets
{
    /// <summary>Music and beds, played only through the static operations.</summary>
    public static readonly string[] Static =
    [
        AudioConstants.BACKGROUND_MUSIC, AudioConstants.STADIUM_AMBIANCE, AudioConstants.PRACTICE_AMBIANCE,
        AudioConstants.CHEER, AudioConstants.LOSE_APPLAUSE,
    ];

    /// <summary>Effects that some scene plays although its own list lacks them, or before its list has loaded: the
    /// forward move everywhere, the reel (its stop too, which may come a moment after the scene starts) at
    /// matchmaking and in practice, the reward swishes of the game end, and the net, the clock and the
    /// rating popup in practice. Found before any scene set of the same name.</summary>
    public static readonly string[] Preloaded =
    [
        AudioConstants.NAVIGATION, AudioConstants.HISS, AudioConstants.START_SHUFFLE, AudioConstants.LOOP_SHUFFLE,
        AudioConstants.END_SHUFFLE, AudioConstants.EXP_SWISH, AudioConstants.MEDALS_TRANSFER,
        AudioConstants.NET_IMPACT, AudioConstants.POP_UP, AudioConstants.TIME_OUT, AudioConstants.TIMER,
    ];

    /// <summary>Every set the manager holds from the start.</summary>
    public static IEnumerable<string> Held => Static.Concat(Preloaded);
}
