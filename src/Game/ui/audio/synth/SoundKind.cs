namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>Families of sounds that are balanced to one loudness, so no button is louder than another.</summary>
public enum SoundKind
{
    /// <summary>Taps, moves between screens, popups.</summary>
    Interface,

    /// <summary>Coins, gems, cards and fanfares.</summary>
    Reward,

    /// <summary>The spin wheel, the opponent reel and the turn clock.</summary>
    Machine,

    /// <summary>The ball: kick, bounce, post, glove and net.</summary>
    Pitch,

    /// <summary>The crowd's reaction to one shot.</summary>
    Crowd,

    /// <summary>The crowd at the end of a match, looping until the screen goes.</summary>
    Celebration,

    /// <summary>Beds under play: murmur and the practice ground.</summary>
    Ambience,

    Music,
}
