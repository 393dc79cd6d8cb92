using System.Globalization;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// Decides whether a free reward is offered and of which kind: at most one offer every 300 s by the stored time
/// of the last, and a roll of 0 to 99 against six bands of width 100 ÷ matches played. It lives for the whole run
/// and holds the claim being reported.
/// </summary>
public sealed class DailyFreeRewardManager : Component
{
    public enum FreeRewardScene
    {
        HOME = 0,
        GAME_END = 1,
    }

    public const string LastShownKey = "LastRewardedShownTime";
    public const double AdCheckSeconds = 0.5;
    public int popUpIntervalTimeInSecs = 300;

    public static readonly IReadOnlyList<PopUpRewardTypeEnum> gameEndRewards =
    [
        PopUpRewardTypeEnum.ATTRIBUTE_CARD, PopUpRewardTypeEnum.BALL_CARD, PopUpRewardTypeEnum.COSTUME_CARD,
        PopUpRewardTypeEnum.GEMS,
    ];

    static DailyFreeRewardManager? instance;

    public static DailyFreeRewardManager? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>The claim being reported; cleared by each new offer.</summary>
    public FreeRewardObject? FreeRewardObject { get; set; }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(Node);
            return;
        }
        instance = this;
        World.DontDestroyOnLoad(Node);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static Node Create() => new Node(nameof(DailyFreeRewardManager)).With(new DailyFreeRewardManager());

    /// <summary>Offers a free reward if one is due: through the home queue at home, at once at the game end.</summary>
    public void ShowPopup(FreeRewardScene scene)
    {
        var account = DataManager.UIData.playerDetails;
        var kind = GetPopUpReward(account.totalMatchPlayed, scene);
        if (kind == PopUpRewardTypeEnum.NO_REWARD) return;
        UpdateLastFreeRewardShownTime();
        var processor = new FreeRewardClaimProcessor(kind, account.level, account.totalMatchPlayed);
        switch (scene)
        {
            case FreeRewardScene.GAME_END:
                StartRoutine(processor.ShowPopup(scene));
                break;
            case FreeRewardScene.HOME:
                NotificationManager.SchedulePopup(new NotificationObject(() =>
                {
                    if (IsAlive) StartRoutine(processor.ShowPopup(scene));
                    else NotificationManager.ShowNextPopup();
                }, NotificationPriority.P1));
                break;
        }
    }

    /// <summary>Checks every half second until a rewarded video is loaded, then calls <paramref name="loaded"/>.
    /// </summary>
    public static System.Collections.IEnumerator CheckForAds(World world, Action? loaded = null)
    {
        while (world.Find<IRewardedAdFront>()?.GetRewardedAd()?.IsRewardedAdLoaded() != true)
            yield return Wait.Seconds(AdCheckSeconds);
        loaded?.Invoke();
    }

    public PopUpRewardTypeEnum GetPopUpReward(int totalMatches, FreeRewardScene scene) =>
        IsDue(totalMatches) ? Roll(World.Random.Next(100), totalMatches, scene, World.Random) : PopUpRewardTypeEnum.NO_REWARD;

    /// <summary>Whether an offer may be made now: a match played, and the interval since the last one over.</summary>
    public bool IsDue(int totalMatches) => totalMatches > 0
        && (World.Clock.GetLocalNow() - GetLastFreeRewardShownTime()).TotalSeconds >= popUpIntervalTimeInSecs;

    /// <summary>Waits for a loaded rewarded video while an offer is due, then offers one at <paramref name="scene"/>.
    /// The videos are not asked about while nothing is due.</summary>
    public System.Collections.IEnumerator OfferWhenAdLoaded(World world, FreeRewardScene scene)
    {
        while (IsAlive && IsDue(DataManager.UIData.playerDetails.totalMatchPlayed))
        {
            if (world.Find<IRewardedAdFront>()?.GetRewardedAd()?.IsRewardedAdLoaded() == true)
            {
                ShowPopup(scene);
                yield break;
            }
            yield return Wait.Seconds(AdCheckSeconds);
        }
    }

    /// <summary>The kind for a roll <paramref name="a"/> of 0 to 99 with bands of ⌊100 ÷ matches⌋.</summary>
    public static PopUpRewardTypeEnum Roll(int a, int totalMatches, FreeRewardScene scene, Random random)
    {
        var b = 100 / totalMatches;
        var home = scene == FreeRewardScene.HOME;
        var known = scene is FreeRewardScene.HOME or FreeRewardScene.GAME_END;
        PopUpRewardTypeEnum Last() => home || !known
            ? GetPopUpRewardTypeEnum(random.Next(GetMaxEnumValue() - 1))
            : gameEndRewards[random.Next(gameEndRewards.Count)];
        PopUpRewardTypeEnum Middle() => known && !home
            ? gameEndRewards[random.Next(gameEndRewards.Count)]
            : GetPopUpRewardTypeEnum(random.Next(GetMaxEnumValue() - 1));
        if (a < b) return PopUpRewardTypeEnum.ATTRIBUTE_CARD;
        if (a < 2 * b) return PopUpRewardTypeEnum.BALL_CARD;
        if (a < 3 * b) return PopUpRewardTypeEnum.COSTUME_CARD;
        if (a < 4 * b) return home ? PopUpRewardTypeEnum.PRO_BAG : Middle();
        if (a < 5 * b) return home ? PopUpRewardTypeEnum.SPIN_WHEEL : Middle();
        if (a < 6 * b) return PopUpRewardTypeEnum.GEMS;
        return Last();
    }

    public static int GetMaxEnumValue() => Enum.GetValues<PopUpRewardTypeEnum>().Max(v => (int)v);

    public static PopUpRewardTypeEnum GetPopUpRewardTypeEnum(int value) =>
        Enum.IsDefined(typeof(PopUpRewardTypeEnum), value)
            ? (PopUpRewardTypeEnum)value
            : throw new ArgumentOutOfRangeException(nameof(value), value,
                $"The value {value} is not a valid PopUpRewardTypeEnum.");

    public DateTimeOffset GetLastFreeRewardShownTime() =>
        DateTimeOffset.TryParse(StoredSettings.Current.GetString(LastShownKey, ""), CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind, out var at)
            ? at
            : DateTimeOffset.MinValue;

    public void UpdateLastFreeRewardShownTime()
    {
        StoredSettings.Current.SetString(LastShownKey, World.Clock.GetLocalNow().ToString("o", CultureInfo.InvariantCulture));
        StoredSettings.Current.Save();
    }
}
