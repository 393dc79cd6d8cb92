using System.Numerics;

namespace Penalty.Engine.Audio;

/// <summary>
/// Sums the playing sources into 48 kHz interleaved stereo. An audio device pulls samples with <see cref="Render"/>
/// from its own thread; with none attached (<see cref="PulledByDevice"/> false) every frame renders the frame's real
/// time itself, so sounds still start, end and loop on time in headless runs. One mixer per world: <see cref="Of"/>.
/// </summary>
public sealed class Mixer : IFrameSystem
{
    public const int SampleRate = AudioClip.SampleRate;

    /// <summary>The loudest sample the mixer puts out, about -1 dBFS: a soft limiter holds the master below it.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Frames mixed at a time; longer renders are done in blocks of this size.</summary>
    const int BlockFrames = 1024;

    readonly List<Voice> voices = [];
    readonly List<Voice> tails = [];
    readonly float[] effects = new float[BlockFrames * 2];
    readonly float[] music = new float[BlockFrames * 2];
    readonly float[] scratch = new float[BlockFrames * 2];
    readonly SoftLimiter limiter = new();
    float masterVolume = 1;
    float masterGain = 1;
    double framesOwed;
    List<float>? recording;
    volatile bool pulledByDevice;

    /// <summary>Guards every voice; held by the audio thread while it renders.</summary>
    internal Lock Gate { get; } = new();

    public MixerBus Effects { get; } = new();
    public MixerBus Music { get; } = new();

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Set while an audio device calls <see cref="Render"/>; the frame loop then leaves rendering to it.</summary>
    public bool PulledByDevice
    {
        get => pulledByDevice;
        set => pulledByDevice = value;
    }

    /// <summary>Frames rendered since the mixer was made.</summary>
    public long RenderedFrames { get; private set; }

    /// <summary>Runs after the frame's updates and routines, so sounds started this frame are heard in it.</summary>
    public int Order => 1000;

    /// <summary>The world's mixer, made and added to its frame systems on first use.</summary>
    public static Mixer Of(World world)
    {
        if (world.TryService<Mixer>() is { } mixer) return mixer;
        mixer = new Mixer();
        world.SetService(mixer);
        world.AddSystem(mixer);
        return mixer;
    }

    public void Tick(World world)
    {
        if (PulledByDevice) return;
        framesOwed += world.Time.UnscaledDeltaTime * (double)SampleRate;
        var frames = (int)framesOwed;
        framesOwed -= frames;
        while (frames > 0)
        {
            var block = Math.Min(frames, BlockFrames);
            Render(scratch.AsSpan(0, block * 2));
            frames -= block;
        }
    }

    /// <summary>Mixes the next frames into <paramref name="interleavedStereo"/> (left, right, ...), overwriting it.
    /// Safe to call from the audio thread.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        lock (Gate)
        {
            for (var done = 0; done < interleavedStereo.Length / 2;)
            {
                var frames = Math.Min(interleavedStereo.Length / 2 - done, BlockFrames);
                var block = interleavedStereo.Slice(done * 2, frames * 2);
                MixBlock(block, frames);
                recording?.AddRange(block);
                done += frames;
            }
        }
    }

    /// <summary>Keeps a copy of everything rendered from now on, for tests and tools.</summary>
    public void StartRecording()
    {
        lock (Gate) recording = [];
    }

    /// <summary>The interleaved stereo rendered since <see cref="StartRecording"/>.</summary>
    public float[] StopRecording()
    {
        lock (Gate)
        {
            var samples = recording?.ToArray() ?? [];
            recording = null;
            return samples;
        }
    }

    internal void Add(Voice voice)
    {
        lock (Gate) voices.Add(voice);
    }

    internal void Remove(Voice voice)
    {
        lock (Gate)
        {
            Cut(voice);
            voices.Remove(voice);
        }
    }

    /// <summary>Lets a voice that is about to jump or stop fade out as a tail. Call with the lock held.</summary>
    internal void Cut(Voice voice)
    {
        if (voice.IsAudible) tails.Add(voice.TailCopy());
    }

    void MixBlock(Span<float> output, int frames)
    {
        var effectsBus = effects.AsSpan(0, frames * 2);
        var musicBus = music.AsSpan(0, frames * 2);
        effectsBus.Clear();
        musicBus.Clear();
        foreach (var voice in voices) voice.Render(voice.Bus == AudioBus.Music ? musicBus : effectsBus, frames);
        foreach (var tail in tails) tail.Render(tail.Bus == AudioBus.Music ? musicBus : effectsBus, frames);
        tails.RemoveAll(static t => t.State == VoiceState.Stopped);

        var (effectsTarget, musicTarget, masterTarget) = (Effects.Target, Music.Target, masterVolume);
        if (Effects.Gain == effectsTarget && Music.Gain == musicTarget && masterGain == masterTarget)
            Sum(output, effectsBus, musicBus, effectsTarget, musicTarget, masterTarget);
        else for (var i = 0; i < frames; i++)
        {
            Effects.Gain = Glide.Toward(Effects.Gain, Effects.Target);
            Music.Gain = Glide.Toward(Music.Gain, Music.Target);
            masterGain = Glide.Toward(masterGain, masterVolume);
            for (var c = 0; c < 2; c++)
            {
                var k = 2 * i + c;
                output[k] = (effectsBus[k] * Effects.Gain + musicBus[k] * Music.Gain) * masterGain;
            }
        }
        limiter.Process(output);
        RenderedFrames += frames;
    }

    /// <summary>The buses summed at gains that hold still over the block.</summary>
    static void Sum(Span<float> output, ReadOnlySpan<float> effects, ReadOnlySpan<float> music, float effectsGain,
        float musicGain, float master)
    {
        var k = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (e, m, g) = (new Vector<float>(effectsGain), new Vector<float>(musicGain), new Vector<float>(master));
            for (; k + Vector<float>.Count <= output.Length; k += Vector<float>.Count)
                ((new Vector<float>(effects[k..]) * e + new Vector<float>(music[k..]) * m) * g).CopyTo(output[k..]);
        }
        for (; k < output.Length; k++) output[k] = (effects[k] * effectsGain + music[k] * musicGain) * master;
    }
}
