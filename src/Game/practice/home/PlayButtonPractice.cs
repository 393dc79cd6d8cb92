/*
 * Handles the practice play button's tap: it plays the sound, asks for practice mode, then reports
 * the click, in that order.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Practice;

/// <summary>Starts practice.</summary>
public class PlayButtonPractice : Component
{
    public void PlayClicked()
    {
        AudioManager.Instance?.Play(AudioConstants.PLAY_BUTTON);
        GameSceneManager.Instance?.LoadPracticeMode();
        FirebaseUtilsUI.HomeScreenEvents.PlayButtonClickedEvent();
    }
}
