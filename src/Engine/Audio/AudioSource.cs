namespace Penalty.Engine.Audio;

/// <summary>
/// Plays one clip through the world's <see cref="Mixer"/>: volume, pitch (by resampling, so 2 plays an octave up in
/// half the time), loop, mute, pause, and start after a delay counted in rendered samples. Disabling or destroying
/// the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    readonly Voice voice = new();
    Mixer? mixer;

    public AudioClip? Clip
    {
        get => voice.Clip;
        set => Change(() =>
        {
            if (voice.Clip == value) return;
            CutAndStop();
            voice.Clip = value;
        });
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => voice.Volume;
        set => Change(() => voice.Volume = Math.Clamp(value, 0, 1));
    }

    /// <summary>Playback speed; above 0.</summary>
    public float Pitch
    {
        get => voice.Pitch;
        set => Change(() => voice.Pitch = value);
    }

    public bool Loop
    {
        get => voice.Loop;
        set => Change(() => voice.Loop = value);
    }

    /// <summary>A muted source goes on playing, silently.</summary>
    public bool Mute
    {
        get => voice.Mute;
        set => Change(() => voice.Mute = value);
    }

    public AudioBus Bus
    {
        get => voice.Bus;
        set => Change(() => voice.Bus = value);
    }

    /// <summary>True from a play until the clip ends or the source stops, also while a start delay runs;
    /// false while paused.</summary>
    public bool IsPlaying => Read(() => voice.State is VoiceState.Scheduled or VoiceState.Playing);

    public bool IsPaused => Read(() => voice.State == VoiceState.Paused);

    /// <summary>The play position in seconds of the clip.</summary>
    public double PlaybackTime
    {
        get => Read(() => voice.Position / AudioClip.SampleRate);
        set => Change(() =>
        {
            if (voice.Clip == null) return;
            Mixer.Cut(voice);
            voice.Position = Math.Clamp(value * AudioClip.SampleRate, 0, Math.Max(0, voice.Clip.Frames - 1));
        });
    }

    Mixer Mixer
    {
        get
        {
            if (mixer != null) return mixer;
            mixer = Mixer.Of(World);
            mixer.Add(voice);
            return mixer;
        }
    }

    /// <summary>Plays the clip from its start, restarting it when it already plays.</summary>
    public void Play() => PlayDelayed(0);

    public void PlayDelayed(double seconds) => Change(() =>
    {
        if (voice.Clip == null || !IsAlive) return;
        Mixer.Cut(voice);
        voice.Position = 0;
        voice.DelayFrames = (long)Math.Round(Math.Max(0, seconds) * AudioClip.SampleRate);
        voice.State = voice.DelayFrames > 0 ? VoiceState.Scheduled : VoiceState.Playing;
        voice.Gain = voice.Mute ? 0 : voice.Volume;
    });

    public void Stop() => Change(CutAndStop);

    /// <summary>Holds the position (or the rest of a start delay) until <see cref="UnPause"/>.</summary>
    public void Pause() => Change(() =>
    {
        if (voice.State is not (VoiceState.Playing or VoiceState.Scheduled)) return;
        Mixer.Cut(voice);
        voice.ResumeState = voice.State;
        voice.State = VoiceState.Paused;
    });

    public void UnPause() => Change(() =>
    {
        if (voice.State != VoiceState.Paused) return;
        voice.State = voice.ResumeState;
        voice.Gain = 0;
    });

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => mixer?.Remove(voice);

    void CutAndStop()
    {
        Mixer.Cut(voice);
        voice.State = VoiceState.Stopped;
        voice.Position = 0;
        voice.DelayFrames = 0;
    }

    void Change(Action change)
    {
        lock (Mixer.Gate) change();
    }

    T Read<T>(Func<T> read)
    {
        lock (Mixer.Gate) return read();
    }
}
