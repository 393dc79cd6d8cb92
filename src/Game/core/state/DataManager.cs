using System.Globalization;
using Penalty.Engine;
using Penalty.Game.Competition;
using Penalty.Game.Economy;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Rules.Social;

namespace Penalty.Game.Core;

/// <summary>
/// The client's state for the whole run, shared by screens, reply readers and analytics. It starts empty, is
/// written by the reply readers and the screens, and is not saved, except that currency changes save the
/// currency file and the held ad skips are kept in a file of their own.
/// </summary>
public static class DataManager
{
    /// <summary>The running match's score and turn.</summary>
    public static class GamePlayData
    {
        public static int PlayerTotalGoals { get; set; }
        public static int OpponentTotalGoals { get; set; }
        public static bool IsBotGame { get; set; }
        /// <summary>The local player shoots in the current turn.</summary>
        public static bool IsMyTurn { get; set; }
        /// <summary>The player's result per shot, in order.</summary>
        public static List<int> playerGoals = [];
        public static List<int> opponentGoals = [];
        public static bool ShowMyKeeperMovement;
    }

    /// <summary>Everything the screens share during a run.</summary>
    public static class UIData
    {
        const int MedalsPerReward = 25;
        const int OutfitSlots = 8;
        const int OpponentAttributes = 7;

        public static bool friendRequestFromGameEnd { get; set; }
        public static bool showRewardedBag { get; set; }
        /// <summary>The game-zone room of the current match.</summary>
        public static string? roomName { get; set; }
        public static string? PimageUrl { get; set; }
        public static string? OimageUrl { get; set; }
        public static string? PName { get; set; }
        public static string? OName { get; set; }
        public static string? OUserId { get; set; }
        /// <summary>0 the male characters, 1 the female ones.</summary>
        public static int OSelectedKit { get; set; }
        public static string? friendlyChallengerId { get; set; }
        /// <summary>The device's push token.</summary>
        public static string? fcmID { get; set; }
        public static bool isFriendlyMatch { get; set; }
        public static bool isChallenger { get; set; }
        /// <summary>The accepted friend challenge is played against a bot in the friend's place.</summary>
        public static bool isAsyncBotMatch { get; set; }
        /// <summary>Medals gathered toward the next season reward.</summary>
        public static int medalsCount { get; set; }
        public static int totalMedalsEarned { get; set; }
        public static string? friendRequestSentTo { get; set; }
        public static string? rewardBagType { get; set; }
        public static string? achievementRewardBagType { get; set; }
        public static string? challengeKey { get; set; }
        public static string? nextAchievementRewardType { get; set; }
        public static string? nextRewardBagType { get; set; }
        public static string? challengeExpireTime { get; set; }
        public static string? challengeFinishId { get; set; }
        public static string? AB_TEST_GROUP_NAME { get; set; }
        public static string? AB_TEST_EXPERIMENT_NAME { get; set; }
        public static int PLAYER_AB_TESTING_GROUP_ID;
        public static int bagSkipTimeInMinutes { get; set; }
        public static int unlockChallengesGemCount { get; set; }
        public static bool openChallengeBag { get; set; }
        public static bool achievementBagOpen { get; set; }
        public static bool hasBallChanged { get; set; }
        public static bool hasCostumeChanged { get; set; }
        /// <summary>The customisation change tracker, one for the run.</summary>
        public static Customisation.CustomisationReader customisationReader { get; set; } = new();
        public static bool isPracticeModeAvaliable { get; set; }
        /// <summary>Guards against a second start of matchmaking.</summary>
        public static bool canEnterMatchmaking { get; set; }
        public static bool isTierVisible { get; set; }
        public static byte customisationDataVersion { get; set; }
        public static byte shopDataVersion { get; set; }
        /// <summary>The lobby login fell back to the cached account.</summary>
        public static bool isSlowInternet { get; set; }
        public static string? serverAppVersion { get; set; }
        /// <summary>The profile picture has been fetched in this run.</summary>
        public static bool isProfilePicUpdated { get; set; }
        public static int oldLeagueIndex { get; set; }
        public static int newLeagueIndex { get; set; }
        public static int levelUpReward { get; set; }
        public static int medalsEarned { get; set; }
        public static List<string>? leagueNameList { get; set; }
        public static List<string>? colorCodeList { get; set; }
        /// <summary>New items per customisation category.</summary>
        public static List<int>? newItemsCount { get; set; }
        public static BagSlotData CurrentOpenBagContent { get; set; }
        public static FriendsDetails? friendsData { get; set; }
        public static FriendsDetails? suggestedFriendsData { get; set; }
        public static List<FriendInfo>? pendingFriendRequest { get; set; }
        /// <summary>The friends' online status.</summary>
        public static List<UserStatusInfo>? availability { get; set; }
        public static ShopTable? shopTable;
        public static UserDetails playerDetails = new();
        public static UserDetails opponentDetails = new();
        /// <summary>The player's record before the match, for the game-end comparison.</summary>
        public static UserDetails previousPlayerDetails = new();
        public static Queue<string> challengeRefreshQueue = new();
        public static Queue<ChallengeObject> challengeNotifQueue = new();
        public static ChallengeButtonState ChallengesButtonState { get; set; }
        public static CustomisationTable? customisationTable;
        /// <summary>The player's own picture, as every header, card and profile view shows it.</summary>
        public static Penalty.Engine.Ui.Sprite? playerProfile;
        /// <summary>The opponent's picture once fetched; none until then.</summary>
        public static Penalty.Engine.Ui.Sprite? opponentProfile;
        public static List<ChallengeObject>? challengesObjectList { get; set; }
        public static List<ChallengeObject>? achievementObjectList { get; set; }
        public static List<ChallengeObject>? gemUnlockedChallengesList { get; set; }
        /// <summary>The push payload the app was opened with; read once and cleared.</summary>
        public static IntentResponse? IntentResponse { get; set; }
        /// <summary>When each friend was last challenged, by user id.</summary>
        public static Dictionary<string, DateTime> friendLastChallengedTime = [];

        /// <summary>The keys of the friends' challenges the lobby has brought this run: the same challenge's push,
        /// which may come later, brings no second popup.</summary>
        public static HashSet<string> heardChallengeKeys = new(StringComparer.Ordinal);
        /// <summary>Raised by <see cref="AddCoins"/> and <see cref="RemoveCoins"/> with the change.</summary>
        public static event Action<long>? coinChange;
        /// <summary>Raised by <see cref="AddGems"/> and <see cref="RemoveGems"/> with the change.</summary>
        public static event Action<long>? gemChange;
        public static OpenBagData openBagData = new(GameLog.Relay);
        public static int customisationRequestItemType;
        public static string? customisationRequestUID;
        public static string? challengedPlayerID;
        public static string? addFriendID;
        public static string? challengeInitiatedID;
        public static int challengedFriendCategory;
        public static Action<List<FriendInfo>>? ProfileViewedListUpdated;
        public static Action<List<string>>? PendingSentRequest;
        public static int currentCurrencyUsedType { get; set; }
        public static int transactionSuccess { get; set; }
        public static List<List<ShopObject>>? shopObjectList { get; set; }
        public static List<ShopObject>? IAPshopObjectList { get; set; }
        public static ShopObject? currentPurchaseItem { get; set; }
        public static List<ShopObject> secondaryDealsShopList = [];
        public static bool isNotEnoughMoneyTransaction { get; set; }
        public static string? notEnoughMoneyLocation { get; set; }
        public static SeasonObject? seasonObject { get; set; }
        /// <summary>Index of the last season reward reached.</summary>
        public static int seasonRewardProgress { get; set; }
        public static ClaimSeasonRewardObject? claimSeasonRewardObject { get; set; }
        /// <summary>The moment the season ends, Unix time in milliseconds.</summary>
        public static long seasonRefreshTimeLeft { get; set; }
        public static string? proPassIAPId { get; set; }
        public static int proPassTransactionSuccess { get; set; }
        public static int seasonRewardBag { get; set; }
        public static bool rewardUnlockAnimPlay { get; set; }
        public static bool openSpinBag { get; set; }
        public static bool isSeasonRewardSpin { get; set; }
        public static int spinRewardFinalIndex { get; set; }
        public static List<SpinObject>? spinRewards { get; set; }
        public static bool IsUpgradedByRewardedAd { get; set; }
        public static bool IsFreeRewardSpin { get; set; }
        public static bool leaderRewardBag { get; set; }
        public static SpinWheelRewardClaim.RewardState spinRewardState { get; set; }
        public static SpinWheelRewardClaim.FirebaseRewardType firebaseRewardType { get; set; }
        /// <summary>The player's striker outfit ids, in the slot order of <see cref="Constants.ModelProperties"/>.
        /// </summary>
        public static string[] pStrikerModelId = EmptyOutfit();
        /// <summary>Never filled: keepers wear no outfit of their own.</summary>
        public static string[] pKeeperModelId = EmptyOutfit();
        public static string[] oStrikerModelId = EmptyOutfit();
        public static string[] oKeeperModelId = EmptyOutfit();
        public static int[] oAttributes = new int[OpponentAttributes];
        public static string? oBallId;
        /// <summary>The bag won in the finished match.</summary>
        public static int newBagType;
        public static LeaderboardContent? leaderBoardContent;
        /// <summary>The special shot of the current turn.</summary>
        public static int currentShot;
        public static CurrentBagOperation bagOperationData;
        /// <summary>The rewarded skips watched and not yet answered, in the order watched: each goes to the server
        /// once the lobby takes it, from whichever bag row is there then, and again on the next connection when the
        /// one it went on is gone before its answer came. The device's stored data keeps them across a quit.
        /// </summary>
        public static readonly List<HeldAdSkip> heldAdSkips = [];
        /// <summary>The account the <see cref="heldAdSkips"/> were watched on.</summary>
        public static string? heldAdSkipsFor;

        /// <summary>Takes the held skips that the device's stored data keeps, at the start of a run: a skip watched
        /// before a quit, whose answer never came, goes on this run's first connection.</summary>
        public static void RestoreHeldAdSkips()
        {
            if (LocalData.Current?.User.LoadHeldAdSkips() is not { } kept) return;
            heldAdSkips.Clear();
            heldAdSkips.AddRange(kept.Skips);
            heldAdSkipsFor = kept.Account;
        }

        /// <summary>Saves the held skips as they are now; called whenever one is added or dropped.</summary>
        public static void KeepHeldAdSkips() => LocalData.Current?.User.SaveHeldAdSkips(heldAdSkipsFor, heldAdSkips);
        /// <summary>Online players per tier.</summary>
        public static int[]? tierPlayersCount;
        public static int totalPlayersCount;
        public static List<TierInformation> tiersInformation = [];
        /// <summary>The player's user id, sent in every request.</summary>
        public static string? user_id;
        public static string? guest_userId;
        public static int tierNumber;

        public static CurrentBagOperation GetBagOperationData() => bagOperationData;

        /// <summary>Adds to the balance and, unless the coins were bought, to the coins earned in all, tells the
        /// subscribers and saves the currency file. A subscriber that fails is logged and does not stop the save.
        /// </summary>
        public static void AddCoins(long coins, bool countInTotal = true)
        {
            playerDetails.currentCoins += coins;
            if (countInTotal) playerDetails.totalCoins += coins;
            RaiseAndSave(coinChange, coins);
        }

        /// <summary>Adds to the gems, tells the subscribers and saves the currency file.</summary>
        public static void AddGems(int gems)
        {
            playerDetails.cash += gems;
            RaiseAndSave(gemChange, gems);
        }

        /// <summary>Takes from the balance (the coins earned in all stay), tells the subscribers of the change
        /// and saves the currency file.</summary>
        public static void RemoveCoins(long coins)
        {
            playerDetails.currentCoins -= coins;
            RaiseAndSave(coinChange, -coins);
        }

        public static void RemoveGems(int gems)
        {
            playerDetails.cash -= gems;
            RaiseAndSave(gemChange, -(long)gems);
        }

        /// <summary>Tells the subscribers of a balance the server replaced, and saves the currency file.</summary>
        public static void RaiseCoinChange(long change) => RaiseAndSave(coinChange, change);

        /// <summary>Tells the subscribers of a gem balance the server replaced, and saves the currency file.</summary>
        public static void RaiseGemChange(long change) => RaiseAndSave(gemChange, change);

        /// <summary>Takes the coin balance the server replied with (and the coins earned in all, when it sent
        /// them), tells the subscribers of the change and saves the currency file.</summary>
        public static void SetCoins(long current, long? total = null)
        {
            var change = current - playerDetails.currentCoins;
            playerDetails.currentCoins = current;
            if (total is { } all) playerDetails.totalCoins = all;
            RaiseAndSave(coinChange, change);
        }

        /// <summary>Takes the gem balance the server replied with, tells the subscribers of the change and saves
        /// the currency file.</summary>
        public static void SetGems(int gems)
        {
            var change = (long)gems - playerDetails.cash;
            playerDetails.cash = gems;
            RaiseAndSave(gemChange, change);
        }

        static void RaiseAndSave(Action<long>? change, long amount)
        {
            foreach (var subscriber in change?.GetInvocationList() ?? [])
            {
                try
                {
                    ((Action<long>)subscriber)(amount);
                }
                catch (Exception e)
                {
                    GameLog.Exception(e);
                }
            }
            try
            {
                LocalData.Current?.User.UpdateCurrencyAndMatchesForUser(playerDetails);
            }
            catch (Exception e)
            {
                GameLog.Exception(e);
            }
        }

        /// <summary>"Completed" once the last season reward is reached; else the medals, " / 25".</summary>
        public static string GetSliderMedalText() => SeasonCompleted()
            ? "Completed"
            : medalsCount.ToString(CultureInfo.InvariantCulture) + " / " + MedalsPerReward;

        public static float GetSliderFill() => SeasonCompleted() ? 1 : (float)medalsCount / MedalsPerReward;

        static bool SeasonCompleted() =>
            seasonObject is { } season && seasonRewardProgress >= (season.seasonRewards?.Count ?? 0) - 1;

        /// <summary>The position of a bag display name, or the number of names when it is none of them.</summary>
        public static int GetBagIndex(string? bagType)
        {
            for (var i = 0; i < UIConstants.bagTypes.Count; i++)
                if (UIConstants.bagTypes[i] == bagType) return i;
            return UIConstants.bagTypes.Count;
        }

        /// <summary>"BASIC" 0, "ADVANCE" 1, "PRO" 2; any other text is logged and gives -1.</summary>
        public static int GetBagType(string? bagType)
        {
            switch (bagType)
            {
                case BagConstants.BagType.BASIC: return 0;
                case BagConstants.BagType.ADVANCE: return 1;
                case BagConstants.BagType.PRO: return 2;
                default:
                    GameLog.Error("invalid bag type");
                    return -1;
            }
        }

        /// <summary>The player's striker outfit, from the female kit when a female character is chosen.</summary>
        public static void Set_PStrikerModelProperties() =>
            FillOutfit(pStrikerModelId,
                playerDetails.selectedKitType == 0 ? playerDetails.maleStriker : playerDetails.femaleStriker);

        /// <summary>The opponent's striker outfit, always from the male kit.</summary>
        public static void Set_OStrikerModelProperties() => FillOutfit(oStrikerModelId, opponentDetails.maleStriker);

        public static void Set_PKeeperModelProperties()
        {
        }

        public static void Set_OKeeperModelProperties()
        {
        }

        public static Constants.ModelProperties Get_PStrikerModelProperties() => Outfit(pStrikerModelId);
        public static Constants.ModelProperties Get_OStrikerModelProperties() => Outfit(oStrikerModelId);
        public static Constants.ModelProperties Get_PKeeperModelProperties() => Outfit(pKeeperModelId);
        public static Constants.ModelProperties Get_OKeeperModelProperties() => Outfit(oKeeperModelId);

        /// <summary>How many of the player's balls have the cards for an upgrade.</summary>
        public static int GetUpdateBallsCount() =>
            playerDetails.ballDetails?.ballDetailsContent?.Count(b => b is not null
                && b.attributeCardsCount >= b.cardsRequired) ?? 0;

        static string[] EmptyOutfit() => [.. Enumerable.Repeat("", OutfitSlots)];

        /// <summary>An absent kit, or an absent slot of it, leaves the slot empty.</summary>
        static void FillOutfit(string[] ids, PlayerKitAttributes? kit)
        {
            SelectedAndEnabledIds?[] slots =
                [kit?.model, kit?.hair, kit?.beard, kit?.shirt, kit?.pant, kit?.socks, kit?.shoes, kit?.gloves];
            for (var i = 0; i < OutfitSlots; i++) ids[i] = slots[i]?.selectedId ?? "";
        }

        static Constants.ModelProperties Outfit(string[] ids) =>
            new(ids[0], ids[1], ids[2], ids[3], ids[4], ids[5], ids[6], ids[7]);
    }
}
