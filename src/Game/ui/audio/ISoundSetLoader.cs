namespace Penalty.Game.Ui.Audio;

/// <summary>Finds a scene's sound sets by address. A load may fail: it then gives none or a faulted task.</summary>
public interface ISoundSetLoader
{
    Task<AudioSO?> LoadAsync(string address);
}
