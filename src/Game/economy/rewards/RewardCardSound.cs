using Penalty.Engine;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>The sound of the won reward's kind, as its claim opens; the music comes back up with it.</summary>
public static class RewardCardSound
{
    public const float MusicBack = 2;

    public static void PlayRewardAudio()
    {
        var audio = AudioManager.Instance;
        audio?.ResetBackgroundMusicVolume(MusicBack);
        if (audio is null || SpinWheelManager.Instance?.currentReward is not { } reward) return;
        if (Sound(reward) is { } name) audio.Play(name);
    }

    /// <summary>The sound's name; null for an item whose id does not start with a number.</summary>
    public static string? Sound(SpinObject reward)
    {
        switch (reward)
        {
            case ItemReward item:
                if (item.id is not { Length: >= 3 } id || !int.TryParse(id[..3], out var kind))
                {
                    World.Current?.Log.Error("string format incorrect");
                    return null;
                }
                return kind is 107 or 108 ? AudioConstants.GLOVES_BOOTS_CARD : AudioConstants.SHIRT_SHORT_SOCKS_CARD;
            case BagReward:
                return AudioConstants.BAG_DROP;
            case CurrencyReward { type: 1 }:
                return AudioConstants.GEMS_CARD;
            default:
                return AudioConstants.COINS_CARD;
        }
    }
}
