using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;

namespace Penalty.Game.SignIn.Pages;

/// <summary>The plain settings page: the music and sound switches alone. An absent setting shows as off.</summary>
public sealed class Settings : Component
{
    public required Toggle soundEffect { get; init; }
    public required Toggle music { get; init; }

    protected override void OnEnable() => setValues();

    protected override void OnDisable() => Destroy(Node);

    public void setValues()
    {
        music.OnValueChanged.RemoveAllListeners();
        soundEffect.OnValueChanged.RemoveAllListeners();
        music.OnValueChanged.AddListener(BackGroundMusicBtnClick);
        soundEffect.OnValueChanged.AddListener(SoundEffectsBtnClick);
        var stored = StoredSettings.Current;
        soundEffect.SetIsOnWithoutNotify(stored.GetInt(Prefs.SoundEffect) == 1);
        music.SetIsOnWithoutNotify(stored.GetInt(Prefs.Music) == 1);
    }

    public void BackGroundMusicBtnClick(bool isOn)
    {
        World.Log.Info("Sound Toggle");
        SoundSwitches.SetMusic(isOn);
    }

    public void SoundEffectsBtnClick(bool isOn) => SoundSwitches.SetSoundEffect(isOn);
}
