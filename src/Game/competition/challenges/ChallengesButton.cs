using System.Collections;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// The home screen's button for the season and the challenges. Its look says what waits: a season reward to
/// claim, a finished challenge to claim, the medals towards the next tier, or nothing started yet; a tap opens the
/// season and challenges screen. It remembers, for the UTC day, that the player has opened the challenges.
/// Hidden until the player has finished a match.
/// </summary>
public sealed class ChallengesButton : Component
{
    public const string HasChallengeStartedKey = "has_challenge_started", ChallengeStartDateKey = "challenge_start_date";
    const string DateFormat = "yyyy-MM-dd";
    const float NudgeDelaySeconds = 1.5f;

    /// <summary>The player has opened the challenges today (UTC); mirrors the stored setting.</summary>
    public static bool hasChallengeStarted { get; private set; }

    public required Button button { get; init; }
    /// <summary>One look per state, in the order of <see cref="ChallengeButtonState"/>.</summary>
    public required IReadOnlyList<Node> looks { get; init; }
    public required UiRect progressFill { get; init; }
    public required Panel progressFillPanel { get; init; }
    public required Text progressMedalText { get; init; }
    public required Image progressTierIcon { get; init; }
    public required Text progressTierNumber { get; init; }
    public required Image rewardTierIcon { get; init; }
    public required Text rewardTierNumber { get; init; }
    public required Node rewardFirstTier { get; init; }

    public ChallengeButtonState buttonState { get; private set; }
    public Node? ChallengesPanel { get; private set; }
    UILogin? subscribed;

    /// <summary>The button of a home panel, shown or not.</summary>
    public static ChallengesButton? Of(Node panel) =>
        panel.Get<Ui.HomeData>()?.GetChallengeButton()?.Get<ChallengesButton>()
        ?? panel.GetInChildren<ChallengesButton>(includeInactive: true);

    /// <summary>The home's button drawn again, when the home is on show.</summary>
    public static void RefreshAtHome()
    {
        if (GameStartDependencyManager.Instance?.CurrentPanel is { ActiveInHierarchy: true } panel)
            Of(panel)?.Refresh();
    }

    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        Unsubscribe();
        // An offer counted but never opened goes back to the opening, so that the home's next start makes it.
        if (nudgeWaiting) SeasonPassPopupManager.Instance.HandBack();
        nudgeWaiting = false;
    }

    void Unsubscribe()
    {
        if (subscribed is null) return;
        subscribed.challengesDataReceived -= Refresh;
        subscribed = null;
    }

    public void Refresh()
    {
        if (UI.playerDetails.totalMatchPlayed < 1)
        {
            Node.SetActive(false);
            return;
        }
        if (UI.challengesObjectList is null)
        {
            // One subscription, dropped with the button: the season reply starts the button again.
            if (subscribed is null && UILogin.Instance is { } login)
            {
                login.challengesDataReceived += Refresh;
                subscribed = login;
            }
            return;
        }
        var settings = StoredSettings.Current;
        hasChallengeStarted = settings.GetInt(HasChallengeStartedKey) == 1;
        ResetChallengeStartedStatus();
        SetButtonState();
        SetButton();
        SetButtonFuntion();
        showPurchasePopup();
    }

    static string Today => (World.Current?.Clock ?? TimeProvider.System).GetUtcNow().UtcDateTime
        .ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>A day other than today, or a stored date that is no date, ends the day's opening.</summary>
    public static void ResetChallengeStartedStatus()
    {
        if (!hasChallengeStarted) return;
        var settings = StoredSettings.Current;
        var stored = settings.GetString(ChallengeStartDateKey, Today);
        if (DateTime.TryParseExact(stored, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            && day.ToString(DateFormat, CultureInfo.InvariantCulture) == Today)
            return;
        hasChallengeStarted = false;
        settings.SetInt(HasChallengeStartedKey, 0);
    }

    public static void SetChallengeStartedStatus()
    {
        if (hasChallengeStarted) return;
        hasChallengeStarted = true;
        var settings = StoredSettings.Current;
        settings.SetInt(HasChallengeStartedKey, 1);
        settings.SetString(ChallengeStartDateKey, Today);
    }

    public void SetButtonState()
    {
        if (ChooseState(buttonState) is { } state) buttonState = state;
        UI.ChallengesButtonState = buttonState;
    }

    /// <summary>The look the state calls for, the first rule that holds winning; with no daily list yet, the
    /// look shown stays.</summary>
    public static ChallengeButtonState? ChooseState(ChallengeButtonState shown)
    {
        var pass = UI.seasonObject?.premiumEnabled ?? false;
        if (UI.seasonObject is { } season && RewardWaiting(season, UI.seasonRewardProgress, pass))
            return ChallengeButtonState.ClaimReward;
        if (UI.challengesObjectList is not { } list) return null;
        if (list.Any(c => c.challengeState == ChallengeState.Finished && (!c.premiumChallenge || pass)))
            return ChallengeButtonState.ClaimChallenge;
        if (list.Any(c => c.challengeState == ChallengeState.Progress) || (list.Count > 0 && hasChallengeStarted))
            return ChallengeButtonState.Progress;
        return ChallengeButtonState.FirstStage;
    }

    /// <summary>A tier reached whose free reward, or with the pass whose premium reward, is unclaimed.</summary>
    static bool RewardWaiting(SeasonObject season, int reached, bool pass)
    {
        var free = season.seasonRewards ?? [];
        var premium = season.premiumRewards ?? [];
        for (var t = 0; t <= reached; t++)
        {
            if (t < free.Count && free[t] is { rewardClaimed: false }) return true;
            if (pass && t < premium.Count && premium[t] is { rewardClaimed: false }) return true;
        }
        return false;
    }

    int Tiers => UI.seasonObject?.seasonRewards?.Count ?? 0;

    public void DisableAllChilds()
    {
        foreach (var look in looks) look.SetActive(false);
    }

    public void SetButton()
    {
        DisableAllChilds();
        looks[(int)buttonState].SetActive(true);
        switch (buttonState)
        {
            case ChallengeButtonState.Progress: SetButtonProgress(); break;
            case ChallengeButtonState.ClaimReward: SetButtonClaimRewards(); break;
        }
    }

    public void SetButtonFirstStage() => looks[0].SetActive(true);

    public void SetButtonClaimChallenge() => looks[2].SetActive(true);

    public void SetButtonProgress()
    {
        var tier = UI.seasonRewardProgress;
        var completed = tier >= Tiers - 1;
        progressTierIcon.Sprite = ChallengeArt.Sprite(completed ? ChallengeArt.ClaimedIcon : ChallengeArt.TierIcon(tier));
        progressTierNumber.Node.SetActive(!completed);
        progressTierNumber.Content = (tier + 1).ToString(CultureInfo.InvariantCulture);
        progressFillPanel.Fill = completed
            ? new UiGradient(SkiaSharp.SKColor.Parse("#D6B8FF"), ChallengeArt.CompletedBarFill)
            : new UiGradient(SkiaSharp.SKColor.Parse("#8FB9FF"), ChallengeArt.MedalBarFill);
        progressMedalText.Color = completed ? UIConstants.ColourPallet.SeasonCompletedSliderTextColor : Look.TextBright;
        progressMedalText.Content = UI.GetSliderMedalText();
        var share = Math.Clamp(UI.GetSliderFill(), 0, 1);
        progressFill.AnchorMax = new Vector2(share, 1);
        progressFill.SizeDelta = Vector2.Zero;
        progressFill.Node.SetActive(share > 0);
    }

    public void SetButtonClaimRewards()
    {
        var tier = UI.seasonRewardProgress;
        rewardFirstTier.SetActive(tier == 0);
        rewardTierNumber.Node.SetActive(tier > 0 && tier < Tiers - 1);
        if (tier == 0)
        {
            rewardTierIcon.Sprite = ChallengeArt.Sprite(ChallengeArt.TierIcon(0));
        }
        else if (tier < Tiers - 1)
        {
            rewardTierIcon.Sprite = ChallengeArt.Sprite(ChallengeArt.TierIcon(tier - 1));
            rewardTierNumber.Content = tier.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            rewardTierIcon.Sprite = ChallengeArt.Sprite(ChallengeArt.ClaimedIcon);
        }
    }

    public void SetButtonFuntion()
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(ButtonLogic);
    }

    /// <summary>At a fresh opening, when the nudge's rule allows it, the pass is offered a moment after the home
    /// has settled; one offer at a time.</summary>
    public void showPurchasePopup()
    {
        if (nudge is { IsDone: false } || !Node.ActiveInHierarchy) return;
        if (!SeasonPassPopupManager.Instance.ShowSeasonPurchasePopup()) return;
        nudgeWaiting = true;
        nudge = StartRoutine(OpenPurchaseProPassPopup());
    }

    Routine? nudge;
    bool nudgeWaiting;

    /// <summary>The offer waits for the home to settle and is made over the home alone: a screen or a popup opened
    /// meanwhile, or a change of scene, holds it back until the home is in front again.</summary>
    public IEnumerator OpenPurchaseProPassPopup()
    {
        yield return Wait.Seconds(NudgeDelaySeconds);
        yield return Wait.Until(HomeInFront);
        nudgeWaiting = false;
        PurchaseProPassPopup.Open();
    }

    bool HomeInFront() => Node.ActiveInHierarchy && ChallengesManager.Instance is null
        && SeasonsManager.Instance is null && LeaguesManager.Instance is null
        && DependencyManager.instance is { IsOpen: false }
        && GameSceneManager.Instance is not { IsChanging: true };

    public void ButtonLogic()
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        SetChallengeStartedStatus();
        if (UiTemplate.Load(Prefabs.ChallengesPanel) is { } template
            && GameStartDependencyManager.Instance?.SubPanel is { } parent)
        {
            ChallengesPanel = template.Instantiate();
            parent.AddChild(ChallengesPanel);
        }
        FirebaseUtilsUI.SeasonNChallengesEvents.ChallengeButtonClicked((int)buttonState);
    }
}
