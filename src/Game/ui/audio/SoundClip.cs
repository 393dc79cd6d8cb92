using Penalty.Engine.Audio;

namespace Penalty.Game.Ui.Audio;

/// <summary>One clip of a sound set, with the volume its source starts at (and fades return to) and its
/// pitch.</summary>
public sealed record SoundClip(AudioClip Clip, float Volume = 1, float Pitch = 1);
