/*
 * Sends the choices made in the settings popup, information pages and switches alike, under one
 * event name and one parameter. Both methods map an enum value to a fixed text, so renaming an
 * enum member leaves the recorded data unchanged, while editing a text changes it. They differ on
 * a value outside the enum: the page method warns and sends nothing, the switch method still sends
 * its event.
 */
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The settings popup.</summary>
    public static class SettingsPageEvents
    {
        /// <summary>
        /// The sign tells on from off and the size names the switch: 2 is sound on, -2 is sound
        /// off. Zero belongs to no member, so a default value names no switch.
        /// </summary>
        public enum SettingsTabs
        {
            FACEBOOK_DESELECTED = -3,
            SOUND_DISABLED = -2,
            MUSIC_DISABLED = -1,
            MUSIC_ENABLED = 1,
            SOUND_ENABLED = 2,
            FACEBOOK_SELECTED = 3,
        }

        public enum InfoTabs
        {
            PRIVACY_POLICY = 0,
            TERMS_OF_SERVICE = 1,
            DELETE_ACCOUNT = 2,
        }

        /// <summary>An information page; nothing is sent for any other value.</summary>
        public static void SettingsInfoPageEvent(InfoTabs infoValue)
        {
            var option = infoValue switch
            {
                InfoTabs.PRIVACY_POLICY => "PrivacyPolicy",
                InfoTabs.TERMS_OF_SERVICE => "TermsOfService",
                InfoTabs.DELETE_ACCOUNT => "DeleteAccount",
                _ => null,
            };
            if (option is null)
            {
                GameLog.Warn($"Event {E.SETTING_PAGE_EVENT} not recorded: no information page {(int)infoValue}");
                return;
            }
            Event(E.SETTING_PAGE_EVENT).AddParam(P.SETTING_OPTION_CLICKED, option).Log();
        }

        /// <summary>A switch of the settings; a value that names none is sent as "-".</summary>
        public static void SettingsPageEvent(SettingsTabs settingsValue) => Event(E.SETTING_PAGE_EVENT)
            .AddParam(P.SETTING_OPTION_CLICKED, settingsValue switch
            {
                SettingsTabs.FACEBOOK_DESELECTED => "FacebookButtonDeselected",
                SettingsTabs.SOUND_DISABLED => "SoundEffectsDisabled",
                SettingsTabs.MUSIC_DISABLED => "MusicButtonDisabled",
                SettingsTabs.MUSIC_ENABLED => "MusicButtonEnabled",
                SettingsTabs.SOUND_ENABLED => "SoundEffectsEnabled",
                SettingsTabs.FACEBOOK_SELECTED => "FacebookButtonSelected",
                _ => "",
            }).Log();
    }
}
