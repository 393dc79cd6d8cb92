namespace Penalty.Game.Ui.Audio;

/// <summary>Told by the audio manager when a clip is announced with <see cref="AudioManager.PlayAudio"/>.</summary>
public interface IAudioListener
{
    void OnAudioPlay(string clip);
}
