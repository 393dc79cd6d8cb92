/*
 * Checks that Decode gives back a clip's samples within one 16-bit step, with 1.7 and -3 held at 1
 * and -1 instead of wrapping.
 */
using Penalty.Engine.Audio;

namespace Penalty.Tests.Engine.Audio;

public class AudioClipTests
{
    [Fact]
    public void SamplesKeepTheirValueAndFullScaleDoesNotWrapRound()
    {
        float[] made = [0, 0.5f, -0.5f, 0.123456f, 1, -1, 1.7f, -3];
        var clip = new AudioClip("levels", made);
        float[] expected = [0, 0.5f, -0.5f, 0.123456f, 1, -1, 1, -1];
        var decoded = clip.Decode();
        for (var i = 0; i < made.Length; i++) Assert.Equal(expected[i], decoded[i], 1f / short.MaxValue);
    }
}
