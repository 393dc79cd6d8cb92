using System.Numerics;

namespace Penalty.Engine.Audio;

/// <summary>
/// The playback state of one source. The mixer's lock guards every field: the main thread sets them, the audio
/// thread advances them while rendering.
/// </summary>
sealed class Voice
{
    /// <summary>Slower than this, a voice would hang on one sample; the clip plays at least this fast.</summary>
    const float MinPitch = 1f / 64;

    public AudioClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool Mute;
    public AudioBus Bus;
    public VoiceState State;
    public VoiceState ResumeState;

    /// <summary>Read position in clip frames; fractional when the pitch is not 1.</summary>
    public double Position;

    public long DelayFrames;

    /// <summary>The gain in use, gliding towards the volume (or to 0 when muted).</summary>
    public float Gain;

    /// <summary>Frames left for a tail: a copy of a cut voice that fades out so that the cut does not click.</summary>
    public int FadeLeft;

    public bool IsTail;

    public bool IsAudible => State == VoiceState.Playing && Clip != null && Gain > 0;

    float Target => Mute ? 0 : Volume;

    public Voice TailCopy() => new()
    {
        Clip = Clip,
        Pitch = Pitch,
        Loop = Loop,
        Bus = Bus,
        State = VoiceState.Playing,
        Position = Position,
        Gain = Gain,
        FadeLeft = Glide.Frames,
        IsTail = true,
    };

    /// <summary>Adds <paramref name="frames"/> frames of this voice to an interleaved stereo bus.</summary>
    public void Render(Span<float> bus, int frames)
    {
        var first = 0;
        if (State == VoiceState.Scheduled)
        {
            if (DelayFrames >= frames)
            {
                DelayFrames -= frames;
                return;
            }
            first = (int)DelayFrames;
            DelayFrames = 0;
            State = VoiceState.Playing;
        }
        if (State != VoiceState.Playing || Clip == null) return;

        var data = Clip.Data;
        var stereo = Clip.Channels == 2;
        var length = Clip.Frames;
        var step = (double)MathF.Max(Pitch, MinPitch);
        var target = Target;
        for (var i = first; i < frames; i++)
        {
            // Most of what plays is a steady voice at its own pitch, on whole samples: copied in runs.
            if (Gain == target && !IsTail && step == 1 && Position == Math.Floor(Position) && Position < length)
            {
                var run = Math.Min(frames - i, length - (int)Position);
                AddRun(bus.Slice(2 * i, 2 * run), data, (int)Position, stereo, Gain * (1 / AudioClip.FullScale));
                i += run - 1;
                if (Advance(run, length)) continue;
                return;
            }
            if (Gain != target) Gain = Glide.Toward(Gain, target);
            var gain = Gain;
            if (IsTail)
            {
                if (FadeLeft <= 0)
                {
                    State = VoiceState.Stopped;
                    return;
                }
                gain *= (float)FadeLeft-- / Glide.Frames;
            }

            var i0 = (int)Position;
            var i1 = i0 + 1;
            if (i1 >= length) i1 = Loop ? 0 : -1;
            var frac = (float)(Position - i0);
            float left, right;
            if (stereo)
            {
                float l0 = data[2 * i0], r0 = data[2 * i0 + 1];
                float l1 = i1 < 0 ? 0 : data[2 * i1], r1 = i1 < 0 ? 0 : data[2 * i1 + 1];
                left = l0 + (l1 - l0) * frac;
                right = r0 + (r1 - r0) * frac;
            }
            else
            {
                float s0 = data[i0];
                float s1 = i1 < 0 ? 0 : data[i1];
                left = right = s0 + (s1 - s0) * frac;
            }
            gain *= 1 / AudioClip.FullScale;
            bus[2 * i] += left * gain;
            bus[2 * i + 1] += right * gain;

            if (!Advance(step, length)) return;
        }
    }

    /// <summary>Moves the read position on, round to the start of a loop; false once a clip that does not loop has
    /// played out, and the voice has stopped.</summary>
    bool Advance(double frames, int length)
    {
        Position += frames;
        if (Position < length) return true;
        if (Loop)
        {
            Position %= length;
            return true;
        }
        State = VoiceState.Stopped;
        Position = 0;
        return false;
    }

    /// <summary>Adds samples from frame <paramref name="from"/> on at a fixed gain: what the sample-by-sample
    /// loop gives on whole samples, where its interpolation leaves each sample as it is.</summary>
    static void AddRun(Span<float> bus, short[] data, int from, bool stereo, float gain)
    {
        if (!stereo)
        {
            var mono = data.AsSpan(from, bus.Length / 2);
            for (var i = 0; i < mono.Length; i++)
            {
                var sample = mono[i] * gain;
                bus[2 * i] += sample;
                bus[2 * i + 1] += sample;
            }
            return;
        }
        var samples = data.AsSpan(2 * from, bus.Length);
        var k = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var gains = new Vector<float>(gain);
            for (; k + Vector<short>.Count <= samples.Length; k += Vector<short>.Count)
            {
                Vector.Widen(new Vector<short>(samples[k..]), out var low, out var high);
                var into = bus[k..];
                (new Vector<float>(into) + Vector.ConvertToSingle(low) * gains).CopyTo(into);
                into = bus[(k + Vector<float>.Count)..];
                (new Vector<float>(into) + Vector.ConvertToSingle(high) * gains).CopyTo(into);
            }
        }
        for (; k < samples.Length; k++) bus[k] += samples[k] * gain;
    }
}
