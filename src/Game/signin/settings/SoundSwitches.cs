using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;

namespace Penalty.Game.SignIn;

/// <summary>The music and sound-effect switches as both settings pages keep them: stored as 1 or 0, handed to the
/// audio manager when there is one.</summary>
public static class SoundSwitches
{
    public const float KnobOn = 90, KnobOff = 15;
    const float SlideSeconds = 0.2f;

    public static void SetMusic(bool isOn)
    {
        StoredSettings.Current.SetInt(Prefs.Music, isOn ? 1 : 0);
        AudioManager.Instance?.CheckForBackgroundMusic(isOn);
    }

    public static void SetSoundEffect(bool isOn)
    {
        StoredSettings.Current.SetInt(Prefs.SoundEffect, isOn ? 1 : 0);
        AudioManager.Instance?.CheckForSoundEffect(isOn);
    }

    /// <summary>Slides a switch's knob to its on or off place, one step a frame, keeping its height.</summary>
    public static IEnumerator MoveToggle(bool isOn, UiRect knob)
    {
        var from = knob.AnchoredPosition.X;
        var to = isOn ? KnobOn : KnobOff;
        for (var elapsed = 0f; elapsed < SlideSeconds; elapsed += World.Current?.Time.DeltaTime ?? SlideSeconds)
        {
            knob.AnchoredPosition = knob.AnchoredPosition with { X = from + (to - from) * (elapsed / SlideSeconds) };
            yield return null;
        }
        knob.AnchoredPosition = knob.AnchoredPosition with { X = to };
    }

    /// <summary>The knob of a switch as the kit builds it.</summary>
    public static UiRect Knob(Toggle toggle) => toggle.Node.Children[0].Children[1].Rect();
}
