using Penalty.Rules.Economy;

namespace Penalty.Rules.Core;

/// <summary>
/// The player's account as the server keeps it. The same record arrives from the server, is cached on the device
/// and is built on the device for a first start; its member names are its JSON keys.
/// </summary>
public sealed class UserDetails
{
    public string? userId { get; set; }
    public string? deviceId { get; set; }
    public string? userName { get; set; }
    public string? language { get; set; }
    /// <summary>A built-in avatar's resource path, an uploaded picture's address, or "default".</summary>
    public string? profileImage { get; set; }
    public string? selectedGender { get; set; }
    /// <summary>How full the current level's experience bar is, in percent.</summary>
    public float xpFill { get; set; }
    /// <summary>The next free spin, Unix time in milliseconds.</summary>
    public long timerForSpinList { get; set; }
    /// <summary>Gems, the second currency.</summary>
    public int cash { get; set; }
    public int level { get; set; }
    public int userXP { get; set; }
    public int localWinStreak { get; set; }
    public int winStreak { get; set; }
    /// <summary>Coins earned in all; every coin gain adds to it as well as to <see cref="currentCoins"/>.</summary>
    public long totalCoins { get; set; }
    public int totalWinings { get; set; }
    /// <summary>The coin balance.</summary>
    public long currentCoins { get; set; }
    public int totalMatchPlayed { get; set; }
    public int rankingForMatchMaking { get; set; }
    public int abTestingGroupId { get; set; }
    public bool isDuplicateClean { get; set; }
    public bool showRewardedBag { get; set; }
    public bool isNewPlayer { get; set; }
    public int totalNumOfBagsReceived { get; set; }
    public bool challengeEnabled { get; set; }
    public string? country { get; set; }
    public string? city { get; set; }
    public string? continent { get; set; }
    public string? countryCode { get; set; }
    /// <summary>Ids of owned items the player has not looked at yet.</summary>
    public List<string>? unexploredAssetList { get; set; }
    /// <summary>0 plays the male characters, any other value the female ones.</summary>
    public int selectedKitType { get; set; }
    public PlayerKitAttributes? maleGoalie { get; set; }
    public PlayerKitAttributes? femaleGoalie { get; set; }
    public PlayerKitAttributes? maleStriker { get; set; }
    public PlayerKitAttributes? femaleStriker { get; set; }
    public List<UserFriend>? friendList { get; set; }
    public List<RewardAdDetails>? rewardAdList { get; set; }
    public BagDetails? bagDetails { get; set; }
    public BallDetails? ballDetails { get; set; }
    public UserPlayingAttributes? userPlayingAttributes { get; set; }
    public FreeRewardData? freeRewardsData { get; set; }
    public int unseenFriendRequestCount { get; set; }
    /// <summary>A spin-wheel reward won and not yet claimed.</summary>
    public DeserialiseReward? unclaimedSpinRewards { get; set; }
    DeserialiseReward? potentialSpinRewards { get; set; }
    public bool isAdDisabled { get; set; }
    public int medalsCount { get; set; }

    public UserDetails()
    {
    }

    public UserDetails(string? userId, string? deviceId, string? userName, string? profileImage,
        string? selectedGender, string? language, string? country, string? city, string? continent,
        string? countryCode, int userXP, int totalCoins, int currentCoins, int level, int cash, int totalMatchPlayed,
        int rankingForMatchMaking, int abTestingGroupId, int totalWinings, int localWinStreak, int winStreak,
        int totalNumOfBagsReceived, float xpFill, long timeLeftForNextSpin, bool challengeEnabled,
        bool isDuplicateClean, bool showRewardedBag, bool isNewPlayer, List<string>? unexploredAssetList,
        int selectedKitType, PlayerKitAttributes? maleStriker, PlayerKitAttributes? maleGoalie,
        PlayerKitAttributes? femaleStriker, PlayerKitAttributes? femaleGoalie,
        UserPlayingAttributes? userPlayingAttributes, BagDetails? bagDetails, BallDetails? ballDetails,
        List<RewardAdDetails>? rewardAdList, List<UserFriend>? friendList, FreeRewardData? freeRewardData,
        DeserialiseReward? unclaimedSpinReward, int unseenFriendRequestCount, bool isAdDisabled)
    {
        this.userId = userId;
        this.deviceId = deviceId;
        this.userName = userName;
        this.profileImage = profileImage;
        this.selectedGender = selectedGender;
        this.language = language;
        this.country = country;
        this.city = city;
        this.continent = continent;
        this.countryCode = countryCode;
        this.userXP = userXP;
        this.totalCoins = totalCoins;
        this.currentCoins = currentCoins;
        this.level = level;
        this.cash = cash;
        this.totalMatchPlayed = totalMatchPlayed;
        this.rankingForMatchMaking = rankingForMatchMaking;
        this.abTestingGroupId = abTestingGroupId;
        this.totalWinings = totalWinings;
        this.localWinStreak = localWinStreak;
        this.winStreak = winStreak;
        this.totalNumOfBagsReceived = totalNumOfBagsReceived;
        this.xpFill = xpFill;
        timerForSpinList = timeLeftForNextSpin;
        this.challengeEnabled = challengeEnabled;
        this.isDuplicateClean = isDuplicateClean;
        this.showRewardedBag = showRewardedBag;
        this.isNewPlayer = isNewPlayer;
        this.unexploredAssetList = unexploredAssetList;
        this.selectedKitType = selectedKitType;
        this.maleStriker = maleStriker;
        this.maleGoalie = maleGoalie;
        this.femaleStriker = femaleStriker;
        this.femaleGoalie = femaleGoalie;
        this.userPlayingAttributes = userPlayingAttributes;
        this.bagDetails = bagDetails;
        this.ballDetails = ballDetails;
        this.rewardAdList = rewardAdList;
        this.friendList = friendList;
        freeRewardsData = freeRewardData;
        unclaimedSpinRewards = unclaimedSpinReward;
        this.unseenFriendRequestCount = unseenFriendRequestCount;
        this.isAdDisabled = isAdDisabled;
    }

    /// <summary>
    /// A copy with its own scalars, texts, nested records and list containers; the records inside the lists
    /// (friends, ad grants, bag slots, cards, owned balls) are the same objects as in this account.
    /// </summary>
    public UserDetails DeepCopy() => Copy(ownElements: false);

    /// <summary>A copy that shares nothing that can be changed through it, list elements included.</summary>
    public UserDetails DetachedCopy() => Copy(ownElements: true);

    UserDetails Copy(bool ownElements) => new()
    {
        userId = userId,
        deviceId = deviceId,
        userName = userName,
        language = language,
        profileImage = profileImage,
        selectedGender = selectedGender,
        xpFill = xpFill,
        timerForSpinList = timerForSpinList,
        cash = cash,
        level = level,
        userXP = userXP,
        localWinStreak = localWinStreak,
        winStreak = winStreak,
        totalCoins = totalCoins,
        totalWinings = totalWinings,
        currentCoins = currentCoins,
        totalMatchPlayed = totalMatchPlayed,
        rankingForMatchMaking = rankingForMatchMaking,
        abTestingGroupId = abTestingGroupId,
        isDuplicateClean = isDuplicateClean,
        showRewardedBag = showRewardedBag,
        isNewPlayer = isNewPlayer,
        totalNumOfBagsReceived = totalNumOfBagsReceived,
        challengeEnabled = challengeEnabled,
        country = country,
        city = city,
        continent = continent,
        countryCode = countryCode,
        unexploredAssetList = Lists.Copy(unexploredAssetList),
        selectedKitType = selectedKitType,
        maleGoalie = maleGoalie?.DeepCopy(),
        femaleGoalie = femaleGoalie?.DeepCopy(),
        maleStriker = maleStriker?.DeepCopy(),
        femaleStriker = femaleStriker?.DeepCopy(),
        friendList = Lists.Copy(friendList, ownElements ? f => f.DeepCopy() : null),
        rewardAdList = Lists.Copy(rewardAdList, ownElements ? r => r.DeepCopy() : null),
        bagDetails = bagDetails?.Copy(ownElements),
        ballDetails = ballDetails?.Copy(ownElements),
        userPlayingAttributes = userPlayingAttributes?.DeepCopy(),
        freeRewardsData = freeRewardsData?.DeepCopy(),
        unseenFriendRequestCount = unseenFriendRequestCount,
        // The spin rewards have no copy of their own; they are only ever replaced whole, so sharing them is safe.
        unclaimedSpinRewards = unclaimedSpinRewards,
        potentialSpinRewards = potentialSpinRewards,
        isAdDisabled = isAdDisabled,
        medalsCount = medalsCount,
    };
}
