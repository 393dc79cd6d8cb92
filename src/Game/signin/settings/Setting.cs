/*
 * Shows the stored sound and login settings and passes on the player's changes. Start sets the
 * login images, the ids and the switches from what is stored, then listens for presses. A switch
 * press goes to SoundSwitches, is reported as an event and slides the knob; the login button
 * starts a routine that ends in FacebookLogin, and the info button opens the popup of InfoLayout.
 */
using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Page = Penalty.Game.Core.FirebaseUtilsUI.SettingsPageEvents;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// The settings page: the music and sound switches, the player's ids, the social login button and the way to the
/// information page, where the account can be deleted. It is built afresh each time it opens.
/// </summary>
public sealed class Setting : Component
{
    public required Toggle soundEffect { get; init; }
    public required Toggle music { get; init; }
    public required Text userId { get; init; }
    public required Text deviceId { get; init; }
    public required Button fbButton { get; init; }
    public required Node fbLoginImage { get; init; }
    public required Node fbLogoutImage { get; init; }
    public required Button infoButton { get; init; }

    /// <summary>The privacy-options button of consent.</summary>
    public Node? privacyOptionsSlot { get; init; }

    /// <summary>
    /// The last switch event sent, as the number of its SettingsTabs value.
    /// </summary>
    public int analyticsSettingsValue;

    protected override void Start()
    {
        FBBtnSetImage();
        userId.Content = UI.playerDetails.userId ?? "";
        deviceId.Content = UI.playerDetails.deviceId ?? "";
        SetValues();
        fbButton.OnClick.AddListener(() =>
        {
            // The social login takes the player away from the game; coming back is no fresh opening for the ads.
            if (AdManager.Instance is { } ads) ads.socialButtonPressed = true;
            StartRoutine(FBLogin());
        });
        infoButton.OnClick.AddListener(OpenInfo);
    }

    /// <summary>
    /// Hiding the page destroys it, so a page once switched off cannot be shown again and a new one
    /// has to be built. ProfileSettings.DestroyChildren sets this off when it deactivates the old
    /// page.
    /// </summary>
    protected override void OnDisable() => Destroy(Node);

    public void FBBtnSetImage()
    {
        fbButton.Interactable = true;
        // A stored 1 counts as logged in, and any other value as logged out. The two images get
        // opposite states, so exactly one of them is switched on.
        var loggedIn = StoredSettings.Current.GetInt(Prefs.FBLogin) == 1;
        World.Log.Info("Social login active: " + loggedIn);
        fbLogoutImage.SetActive(loggedIn);
        fbLoginImage.SetActive(!loggedIn);
    }

    public void SetValues()
    {
        var stored = StoredSettings.Current;
        // Reads with a default of 1 and writes the result back, so a setting not stored yet
        // becomes on. The reads below give no default and rely on this.
        stored.SetInt(Prefs.Music, stored.GetInt(Prefs.Music, 1));
        stored.SetInt(Prefs.SoundEffect, stored.GetInt(Prefs.SoundEffect, 1));
        // Set without notifying, and before the listeners are attached, so showing the stored
        // state is neither reported as a player's change nor written again.
        music.SetIsOnWithoutNotify(stored.GetInt(Prefs.Music) == 1);
        StartRoutine(SoundSwitches.MoveToggle(music.IsOn, SoundSwitches.Knob(music)));
        soundEffect.SetIsOnWithoutNotify(stored.GetInt(Prefs.SoundEffect) == 1);
        StartRoutine(SoundSwitches.MoveToggle(soundEffect.IsOn, SoundSwitches.Knob(soundEffect)));
        music.OnValueChanged.AddListener(BackGroundMusicBtnClick);
        soundEffect.OnValueChanged.AddListener(SoundEffectsBtnClick);
    }

    public void BackGroundMusicBtnClick(bool isOn)
    {
        SoundSwitches.SetMusic(isOn);
        analyticsSettingsValue = isOn ? (int)Page.SettingsTabs.MUSIC_ENABLED : (int)Page.SettingsTabs.MUSIC_DISABLED;
        Page.SettingsPageEvent((Page.SettingsTabs)analyticsSettingsValue);
        StartRoutine(SoundSwitches.MoveToggle(isOn, SoundSwitches.Knob(music)));
    }

    public void SoundEffectsBtnClick(bool isOn)
    {
        SoundSwitches.SetSoundEffect(isOn);
        analyticsSettingsValue = isOn ? (int)Page.SettingsTabs.SOUND_ENABLED : (int)Page.SettingsTabs.SOUND_DISABLED;
        Page.SettingsPageEvent((Page.SettingsTabs)analyticsSettingsValue);
        StartRoutine(SoundSwitches.MoveToggle(isOn, SoundSwitches.Knob(soundEffect)));
    }

    public IEnumerator FBLogin()
    {
        UI.canEnterMatchmaking = false;
        yield return Wait.EndOfFrame;
        // Read before FBlogin runs, so the event tells what the press asks for: a stored 1 is
        // reported as deselected, anything else as selected.
        var loggedIn = StoredSettings.Current.GetInt(Prefs.FBLogin) == 1;
        Page.SettingsPageEvent(loggedIn ? Page.SettingsTabs.FACEBOOK_DESELECTED : Page.SettingsTabs.FACEBOOK_SELECTED);
        FacebookLogin.Instance?.FBlogin();
    }

    void OpenInfo()
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
        DependencyManager.instance?.Open(InfoLayout.Build());
    }
}
