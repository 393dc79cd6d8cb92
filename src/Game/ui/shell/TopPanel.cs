using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Game.Ui;

/// <summary>
/// The header of the home and game-end screens: the user block, the coin and gem counters that count up to the
/// account whenever a currency changes, a periodic glint over the counters, and the profile button.
/// </summary>
public sealed class TopPanel : Component, ICurrencyCounters
{
    const float GlareDelay = 5;
    // Groups of three digits with ",", as "1,500"; the invariant culture writes them the same way.
    static readonly CultureInfo cultureInfo = CultureInfo.InvariantCulture;

    /// <summary>The landing-page option chosen last: 0 the profile, 2 the gifts.</summary>
    public static int landingPageOptionClicked;

    static TopPanel? current;

    /// <summary>The live header: the newest one made.</summary>
    public static TopPanel? instance => current is { IsAlive: true } ? current : null;

    /// <summary>Seconds a count-up takes.</summary>
    public const float rate = 1.25f;

    public UiTemplate? profilePanel;
    public required Text cashField { get; init; }
    public required Text coinsField { get; init; }
    public required Button profileButton { get; init; }
    public required Button premiumCurrencyButton { get; init; }
    public required Button generalCurrencyButton { get; init; }
    public GlareAnimScript? gemAnim, coinAnim;
    public TopPanelUserSetter? topPanelUserSetter;

    /// <summary>Seconds between the gem glint and the coin glint, and the glints' period.</summary>
    public float animWait = 0.4f, animRepeatTime = 6;

    Text? ICurrencyCounters.coinsField => coinsField;
    Text? ICurrencyCounters.cashField => cashField;

    protected override void Awake()
    {
        if (instance is { } older && older != this) Destroy(older);
        current = this;
        premiumCurrencyButton.OnClick.AddListener(PremiumCurrencyClicked);
        generalCurrencyButton.OnClick.AddListener(GeneralCurrencyClicked);
    }

    protected override void OnEnable()
    {
        var player = DataManager.UIData.playerDetails;
        coinsField.Content = Format(player.currentCoins);
        cashField.Content = Format(player.cash);
        var shown = GameSceneManager.Instance?.ActiveScene == Scenes.GAME_END
            ? DataManager.UIData.previousPlayerDetails : player;
        topPanelUserSetter?.SetUserDetails(shown.userName, shown.level, shown.profileImage, shown.xpFill);
        InvokeRepeating(Glare, GlareDelay, animRepeatTime);
        profileButton.OnClick.RemoveAllListeners();
        profileButton.OnClick.AddListener(SpawnProfile);
        // Without a profile popup to open, the plate only shows the player.
        if (profilePanel is null) profileButton.Interactable = false;
        DataManager.UIData.coinChange += OnCoins;
        DataManager.UIData.gemChange += OnGems;
    }

    protected override void OnDisable()
    {
        CancelInvoke(Glare);
        DataManager.UIData.coinChange -= OnCoins;
        DataManager.UIData.gemChange -= OnGems;
    }

    void OnCoins(long _) => UpdateCurrency(0);

    void OnGems(long _) => UpdateCurrency(1);

    /// <summary>Counts the coins (0) or the gems (1) up from what the field shows to the account's value.</summary>
    public void UpdateCurrency(int currencyType)
    {
        var player = DataManager.UIData.playerDetails;
        var (field, end) = currencyType switch
        {
            0 => (coinsField, player.currentCoins),
            1 => (cashField, (long)player.cash),
            _ => (null, 0L),
        };
        if (field is null) return;
        var start = long.TryParse(field.Content, NumberStyles.AllowThousands, cultureInfo, out var s) ? s : 0;
        StartRoutine(CountUp(field, start, end));
    }

    IEnumerator CountUp(Text field, long start, long end)
    {
        if (start == end)
        {
            field.Content = Format(end);
            yield break;
        }
        var elapsed = 0f;
        yield return null;
        while (true)
        {
            var value = MathF.Floor(start + (end - start) * Math.Clamp(elapsed / rate, 0, 1));
            field.Content = Format((long)value);
            elapsed += Time.DeltaTime;
            if (elapsed >= rate) break;
            yield return null;
        }
        field.Content = Format(end);
    }

    /// <summary>The game's way of writing coins and scores: whole numbers with "," between the thousands.</summary>
    public static string Format(long value) => string.Format(cultureInfo, "{0:n0}", value);

    public void UpdateName() => topPanelUserSetter?.UpdateName(DataManager.UIData.playerDetails.userName);

    public void UpdateLevel()
    {
        var player = DataManager.UIData.playerDetails;
        topPanelUserSetter?.UpdateUserLevelXP(player.level, player.xpFill);
    }

    public void EnableDisableProfileButton(bool isEnabling) => profileButton.Interactable = isEnabling;

    /// <summary>Opens the profile popup; the button comes back once the popup has gone.</summary>
    public void SpawnProfile()
    {
        if (profilePanel is null || DependencyManager.instance is not { } layer) return;
        profileButton.Interactable = false;
        var popup = layer.OpenPopup(profilePanel, true);
        popup.Add(new OnGone { Gone = () => EnableDisableProfileButton(true) });
        landingPageOptionClicked = 0;
        FirebaseUtilsUI.ScreenEvents.LandingPageEvent(0);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
    }

    public void PremiumCurrencyClicked() => AudioManager.Instance?.Play(AudioConstants.NAVIGATION);

    public void GeneralCurrencyClicked() => AudioManager.Instance?.Play(AudioConstants.NAVIGATION);

    void Glare() => StartRoutine(GlarePair());

    IEnumerator GlarePair()
    {
        if (!Node.ActiveInHierarchy) yield break;
        gemAnim?.PlayAnim();
        yield return Wait.Seconds(animWait);
        coinAnim?.PlayAnim();
    }

    /// <summary>Tells its owner when its object goes.</summary>
    sealed class OnGone : Component
    {
        public required Action Gone { get; init; }

        protected override void OnDestroy()
        {
            if (instance is not null) Gone();
        }
    }
}
