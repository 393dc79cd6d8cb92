/*
 * Shows a finished match's outcome and offers the ways on from it. Start wires the buttons, fills
 * the bag panel and runs EndGameRoutine, where WinLoseUI settles the result, tier and pot that
 * later steps read, and hands the experience figures to AnimationManager before its timeline
 * starts. The same routine then asks for the lobby connection and changes the music. A watched ad
 * pays out through OnRewardEarned, whose flying coins end in GoHome, the same exit the home button
 * uses.
 */
using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Game.Ui.Audio;
using SkiaSharp;

namespace Penalty.Game.Ui.GameEnd;

/// <summary>
/// The game-end screen: the result on both cards, the pot, the experience gained and the bag won, with the ways
/// on: home, a rewarded ad for more coins, a friend request to the opponent and, after a friendly match, the
/// rematch. It reopens the lobby connection, since the match ran on the game zone.
/// </summary>
public sealed class CanvasManager : Component
{
    public enum RetrieveCoinsEnum
    {
        MULTIPLY_COINS_2X_INTENT = 0,
        EARN_COINS_BACK_INTENT = 1,
    }

    public const string MULTIPLY_COINS_2X_STRING = "2X  Your  Coins";
    public const string EARN_COINS_BACK_STRING = "Get  your  coins";
    static readonly SKColor BagSlotFullColor = new(0, 0, 0, 128);
    const int CoinPool = 20;
    const float HomeAfterFly = 1, HalfMusic = 0.5f, MusicFade = 1;

    public static CanvasManager? Instance { get; private set; }

    public required GameEndWidgets widgets { get; init; }
    public required AnimationManager gameEndAnim { get; init; }
    public CurrencyLerping? coinLerping { get; init; }

    public int result { get; private set; }
    public int gameTier { get; private set; }
    public int gameCost { get; private set; }
    public bool isPlayerWonTheMatch { get; private set; }
    /// <summary>
    /// Set with the button's label in UpdateRetrieveCoinsButtonUI and read in OnRewardEarned to
    /// choose the amount, so the offer and the payment agree.
    /// </summary>
    public RetrieveCoinsEnum retrieveEnum { get; private set; }
    /// <summary>
    /// Set by the first reward and not cleared again, so this screen pays at most once.
    /// </summary>
    bool rewardEarned;

    protected override void Awake()
    {
        // A second manager gives way to the one still alive; a dead one left in Instance is
        // replaced.
        if (Instance is { IsAlive: true } && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnEnable()
    {
        if (UILogin.Instance is { } login) login.loginEvent += SendGameEndLogin;
    }

    protected override void OnDisable()
    {
        if (UILogin.Instance is { } login) login.loginEvent -= SendGameEndLogin;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake must not clear the reference to the manager that stays.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        SetReferences();
        SetBag();
        StartRoutine(EndGameRoutine());
        if (Economy.DailyFreeRewardManager.Instance is { } freeRewards) StartRoutine(OfferFreeReward(freeRewards));
    }

    /// <summary>A free reward may be offered here too, once a video is loaded to pay for it; but not over the
    /// rematch, which stands only for its countdown: the offer waits until the rematch button has gone.</summary>
    IEnumerator OfferFreeReward(Economy.DailyFreeRewardManager freeRewards)
    {
        while (widgets.rematch is { IsAlive: true } rematch && rematch.Node.ActiveSelf) yield return null;
        yield return freeRewards.OfferWhenAdLoaded(World, Economy.DailyFreeRewardManager.FreeRewardScene.GAME_END);
    }

    void SetReferences()
    {
        var w = widgets;
        w.homeButton.OnClick.AddListener(GoHome);
        w.retrieveCoinsBackButton.OnClick.AddListener(ShowAdsAndRetrieveCoins);
        w.addFriendButton.OnClick.AddListener(AddFriend);
        w.player.SetPlayerData(true, null);
        w.opponent.SetOpponentData();
    }

    /// <summary>
    /// Type 3 stands for full slots: the first bag's picture is darkened and the text says so.
    /// Other types are held to 0 to 2 so that they index both the pictures and the names.
    /// </summary>
    void SetBag()
    {
        var k = GameEndMatch.GetBagType();
        var w = widgets;
        if (k == 3)
        {
            w.bagImage.Sprite = Art.Sprite(NonRetina.bags[0]);
            w.bagImage.Color = BagSlotFullColor;
            w.bagText.Content = LanguageTable.Get("BAG_SLOT_FULL");
            return;
        }
        // Only a bag the update added is shown; without one the panel stays away.
        w.bagPanel.SetActive(GameEndMatch.BagAdded);
        w.bagImage.Sprite = Art.Sprite(NonRetina.bags[Math.Clamp(k, 0, 2)]);
        w.bagText.Content = UIConstants.bagTypes[Math.Clamp(k, 0, 2)];
    }

    /// <summary>
    /// Has no wait in it, so all its steps run in one pass.
    /// </summary>
    IEnumerator EndGameRoutine()
    {
        AudioManager.Instance?.FadeBackgroundMusicVolume(0, HalfMusic);
        result = GameEndMatch.Result;
        var id = DataManager.UIData.OUserId;
        // A missing friends list compares as not true, so the button is shown; it is hidden only
        // when the opponent is found in the list. This must precede WinLoseUI, which hides the
        // button after a friendly match whatever the list holds.
        widgets.addFriendButton.Node.SetActive(
            DataManager.UIData.friendsData?.friends?.Any(f => f.userId == id) != true);
        WinLoseUI();
        FirebaseUtils.CheckGameEndedEvent(result);
        // Reads the flag that WinLoseUI has just set, so it cannot move above that call.
        if (isPlayerWonTheMatch) FirebaseUtils.CoinChangeGameEnd();
        FirebaseUtilsUI.ScreenEvents.ScreenView(GameSceneManager.GetAnalyticsScreenView(
            GameSceneManager.Scenes.GAME_END));
        RequestHandlerManager.SendRequest(ReLoginLobbyRequestHandler.GoHome);
        UILogin.Instance?.AttemptConnection();
        AudioManager.Instance?.StopStatic(AudioConstants.STADIUM_AMBIANCE);
        AudioManager.Instance?.PlayStaticFade(AudioConstants.BACKGROUND_MUSIC, MusicFade);
        yield break;
    }

    /// <summary>
    /// Fills the widgets from the result and from the account before and after the update. The
    /// order matters: the tier is settled before the pot is worked out, and SetData runs before
    /// LevelUp and the timeline.
    /// </summary>
    void WinLoseUI()
    {
        var w = widgets;
        var won = result > 0;
        // Written to the shared data and not just a local, because the coin animation reads the
        // tier again and must reach the same pot.
        if (DataManager.UIData.isFriendlyMatch) DataManager.UIData.tierNumber = 0;
        var tier = DataManager.UIData.tierNumber;
        gameCost = AnimationManager.Pot(tier);
        gameTier = tier;
        isPlayerWonTheMatch = won;
        var xp = GameEndMatch.MatchXPDiff;
        // This is also the text that ShowXPGain later pops up; without a gain it stays empty.
        w.XPText.Content = xp >= 1 ? "+" + xp.ToString(CultureInfo.InvariantCulture) + " XP" : "";
        w.rewardsText.Content = "<sprite=0>" + gameCost.ToString(CultureInfo.InvariantCulture);
        var before = DataManager.UIData.previousPlayerDetails;
        var now = DataManager.UIData.playerDetails;
        // The bar starts at the old share, turned from a percentage into a fraction: 40 becomes
        // 0.4.
        w.xpFillImage.FillAmount = before.xpFill / 100;
        w.playerShieldText.Content = now.level.ToString(CultureInfo.InvariantCulture);
        gameEndAnim.SetData(before.xpFill, now.xpFill, now.level, before.level != now.level);
        if (DataManager.UIData.isFriendlyMatch)
        {
            w.playerCoinGain.SetActive(false);
            w.addFriendButton.Node.SetActive(false);
            w.rematch.Node.SetActive(true);
            w.rematch.SetRematch();
        }
        else
        {
            // LevelUp overwrites the new level written to the shield above with the old one, until
            // the bar has filled.
            if (xp > 0 && before.level != now.level)
            {
                gameEndAnim.LevelUp(before.level, DataManager.UIData.levelUpReward);
                FirebaseUtilsUI.GameEndEvents.LevelUpEvent();
            }
            w.playerCoinGain.SetActive(won);
            w.rematch.Node.SetActive(false);
        }
        w.playerWinner.SetActive(won);
        w.opponentWinner.SetActive(!won);
        w.resultTitle.Content = LanguageTable.Get(won ? "WIN" : "LOSE");
        w.resultTitle.Color = won ? Look.Lime : Look.Red;
        // The reason's text is optional, and an empty reason hides it.
        if (w.endReason is { } reason)
        {
            reason.Content = GameEndMatch.EndReason;
            reason.Node.SetActive(reason.Content.Length > 0);
        }
        UpdateRetrieveCoinsButtonUI(won);
        AudioManager.Instance?.PlayStatic(won ? AudioConstants.CHEER : AudioConstants.LOSE_APPLAUSE);
        gameEndAnim.PlayGameEndAnimation();
        FirebaseUtils.CheckXPIncreased(xp);
    }

    /// <summary>
    /// A friendly match gets no offer, so the intent and label are left as they were.
    /// </summary>
    void UpdateRetrieveCoinsButtonUI(bool won)
    {
        var button = widgets.retrieveCoinsBackButton.Node;
        button.SetActive(!DataManager.UIData.isFriendlyMatch);
        if (DataManager.UIData.isFriendlyMatch) return;
        retrieveEnum = won ? RetrieveCoinsEnum.MULTIPLY_COINS_2X_INTENT : RetrieveCoinsEnum.EARN_COINS_BACK_INTENT;
        widgets.retrieveLabel.Content = won ? MULTIPLY_COINS_2X_STRING : EARN_COINS_BACK_STRING;
    }

    public void SendChat(int id) => UILogin.Instance?.SendChat(id);

    public void SetOpponentChat(int chatId) => widgets.chat.ShowOpponentMessage(chatId);

    public void SendGameEndLogin(LOGIN_RESULT loginResult)
    {
        if (loginResult == LOGIN_RESULT.SUCCESSFUL_LOGIN) RequestHandlerManager.SendRequest("send_request_from_bot");
    }

    /// <summary>
    /// Does nothing once a reward is paid or when the world holds no ad front; otherwise the
    /// payment waits for the ad's callback.
    /// </summary>
    public void ShowAdsAndRetrieveCoins()
    {
        if (rewardEarned) return;
        if (World.Find<IRewardedAdFront>() is not { } ads) return;
        ads.GetRewardedAd().ShowRewardedAd(OnRewardEarned);
    }

    /// <summary>The ad was watched: the fee back after a loss, the winnings again after a win.</summary>
    public void OnRewardEarned()
    {
        // Checked again here, because the button stays usable until a reward arrives and a second
        // callback would pay twice.
        if (rewardEarned) return;
        rewardEarned = true;
        // With a fee of 500 at tier 1, a loss gives back 500 and a win pays the pot of 1000 once
        // more.
        var amount = retrieveEnum == RetrieveCoinsEnum.EARN_COINS_BACK_INTENT
            ? UIConstants.tierCost[gameTier]
            : gameCost;
        DataManager.UIData.AddCoins(amount);
        var w = widgets;
        w.retrieveLabel.Content = amount.ToString(CultureInfo.InvariantCulture);
        // The card's count goes on from what it already shows: after that win from 1000 to 2000,
        // after a loss from 0 to 500.
        var target = isPlayerWonTheMatch ? gameCost : 0;
        var count = new Node("GameEndTextAnimation").Add(new GameEndCurrencyTextAnim());
        Node.Scene?.Add(count.Node);
        // Coins fly only when the lerper and both rectangles are present, and this path goes home
        // through its callback. Otherwise the figures count alone and the player leaves by the
        // home button.
        if (coinLerping != null && w.retrieveLabelRect != null && w.playerCoinRect != null)
            coinLerping.StartLerping(new CurrencyLerpInfoModel(w.retrieveLabel, w.playerCoinText, amount, 0, target,
                () => StartRoutine(GoHomeAfterWaitTime()), true, CoinPool), count,
                w.retrieveLabelRect, w.playerCoinRect, CurrencyLerping.SpawnType.Horizontal);
        else
        {
            count.Initialize(w.retrieveLabel, w.playerCoinText, amount, 0, target, 1, true);
            count.StartAnimation();
        }
        w.retrieveCoinsBackButton.Interactable = false;
        RequestHandlerManager.SendRequest("coins_delta_change_update");
    }

    IEnumerator GoHomeAfterWaitTime()
    {
        yield return Wait.Seconds(HomeAfterFly);
        GoHome();
    }

    /// <summary>
    /// The opponent's id and the flag are stored before AddFriendGameEnd, which is given no
    /// arguments. The button is then disabled, so it sends one request.
    /// </summary>
    public void AddFriend()
    {
        AudioManager.Instance?.Play(AudioConstants.SOCIAL);
        DataManager.UIData.friendRequestFromGameEnd = true;
        DataManager.UIData.addFriendID = DataManager.UIData.OUserId;
        UILogin.Instance?.AddFriendGameEnd();
        FirebaseUtils.GameEndAddFriend();
        widgets.addFriendButton.Interactable = false;
        widgets.addFriendLabel.Content = "Sent";
    }

    /// <summary>
    /// Clears the opponent and the bot flag from the shared data before leaving, so they do not
    /// outlast this match.
    /// </summary>
    public void GoHome()
    {
        DataManager.UIData.opponentProfile = null;
        DataManager.GamePlayData.IsBotGame = false;
        AudioManager.Instance?.ResetBackgroundMusicVolume(0);
        StartRoutine(CheckAds());
    }

    /// <summary>
    /// Lets a frame pass, then stops both crowd sounds, as either may be playing depending on the
    /// result, and loads the start scene.
    /// </summary>
    IEnumerator CheckAds()
    {
        yield return null;
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        AudioManager.Instance?.StopStatic(AudioConstants.CHEER);
        AudioManager.Instance?.StopStatic(AudioConstants.LOSE_APPLAUSE);
        GameSceneManager.Instance?.LoadGameStart();
        FirebaseUtilsUI.GameEndEvents.RematchButtonClicked();
    }
}
