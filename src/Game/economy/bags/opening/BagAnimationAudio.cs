using Penalty.Engine;
using Penalty.Engine.Audio;
using Penalty.Game.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The bag show's sounds, all on one source, so a new sound cuts off the one playing: the fall, the opening of the
/// bag's type, the cards flying out, the spread, and a reveal sound for each kind of card.
/// </summary>
public sealed class BagAnimationAudio : Component
{
    public enum BagAudio
    {
        BAG_FALL = 0,
        BAG_OPENING = 1,
        CARDS_FLY_OUT = 2,
        CARDS_SHOW = 3,
    }

    AudioSource? source;

    public AudioClip? bagFallClip { get; init; }
    public AudioClip? cardFlyUp { get; init; }
    public AudioClip? cardShowClip { get; init; }

    /// <summary>By bag type: basic, advance, pro.</summary>
    public IReadOnlyList<AudioClip?> cardOpenClips { get; init; } = [];

    /// <summary>Indexed as <see cref="GetCardTypeSound"/> answers.</summary>
    public IReadOnlyList<AudioClip?> cardRevealClips { get; init; } = [];

    /// <summary>The bag type whose opening sound plays; the scene's.</summary>
    public Func<int> bagType { get; init; } = () => 0;

    /// <summary>The clip played last, for tests and the tour.</summary>
    public AudioClip? LastPlayed { get; private set; }

    public void StartAudio(BagAudio kind) => Play(kind switch
    {
        BagAudio.BAG_FALL => bagFallClip,
        BagAudio.BAG_OPENING => At(cardOpenClips, bagType()),
        BagAudio.CARDS_FLY_OUT => cardFlyUp,
        _ => cardShowClip,
    });

    public void PlayCardReveal(CardDetailsContent? card) => Play(At(cardRevealClips, GetCardTypeSound(card)));

    /// <summary>0 shoes, gloves and other outfits (also consumables and unknown kinds), 1 shirts, shorts and socks,
    /// 2 to 5 the four attributes (an unknown attribute 2), 6 balls, 7 coins, 8 gems.</summary>
    public static int GetCardTypeSound(CardDetailsContent? card) => card?.cardType switch
    {
        UIConstants.BAG_CARD_ASSET => GetOutfitSound(card.cardId),
        UIConstants.BAG_CARD_PLAYER_ATTRIBUTE => GetAttributeSound(card.cardId),
        UIConstants.BAG_CARD_BALL_ATTRIBUTE => 6,
        UIConstants.BAG_CARD_COIN => 7,
        UIConstants.BAG_CARD_CASH => 8,
        _ => 0,
    };

    static int GetOutfitSound(string? id) => Rules.Customisation.ItemIds.KindOf(id) is "104" or "105" or "106" ? 1 : 0;

    static int GetAttributeSound(string? id)
    {
        for (var i = 0; i < UIConstants.attributeIds.Count; i++)
            if (UIConstants.attributeIds[i] == id) return i + 2;
        return 2;
    }

    static AudioClip? At(IReadOnlyList<AudioClip?> clips, int index) =>
        index >= 0 && index < clips.Count ? clips[index] : null;

    void Play(AudioClip? clip)
    {
        if (clip is null) return;
        if (source is null)
        {
            source = Node.Get<AudioSource>() ?? Node.Add(new AudioSource());
            source.Mute = World.TryService<Settings>()?.GetInt("soundEffect", 1) == 0;
        }
        source.Clip = clip;
        source.Play();
        LastPlayed = clip;
    }
}
