/*
 * Writes the whole header from the sample count and then the samples, in one forward pass, so the
 * stream need not seek.
 */
using System.Text;

namespace Penalty.Engine.Audio;

/// <summary>Writes 32-bit float WAV files, for listening to what the mixer and the synthesiser make.</summary>
public static class WavFile
{
    const short FloatFormat = 3;
    const int BytesPerSample = 4;
    /// <summary>
    /// Bytes before the first sample: 12 for RIFF and WAVE, 26 for fmt, 12 for fact, 8 to open
    /// data.
    /// </summary>
    const int HeaderBytes = 58;

    public static void Write(Stream stream, ReadOnlySpan<float> interleaved, int channels)
    {
        // The caller keeps ownership of the stream; disposing the writer only flushes it.
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        var dataBytes = interleaved.Length * BytesPerSample;
        writer.Write("RIFF"u8);
        // Leaves out the RIFF tag and this size itself: 4 samples give 50 + 16 = 66.
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(18);
        writer.Write(FloatFormat);
        writer.Write((short)channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * channels * BytesPerSample);
        writer.Write((short)(channels * BytesPerSample));
        writer.Write((short)(BytesPerSample * 8));
        writer.Write((short)0);
        // A format other than plain PCM carries its length in frames as well.
        writer.Write("fact"u8);
        writer.Write(4);
        writer.Write(interleaved.Length / channels);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in interleaved) writer.Write(sample);
    }

    public static void Write(string path, ReadOnlySpan<float> interleaved, int channels)
    {
        // Replaces a file already at the path.
        using var file = File.Create(path);
        Write(file, interleaved, channels);
    }
}
