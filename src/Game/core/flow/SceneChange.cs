namespace Penalty.Game.Core;

/// <summary>One queued move of the scene flow: to <paramref name="Target"/>, or back to the boot scene to start
/// over. Its source is the scene that the change before it left active.</summary>
readonly record struct SceneChange(GameSceneManager.Scenes Target, bool Splash, bool Restart = false);
