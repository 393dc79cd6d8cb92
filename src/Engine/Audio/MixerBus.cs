namespace Penalty.Engine.Audio;

/// <summary>A group of voices that the mixer sums, then scales by <see cref="Volume"/>.</summary>
public sealed class MixerBus
{
    volatile float volume = 1;
    volatile bool mute;

    /// <summary>0..1; changes glide over a few milliseconds, so they do not click.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0, 1);
    }

    public bool Mute
    {
        get => mute;
        set => mute = value;
    }

    internal float Target => mute ? 0 : volume;

    /// <summary>The gain in use on the audio thread, gliding towards <see cref="Target"/>.</summary>
    internal float Gain = 1;
}
