/*
 * Offers a free grant of coins on a panel that waits beyond the screen's edge. Start slides it in
 * if Due says so, a tap sends the request through TransactionHandler, and GetFreeCoins receives
 * the answer. On success the hint gives way to the amount, and BackLater slides the panel out
 * after a pause. The amount is not passed to the callback: it is the difference between the
 * balance now and the one ButtonAction stored in prevCoins.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;

namespace Penalty.Game.Ui;

/// <summary>The free-coins panel of the home screen: it slides in by itself when the free coins are due or the
/// player is low on coins, shows the grant, and slides out a moment later.</summary>
public sealed class FreeCoins : Component
{
    public const long LowCoins = 200;
    const float ShowGrantSeconds = 1.5f;

    public ScreenManager? screenManager { get; set; }
    public required Node coinText { get; init; }
    public required ScreenAnimations transitEffect { get; init; }
    public required Button freeButton { get; init; }

    /// <summary>The call to tap, which gives way to the grant.</summary>
    public Node? hint { get; init; }
    /// <summary>
    /// When false, the panel stays parked, since Start is the only place in this class that slides
    /// it in.
    /// </summary>
    public bool autoPopUp { get; init; } = true;
    long prevCoins;

    protected override void Awake()
    {
        freeButton.OnClick.RemoveAllListeners();
        freeButton.OnClick.AddListener(ButtonAction);
        coinText.SetActive(false);
    }

    protected override void Start()
    {
        // Both movements go through the screen manager if one is set, so screenManager has to be
        // assigned before Start runs.
        if (!Due(World.Clock.GetUtcNow().ToUnixTimeSeconds()) || !autoPopUp) return;
        if (screenManager != null) screenManager.SuppressAnimation(transitEffect, false);
        else transitEffect.PlayAnim();
    }

    /// <summary>Free coins are due, or the player has no more than <see cref="LowCoins"/>.</summary>
    public static bool Due(long nowUnixSeconds)
    {
        var account = DataManager.UIData.playerDetails;
        // Missing reward data counts as time 0 and so as due. A time equal to now is not yet due,
        // while a balance of exactly 200 is already low and 201 is not.
        return (account.freeRewardsData?.freeCoinsTime ?? 0) < nowUnixSeconds || account.currentCoins <= LowCoins;
    }

    public void ButtonAction()
    {
        // Stored before the request, because the balance will have changed by the time the answer
        // comes.
        prevCoins = DataManager.UIData.playerDetails.currentCoins;
        TransactionHandler.Instance?.GetFreeCoins(GetFreeCoins);
    }

    public void GetFreeCoins(bool success)
    {
        // After a failure the button stays enabled for another try; the node may also have been
        // destroyed while the request was under way.
        if (!success || !Node.IsAlive) return;
        // Relies on the balance already holding the grant: 150 before and 650 now gives 500, shown
        // as +500.
        var grant = DataManager.UIData.playerDetails.currentCoins - prevCoins;
        hint?.SetActive(false);
        coinText.SetActive(true);
        coinText.Require<Text>().Content = "+" + grant.ToString(CultureInfo.InvariantCulture) + "<br>coins";
        TopPanel.instance?.UpdateCurrency(0);
        // One panel pays out once, as nothing here enables the button again.
        freeButton.Interactable = false;
        StartRoutine(BackLater());
        FirebaseUtilsUI.HomeScreenEvents.FreeCoinsAdded(grant);
        FirebaseUtilsUI.ScreenEvents.LandingPageEvent(4);
    }

    IEnumerator BackLater()
    {
        yield return Wait.Seconds(ShowGrantSeconds);
        BackTransit();
    }

    public void BackTransit()
    {
        if (screenManager != null) screenManager.SuppressAnimation(transitEffect, true);
        else transitEffect.ResetAnim();
    }

    /// <summary>The panel, parked off the screen's right edge until it slides in.</summary>
    public static Node Build(out EaseTransition slide)
    {
        var card = Panels.Surface("Free coins");
        var coin = Ui.Icon(Icons.Coin, 110).Centre(new Vector2(0, 0.5f), new Vector2(110), new Vector2(85, 0));
        var caption = Words.Label("FREE COINS", Look.SmallSize, FontStyle.Heading, Look.Gold, "Caption")
            .Centre(new Vector2(0, 0.5f), new Vector2(230, 50), new Vector2(260, 28));
        var grant = Words.Label("", Look.SmallSize, FontStyle.Heading, Look.TextBright, "Grant")
            .Centre(new Vector2(0, 0.5f), new Vector2(230, 80), new Vector2(260, -28));
        // Needed for the <br> in the grant's text to break the line instead of being shown as
        // typed.
        grant.Require<Text>().RichText = true;
        // Takes nearly the same place as the grant, so only one of the two may be visible at a
        // time.
        var hint = Words.Label("TAP TO COLLECT", Look.SmallSize * 0.8f, FontStyle.Heading, Look.TextSoft, "Hint")
            .Centre(new Vector2(0, 0.5f), new Vector2(230, 50), new Vector2(260, -24));
        card.With(new Button(), out var button).With(coin, caption, grant, hint)
            .Centre(new Vector2(1, 1), new Vector2(390, 160), new Vector2(-215 + Hidden, -232));
        slide = card.Add(new EaseTransition { Offset = new Vector2(-Hidden, 0), animDuration = 0.35f });
        card.Add(new FreeCoins { coinText = grant, transitEffect = slide, freeButton = button, hint = hint });
        return card;
    }

    /// <summary>
    /// Used both to park the panel and to slide it back, so the two cancel out. Parked, its centre
    /// is at -215 + 420 = 205 from the right edge, and with half its width of 390 its left side
    /// lies 10 beyond the edge; the slide of -420 brings the centre to -215.
    /// </summary>
    const float Hidden = 420;
}
