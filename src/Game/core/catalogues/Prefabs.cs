/*
 * Names the interface objects and stadium models that are created at run time, as constants only,
 * so nothing is loaded or checked here and a wrong path shows up only when it is used. Private
 * prefixes ending in a slash hold the folders, and the compiler joins them with the object names.
 * Some prefixes build on others, so changing one moves everything below it. Since constants are
 * copied into the code that uses them, a separately built assembly has to be rebuilt after a
 * change.
 */
namespace Penalty.Game.Core;

/// <summary>Resource paths of the interface objects that screens create: screens, cards and popups.</summary>
public static class Prefabs
{
    const string customise = "Prefabs/GameStart/Customise/";
    public const string myBallCard = customise + "MyBallCard";
    public const string outfitContent = customise + "OutfitContent";
    public const string myAttributeCard = customise + "MyAttributeCard";
    public const string ATTRIBUTE_POPUP = customise + "AttributePopup";
    public const string CONSUMABLE_CARD = customise + "ConsumableCard";
    public const string CONSUMABLE_CATEGORY = customise + "ConsumableCategory";
    public const string CONSUMABLE_POPUP = customise + "ConsumablePopup";

    public const string RateAppPopup = "Prefabs/GameStart/Common/RateApp";
    public const string notificationPopup = "Prefabs/GameStart/Common/NotificationPopUp";
    public const string NOT_ENOUGH_COINS = "Prefabs/GameStart/Common/NotEnoughCoins";
    /// <summary>
    /// Lies under PracticeMode, not with the other rating popup in GameStart/Common; the two are
    /// separate objects.
    /// </summary>
    public const string FSRateAppPopup = "Prefabs/PracticeMode/FSRateApp";

    const string friends = "Prefabs/GameStart/FriendsAndGift/";
    public const string friendCard = friends + "FriendCard";
    public const string PROFILE_VIEWER_CARD = friends + "ProfileViewerCard";
    public const string FRIEND_REQUEST_PREFAB = friends + "FriendRequest";
    public const string FRIEND_REQUEST_POPUP = friends + "FriendRequestPopup";

    const string shop = "Prefabs/GameStart/Shop/";
    public const string currencyShopCard = shop + "CurrencyShopCard";
    public const string specialShotShopCard = shop + "SpecialShotShopCard";
    public const string shopSection = shop + "ShopSection";
    public const string purchasePopUp = shop + "PurchasePopUp";
    /// <summary>
    /// A different object from NOT_ENOUGH_COINS: this one belongs to the shop folder, that one to
    /// GameStart/Common.
    /// </summary>
    public const string notEnoughMoneyPopUp = shop + "NotEnoughMoneyPopup";

    public const string LeaguesPanel = "Prefabs/GameStart/Leagues/LeaguePanel";
    public const string LeaguesCard = "Prefabs/GameStart/Leagues/LeagueCard";

    /// <summary>
    /// The bag states, the challenges and, through those, the seasons all hang below this prefix,
    /// so changing it moves them too.
    /// </summary>
    const string home = "Prefabs/GameStart/Home/";
    public const string slotCardPrefab = home + "SlotCard";
    public const string bag3dCardPrefab = home + "BagCard";
    public const string bag3dAttributePrefab = home + "BagAttributeCard";
    public const string bag3dAssetPrefab = home + "BagAssetCard";
    public const string bag3dBallCard = home + "BagBallCard";
    public const string changeProfileImageName = home + "ChangeProfileImageNamePanel";
    public const string DeleteAccountPopUp = home + "DeleteAccount";

    const string bagStates = home + "BagCardsStates/";
    public const string noBagPrefab = bagStates + "NoBag";
    /// <summary>
    /// The object is called "AvailableBag", and the unlocked one below "OpeningBag": constant and
    /// object names differ here, so search for the path text when looking for the asset.
    /// </summary>
    public const string lockedBagPrefab = bagStates + "AvailableBag";
    public const string unlockedBagPrefab = bagStates + "OpeningBag";
    public const string readyBagPrefab = bagStates + "ReadyBag";

    public const string ChallengesFolder = home + "Challenges/";
    public const string ChallengesPanel = ChallengesFolder + "ChallengesPanel";
    public const string ChallengesNotification = ChallengesFolder + "ChallengesNotification";
    public const string ChallengesPrefab = ChallengesFolder + "ChallengesPrefab";
    public const string ChallengesRefreshTimer = ChallengesFolder + "ChallengesRefreshTimer";
    /// <summary>
    /// The object's name ends in "GamePlay", which the constant shortens; it is separate from
    /// ChallengesNotification above.
    /// </summary>
    public const string ChallengesNotificationGame = ChallengesFolder + "ChallengesNotificationGamePlay";

    /// <summary>
    /// Third step of a chain: home, then Challenges, then Seasons. SeasonTrack, for example,
    /// becomes "Prefabs/GameStart/Home/Challenges/Seasons/SeasonTrack".
    /// </summary>
    public const string SeasonsFolder = ChallengesFolder + "Seasons/";
    public const string SeasonRewardImage = SeasonsFolder + "SeasonRewardImage";
    public const string SeasonRewardsSectionPrefab = SeasonsFolder + "SeasonRewardsSectionPrefab";
    public const string SeasonRewardsTopSection = SeasonsFolder + "SeasonRewardsTopSection";
    public const string SeasonRewardCard = SeasonsFolder + "SeasonRewardCard";
    public const string CurrentLevelBorderImage = SeasonsFolder + "CurrentLevelBorderImage";
    public const string SeasonSpinRewardPrefab = SeasonsFolder + "SeasonSpinRewardPrefab";
    public const string PurchaseProPassPopup = SeasonsFolder + "PurchaseProPassPopup";
    public const string ProPassPurchasedUX = SeasonsFolder + "ProPassPurchasedUX";
    public const string ProPassPurchaseLoadingIcon = SeasonsFolder + "ProPassPurchaseLoading";
    public const string SeasonTrack = SeasonsFolder + "SeasonTrack";

    public const string levelUpPrefab = "Prefabs/GameEnd/" + "Level-Up";
    /// <summary>
    /// A complete path whose folder and object share a name, not a prefix like the lower-case
    /// constants around it.
    /// </summary>
    public const string tier = "Prefabs/GameStart/Tier/Tier";
    public const string spinWheelScreen = "Prefabs/GameStart/SpinWheel/SpinWheelPanel";
    public const string spinWheelDiscSegment = "Prefabs/GameStart/SpinWheel/DiscSegmentPrefab";

    const string leaderboard = "Prefabs/GameStart/Leaderboard/";
    public const string LEADERBOARD_SCREEN_PREFAB = leaderboard + "Leaderboard";
    public const string USER_RANK_PREFAB = leaderboard + "UserRank";
    public const string PLAYER_COUNT_PREFAB = leaderboard + "PlayerCount";
    public const string LEADERBOARD_PROFILE = leaderboard + "OpponentProfilePanel";
    public const string LEADERBOARD_REWARD_POPUP = leaderboard + "LeaderboardReward";

    public const string REWARD_POPUP_PREFAB = "Prefabs/GameStart/Utils/RewardPopupPanel";
    public const string DAILY_REWARD_POPUP = "Prefabs/GameStart/DailyLogin/DailyRewards";

    /// <summary>
    /// Not the same folder as "Prefabs/GameStart/Common/", where the rating, notification and coin
    /// popups lie.
    /// </summary>
    const string common = "Prefabs/Common/";
    public const string NAME_POPUP = common + "NamePopup";
    public const string LOADING_FEEDBACK = common + "LoadingFeedback";
    public const string POP_UP_BG = common + "PopUpBg";
    public const string GENERIC_POPUP = common + "GenericPopup";
    public const string ITEM_NOTIFICATION = common + "ItemNotification";

    public const string WALLS_PREFAB = "Prefabs/GamePlay/Walls";

    const string stadium = "Prefabs/GamePlay/Stadium/";
    /// <summary>
    /// The four stadiums stand in the order of the stadium lists in NonRetina: USA 0, Brazil 1,
    /// Spain 2, England 3. Nothing here ties a number to a path, so the code that picks a stadium
    /// has to keep to the order of those textures.
    /// </summary>
    public const string usaStadium = stadium + "USA_Stadium";
    public const string brazilStadium = stadium + "Brazil_Stadium";
    public const string spainStadium = stadium + "Spain_Stadium";
    /// <summary>
    /// The England stadium's object is named "Old_Stadium", just as its adverts in NonRetina use
    /// "adverts_old_texture".
    /// </summary>
    public const string englandStadium = stadium + "Old_Stadium";
}
