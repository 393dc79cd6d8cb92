using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The bag-opening scene's manager: it takes the bag to open (once, clearing it), dresses the scene for the bag's
/// type, records the opening, starts the show, makes each card when the show asks for it and leads home through
/// an interstitial.
/// </summary>
public sealed class BagOpenSceneManager : Component
{
    public static BagOpenSceneManager? Instance { get; private set; }

    public BagOpeningAnimation? bagAnimation { get; set; }
    public BagAnimationAudio? bagAudio { get; set; }

    /// <summary>The bag's skinned mesh, which wears the bag type's texture.</summary>
    public SkinnedMeshRenderer? bagModel { get; set; }

    /// <summary>The picture behind everything, by bag type.</summary>
    public MeshRenderer? backgroundImage { get; set; }

    /// <summary>Makes the 3D card that a card of this type shows on, under the given parent.</summary>
    public required Func<Node, BagOpenSceneManager, CardDetailsContent, (Node Card, BagCard Face)> cardFactory
    {
        get;
        init;
    }

    public List<Node> Cards3D { get; private set; } = [];
    public List<BagCard> bagCards { get; } = [];
    public List<CardDetailsContent> cardsData { get; private set; } = [];
    public BagCard? bagCardState { get; private set; }
    public short currentCard { get; private set; }
    public short bagType { get; private set; }

    protected override void Start()
    {
        if (Instance is { IsAlive: true } other && other != this)
        {
            World.Destroy(this);
            return;
        }
        Instance = this;
        var bag = DataManager.UIData.openBagData;
        cardsData = bag.Cards ?? [];
        bagType = bag.BagType;
        Analytics(bag);
        bag.ClearOpenBagDetails();
        SetBagBackground(bagType);
        StartRoutine(SetTexture(bagType, SetBagTexture));
        Cards3D = [];
        AudioManager.Instance?.SetBackgroundMusicVolume(0.5f);
        bagAnimation?.StartAnimation(cardsData.Count, bagType);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        bagAnimation = null;
        bagAudio = null;
        bagCardState = null;
        Cards3D.Clear();
        cardsData.Clear();
        foreach (var card in bagCards) card.CleanUp();
        bagCards.Clear();
    }

    static void Analytics(OpenBagData bag)
    {
        var cards = bag.Cards?.Cast<CardDetailsContent?>().ToList();
        switch (bag.Source)
        {
            case OpenBagData.BagSource.DEFAULT:
                FirebaseUtilsUI.BagEvents.SetOpenBagID(DataManager.UIData.CurrentOpenBagContent.uid);
                FirebaseUtilsUI.BagEvents.BagDetailsEvent(cards, 0);
                break;
            case OpenBagData.BagSource.LEADERBOARD_REWARD:
                FirebaseUtilsUI.BagEvents.SetOpenBagID("LB", (FirebaseUtilsUI.BagEvents.BagType)bag.BagType);
                FirebaseUtilsUI.BagEvents.BagDetailsEvent(cards, 1);
                break;
            case OpenBagData.BagSource.ACHIEVEMENT_BAG:
                FirebaseUtilsUI.BagEvents.SetOpenBagID("Challenge_" + DataManager.UIData.achievementRewardBagType);
                FirebaseUtilsUI.BagEvents.BagDetailsEvent(cards, 1);
                DataManager.UIData.achievementRewardBagType = DataManager.UIData.nextAchievementRewardType;
                break;
            case OpenBagData.BagSource.CHALLENGE_BAG:
                FirebaseUtilsUI.BagEvents.SetOpenBagID("Challenge_" + DataManager.UIData.rewardBagType);
                FirebaseUtilsUI.BagEvents.BagDetailsEvent(cards, 1);
                DataManager.UIData.rewardBagType = DataManager.UIData.nextRewardBagType;
                break;
        }
    }

    public void SetCardData()
    {
        var card = GenerateSequenceCard();
        if (card is null) return;
        Cards3D.Add(card);
        card.SetActive(false);
    }

    /// <summary>The next card, made hidden with the face its type calls for; none once every card is made.</summary>
    public Node? GenerateSequenceCard()
    {
        if (currentCard >= cardsData.Count) return null;
        var (card, face) = cardFactory(Node, this, cardsData[currentCard]);
        bagCardState = face;
        bagCards.Add(face);
        return card;
    }

    public void SetCardActive(bool active) => GetLatestCard()?.SetActive(active);

    public void ReadCardData()
    {
        if (currentCard >= cardsData.Count || bagCardState is null) return;
        bagCardState.GetData(cardsData[currentCard]);
        currentCard++;
    }

    public CardDetailsContent? GetLatestCardType() => currentCard < cardsData.Count ? cardsData[currentCard] : null;

    public Node? GetLatestCard() => Cards3D.Count == 0 ? null : Cards3D[^1];

    public TimelinePlayer? GetCurrentPlayable()
    {
        if (GetLatestCard() is not { } card)
        {
            GameLog.Error("Latest Card is Null");
            return null;
        }
        var player = card.Children.Count > 1 ? card.Children[1].Get<TimelinePlayer>() : null;
        if (player is null) GameLog.Error("The latest card has no reveal timeline");
        return player;
    }

    public short GetBagType() => bagType;

    /// <summary>Home through an interstitial; the music comes back up first.</summary>
    public void LoadHomeScreen()
    {
        void Home()
        {
            AudioManager.Instance?.SetBackgroundMusicVolume(1);
            GameSceneManager.Instance?.LoadGameStart();
        }
        if (World.Find<IAdFront>()?.GetInterstitial() is { } ad)
            ad.ShowInterstitialAd(Home, InterstitialAdTransition.OTHER_MISC_TRANSITIONS);
        else Home();
    }

    public void SetBagBackground(int index)
    {
        if (backgroundImage is null) return;
        var name = NonRetina.bagOpeningFolder + index switch
        {
            2 => "pro_bag",
            1 => "advance_bag",
            _ => "basic_bag",
        };
        if (World.TryService<AssetCatalog>()?.Load<Texture>(name) is { } texture)
            backgroundImage.Material.BaseMap = texture;
    }

    public void SetChallengeBagBackGround(int index) => SetBagBackground(index);

    /// <summary>Loads the bag texture of <paramref name="index"/> (a season bag's instead when one is due) and
    /// hands it to <paramref name="action"/>.</summary>
    public System.Collections.IEnumerator SetTexture(int index, Action<Texture> action)
    {
        if (index < 0 || index >= BagTextureAssets.BagTextures.Count)
        {
            GameLog.Info("Index not in range with the bag textures.");
            yield break;
        }
        if (DataManager.UIData.seasonRewardBag != 0)
        {
            index = DataManager.UIData.seasonRewardBag;
            DataManager.UIData.seasonRewardBag = 0;
        }
        var request = World.TryService<AssetCatalog>()?.LoadAsync<Texture>(BagTextureAssets.BagTextures[index]);
        if (request is null)
        {
            GameLog.Error("Couldn't load the bag texture.");
            yield break;
        }
        while (!request.IsDone) yield return null;
        if (request.Asset is { } texture) action(texture);
        else GameLog.Error("Couldn't load the bag texture.");
    }

    public void SetBagTexture(Texture texture)
    {
        // The lid shares the body's skin, so it wears the same texture.
        bagModel?.SharedMaterial?.SetTexture(Material.BaseMapSlot, texture);
    }
}
