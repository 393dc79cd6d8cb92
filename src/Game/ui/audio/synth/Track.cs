using Penalty.Engine.Audio;

namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>
/// A stereo buffer that a recipe writes into. A looping track is circular: what is written past its end comes in
/// again at its start, so a note ringing over the seam is heard on both sides of it and the loop has no jump.
/// </summary>
sealed class Track
{
    public const int Rate = AudioClip.SampleRate;

    public Track(double seconds, bool loop = false)
    {
        Length = Math.Max(1, (int)Math.Round(seconds * Rate));
        Left = new float[Length];
        Right = new float[Length];
        Loop = loop;
    }

    public int Length { get; }
    public float[] Left { get; }
    public float[] Right { get; }
    public bool Loop { get; }
    public double Seconds => (double)Length / Rate;

    public void Add(int index, float left, float right)
    {
        if ((uint)index >= (uint)Length)
        {
            if (!Loop) return;
            index = ((index % Length) + Length) % Length;
        }
        Left[index] += left;
        Right[index] += right;
    }

    /// <summary>Frames over which a placed signal's last samples fade, so a tone cut short does not click.</summary>
    const int TailFrames = Rate / 400;

    /// <summary>Adds a mono signal from <paramref name="at"/> seconds, panned from -1 (left) to 1 (right) at equal
    /// power. On a loop, a signal as long as the loop is a bed that runs on through the seam into its own start, so
    /// its end is not faded.</summary>
    public void Place(ReadOnlySpan<float> mono, double at, float gain = 1, float pan = 0)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        var left = gain * (float)Math.Cos(angle) * MathF.Sqrt(2);
        var right = gain * (float)Math.Sin(angle) * MathF.Sqrt(2);
        var start = (int)Math.Round(at * Rate);
        var tail = Loop && mono.Length >= Length ? 0 : Math.Min(TailFrames, mono.Length);
        for (var i = 0; i < mono.Length; i++)
        {
            var fade = i < mono.Length - tail ? 1 : (float)(mono.Length - i) / tail;
            Add(start + i, mono[i] * left * fade, mono[i] * right * fade);
        }
    }

    public void Place(Track other, double at, float gain = 1)
    {
        var start = (int)Math.Round(at * Rate);
        for (var i = 0; i < other.Length; i++) Add(start + i, other.Left[i] * gain, other.Right[i] * gain);
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Length; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>Runs a filter over each channel. On a loop the filter goes round twice and keeps the second pass,
    /// so its state at the seam is the state it would have had playing on.</summary>
    public void Filter(Func<Biquad> make)
    {
        FilterChannel(Left, make());
        FilterChannel(Right, make());
    }

    void FilterChannel(float[] channel, Biquad filter)
    {
        if (Loop)
            foreach (var x in channel) filter.Process(x);
        for (var i = 0; i < channel.Length; i++) channel[i] = filter.Process(channel[i]);
    }

    /// <summary>Rounds off loud peaks with a gentle curve: a sound with rare sharp grains (a net, a rattle) then
    /// reaches its loudness without a peak that would pass the ceiling.</summary>
    public void Saturate(float drive)
    {
        var peak = 0f;
        for (var i = 0; i < Length; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        if (peak <= 0) return;
        var scale = drive / peak;
        for (var i = 0; i < Length; i++)
        {
            Left[i] = MathF.Tanh(Left[i] * scale);
            Right[i] = MathF.Tanh(Right[i] * scale);
        }
    }

    /// <summary>A fade at the end, so a clip that is still ringing where it stops does not click.</summary>
    public void FadeOutEnd(double seconds = 0.03)
    {
        if (Loop) return;
        var frames = Math.Min(Length, (int)(seconds * Rate));
        for (var i = 0; i < frames; i++)
        {
            var gain = (float)i / frames;
            Left[Length - 1 - i] *= gain;
            Right[Length - 1 - i] *= gain;
        }
    }

    /// <summary>Interleaved stereo, or the mid channel when <paramref name="stereo"/> is false.</summary>
    public float[] Samples(bool stereo)
    {
        if (!stereo)
        {
            var mono = new float[Length];
            for (var i = 0; i < Length; i++) mono[i] = (Left[i] + Right[i]) * 0.5f;
            return mono;
        }
        var interleaved = new float[Length * 2];
        for (var i = 0; i < Length; i++)
        {
            interleaved[2 * i] = Left[i];
            interleaved[2 * i + 1] = Right[i];
        }
        return interleaved;
    }
}
