namespace Penalty.Game.Core;

/// <summary>The app's sound manager as the scene flow uses it; found among the loaded objects, may be absent.</summary>
public interface ISceneAudio
{
    /// <summary>Releases the previous scene's sound sets and loads those of <paramref name="scene"/>.</summary>
    void LoadAudio(GameSceneManager.Scenes scene);

    void MuteTogglePreloadedSounds(bool mute);
}
