using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Core;

/// <summary>
/// Builds the first account on a device that has none, so that a new player reaches the home screen without the
/// server. The outfit, attribute order, balls and device id are drawn at random; everything else is fixed.
/// </summary>
public sealed class UserRepository(Random random, TimeProvider clock)
{
    public static UserRepository Instance { get; } = new(Random.Shared, TimeProvider.System);

    public const string GuestPrefix = "Guest_";
    const int GuestIdCharacters = 4;
    const int OutfitChoices = 10, OutfitsOwned = 4;
    const int PremiumChoices = 3, StandardChoices = 7, StandardBallsGiven = 3;
    const int BagSlots = 4;
    const int ModelCategory = 1, FemaleModelCategory = 11;
    const string FemaleModelType = "female_model";
    const int FirstAbTestingGroup = 1;

    static readonly UserPlayingAttributesContent StrikerStart = new(1, 1, 11, 0, 2000, 2);
    static readonly UserPlayingAttributesContent KeeperStart = new(1, 0, 6, 0, 2000, 2);

    public UserDetails CreateFirstUser(string? userId) => CreateFirstUser(userId, RollDraw(userId ?? ""));

    /// <summary>The random part of a first account, drawn in the order the account has always drawn it.</summary>
    public FirstDraw RollDraw(string userId)
    {
        var deviceId = CommonLogicUtils.RandomizeString(userId, random);
        var picks = GetRandomItems(Enumerable.Range(0, OutfitChoices).ToList(), OutfitsOwned);
        var attributeOrder = GetRandomizedAttributeValues();
        var premium = IdConstants.Balls.PREMIUM_BALL_IDS[random.Next(PremiumChoices)];
        var standard = GetRandomItems(Enumerable.Range(0, StandardChoices).ToList(), StandardBallsGiven)
            .Select(j => IdConstants.Balls.STANDARD_BALLS_IDS[j]);
        var ballIds = new[] { premium }.Concat(standard).ToArray();
        random.Shuffle(ballIds);
        return new FirstDraw(deviceId, picks, attributeOrder, ballIds);
    }

    /// <summary>
    /// The first account of <paramref name="userId"/> with its random part taken from <paramref name="draw"/>.
    /// </summary>
    public UserDetails CreateFirstUser(string? userId, FirstDraw draw)
    {
        userId ??= "";
        // Identity-service ids are long; a shorter one is used whole rather than failing the first start.
        var userName = GuestPrefix + userId[..Math.Min(GuestIdCharacters, userId.Length)];

        var picks = draw.OutfitPicks;
        var maleKit = GenerateRandomAttribute(picks[0], picks[1], picks[2], picks[3]);
        var femaleKit = ChangeModelIdForFemaleCharacter(maleKit);

        var attributes = new UserPlayingAttributes([.. draw.AttributeOrder], StrikerStart.DeepCopy(),
            StrikerStart.DeepCopy(), StrikerStart.DeepCopy(), KeeperStart.DeepCopy());

        var balls = StartingBalls(draw.BallIds);
        var ballDetails = new BallDetails(balls, balls[0], standardBallsCount: StandardBallsGiven,
            premiumBallsCount: 1, vipBallsCount: 0, totalBallUpgrades: 0);

        var bags = Enumerable.Range(0, BagSlots).Select(_ => new BagDetailsContent()).ToList();
        var bagDetails = new BagDetails(0, bags, new BagLogicInfo(0, 0, 0, null), []);

        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return new UserDetails(userId, draw.DeviceId, userName, DefaultValuesConstants.User.DEFAULT_IMAGE,
            DefaultValuesConstants.User.DEFAULT_GENDER, DefaultValuesConstants.User.LANGUAGE,
            country: "", city: "", continent: "", countryCode: "", userXP: 0,
            totalCoins: DefaultValuesConstants.User.TOTAL_COINS,
            currentCoins: DefaultValuesConstants.User.CURRENT_COINS,
            level: DefaultValuesConstants.User.LEVEL, cash: DefaultValuesConstants.User.CASH, totalMatchPlayed: 0,
            rankingForMatchMaking: DefaultValuesConstants.User.BASE_RANKING_OF_NEW_USER,
            abTestingGroupId: FirstAbTestingGroup, totalWinings: 0, localWinStreak: 0, winStreak: 0,
            totalNumOfBagsReceived: 0, xpFill: 0f, timeLeftForNextSpin: now, challengeEnabled: true,
            isDuplicateClean: true, showRewardedBag: false, isNewPlayer: true, unexploredAssetList: [],
            selectedKitType: 0, maleStriker: maleKit, maleGoalie: maleKit, femaleStriker: femaleKit,
            femaleGoalie: femaleKit, attributes, bagDetails, ballDetails, rewardAdList: [], friendList: [],
            freeRewardData: new FreeRewardData(0), unclaimedSpinReward: null, unseenFriendRequestCount: 0,
            isAdDisabled: false);
    }

    /// <summary>Draws <paramref name="k"/> distinct elements, in draw order, and removes them from the list.</summary>
    /// <exception cref="ArgumentException"><paramref name="k"/> is not smaller than the list.</exception>
    public List<int> GetRandomItems(List<int> lst, int k)
    {
        if (k >= lst.Count)
            throw new ArgumentException("List size should be greater than the number of items chosen.", nameof(k));
        var chosen = new List<int>(k);
        for (var i = 0; i < k; i++)
        {
            var at = random.Next(lst.Count);
            chosen.Add(lst[at]);
            lst.RemoveAt(at);
        }
        return chosen;
    }

    /// <summary>One outfit: in every category the item at the first index is worn and the four are owned.</summary>
    public PlayerKitAttributes GenerateRandomAttribute(int assetNumber1, int assetNumber2, int assetNumber3,
        int assetNumber4)
    {
        SelectedAndEnabledIds Slot(int category)
        {
            var ids = IdConstants.Kits.KIT_IDS[category];
            return new SelectedAndEnabledIds(IdConstants.Kits.KITS[category], ids[assetNumber1],
                [ids[assetNumber1], ids[assetNumber2], ids[assetNumber3], ids[assetNumber4]]);
        }
        var models = IdConstants.Kits.KIT_IDS[ModelCategory];
        var model = new SelectedAndEnabledIds(IdConstants.Kits.KITS[ModelCategory], models[0], [.. models]);
        return new PlayerKitAttributes(model, hair: Slot(0), beard: Slot(2), shirt: Slot(3), pant: Slot(4),
            socks: Slot(5), shoes: Slot(6), gloves: Slot(7), accessories: Slot(8), flags: Slot(10), tattoes: Slot(9));
    }

    /// <summary>The female outfit: the female body, and every other slot the very same record as the male's.</summary>
    public PlayerKitAttributes ChangeModelIdForFemaleCharacter(PlayerKitAttributes playerKitAttributes)
    {
        var femaleModel = IdConstants.Kits.KIT_IDS[FemaleModelCategory][0];
        var k = playerKitAttributes;
        return new PlayerKitAttributes(new SelectedAndEnabledIds(FemaleModelType, femaleModel, [femaleModel]),
            k.hair, k.beard, k.shirt, k.pant, k.socks, k.shoes, k.gloves, k.accessories, k.flags, k.tattoes);
    }

    /// <summary>Power, accuracy and curve in a random order, then goalkeeping.</summary>
    public List<string> GetRandomizedAttributeValues()
    {
        string[] strikerAttributes =
        [
            PlayerAttributeTypeEnum.Power.GetValue(), PlayerAttributeTypeEnum.Accuracy.GetValue(),
            PlayerAttributeTypeEnum.Curve.GetValue(),
        ];
        random.Shuffle(strikerAttributes);
        return [.. strikerAttributes, PlayerAttributeTypeEnum.GoalKeeping.GetValue()];
    }

    /// <summary>The drawn balls at level 1, in the drawn order: one premium ball and three standard balls.</summary>
    static List<BallDetailsContent> StartingBalls(IReadOnlyList<string> ballIds)
    {
        // One stats record serves all three standard balls until the account is copied or saved.
        var standardStats = new BallStats(1, 1, 1);
        return [.. ballIds.Select(id =>
        {
            var premium = IdConstants.Balls.PREMIUM_BALL_IDS.ToList().IndexOf(id);
            if (premium >= 0)
                return CustomisationTableRepository.LevelOneBall(id, IdConstants.Balls.PREMIUM_BALLS_NAME[premium],
                    BallFamilies.Premium, CustomisationTableRepository.LevelOneStats(id), attributeCardsCount: 1);
            var standard = IdConstants.Balls.STANDARD_BALLS_IDS.ToList().IndexOf(id);
            return CustomisationTableRepository.LevelOneBall(id, IdConstants.Balls.STANDARD_BALLS_NAME[standard],
                BallFamilies.Standard, standardStats, attributeCardsCount: 1);
        })];
    }
}
