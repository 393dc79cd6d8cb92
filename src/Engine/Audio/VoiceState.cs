namespace Penalty.Engine.Audio;

enum VoiceState
{
    Stopped,

    /// <summary>Started with a delay that has not run out yet; counts as playing.</summary>
    Scheduled,
    Playing,
    Paused,
}
