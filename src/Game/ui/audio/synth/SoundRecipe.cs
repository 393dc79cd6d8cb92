namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>
/// How one sound set is made: its clips, drawn by <see cref="Make"/> in play order, and how the set plays them.
/// Mono sounds sit in the centre; stereo ones (crowds, beds, the tune, swishes) spread across the field.
/// </summary>
sealed record SoundRecipe(string Name, SoundKind Kind, Func<Studio, Track[]> Make)
{
    public bool Loop { get; init; }
    public bool Stereo { get; init; }
    public float Volume { get; init; } = 1;
    public float Pitch { get; init; } = 1;
}
