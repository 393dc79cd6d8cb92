namespace Penalty.Engine.Audio;

/// <summary>
/// Gains change by at most one full step over <see cref="Frames"/> frames (5 ms): fast enough to follow a fade or a
/// mute at once to the ear, slow enough that the waveform never jumps and clicks.
/// </summary>
static class Glide
{
    public const int Frames = AudioClip.SampleRate / 200;
    const float Step = 1f / Frames;

    public static float Toward(float current, float target) =>
        current < target ? MathF.Min(current + Step, target) : MathF.Max(current - Step, target);
}
