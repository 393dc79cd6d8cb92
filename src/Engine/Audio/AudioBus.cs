namespace Penalty.Engine.Audio;

/// <summary>The mixer's groups, each with its own volume and mute.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
