using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Ui;

/// <summary>The home's way into a match: the tier screen, or straight into the first tier when the server hides
/// the tiers.</summary>
public static class PlayButton
{
    public static void PlayClicked()
    {
        AudioManager.Instance?.Play(AudioConstants.PLAY_BUTTON);
        if (DataManager.UIData.isTierVisible) TabSwitch.Instance?.ShowTierScreen();
        else GamePlayLogin.Select(1);
        FirebaseUtilsUI.HomeScreenEvents.PlayButtonClickedEvent();
    }
}
