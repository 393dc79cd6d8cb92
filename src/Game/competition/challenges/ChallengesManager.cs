using System.Collections;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using SkiaSharp;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>What the list does about the offer of a further set of challenges on this screen.</summary>
public enum LockedChallengesState
{
    locked = 0,
    unlocked = 1,
    appeared = 2,
}

/// <summary>
/// The challenges half of the season and challenges screen: the achievements, the time left until the daily
/// challenges are replaced, the offer of a further set and the daily challenges as cards, above the bar of the
/// season tier and its medals. The daily list is sorted by state in place, so every reader sees that order.
/// </summary>
public sealed class ChallengesManager : CompetitionScreen<ChallengesManager>
{
    public const float ListSpacing = 30, ListPadding = 30;
    const float TeaserHideSeconds = 0.1f, NewCardSeconds = 0.25f, AppearSeconds = 0.35f;

    public required Node BottomPanel { get; init; }
    public required Node RewardProgressInfo { get; init; }
    public required Node content { get; init; }
    public required ScrollView scroll { get; init; }
    public required Image rewardLevelImage { get; init; }
    public required Text rewardLevelNumber { get; init; }
    public required Text rewardNextNumber { get; init; }
    public required UiRect medalFill { get; init; }
    public required Panel medalFillPanel { get; init; }
    public required Text medalText { get; init; }
    public required RewardChallengeToggle rewardChallengeToggle { get; init; }
    public required Button backButton { get; init; }
    public Text? backLabel { get; init; }
    /// <summary>The season's own parts of the lower panel, hidden while the challenges are shown.</summary>
    public required IReadOnlyList<Node> seasonOnly { get; init; }
    public required Node teaser { get; init; }
    /// <summary>The list's empty state, shown when there are no challenges to show.</summary>
    public required Node emptyNote { get; init; }

    public List<ChallengeObject> challengeObjects { get; private set; } = [];
    List<Node> challenges = [];
    public LockedChallengesState lockedChallengesState { get; private set; }

    /// <summary>The back key, once for the whole screen: it closes a popup open over it as its close button would,
    /// goes back from the season track when that is open, and else leaves for home.</summary>
    protected override void OnBackKey()
    {
        if (DependencyManager.instance is { IsOpen: true } layer) layer.DismissPopup();
        else if (SeasonsManager.Instance is { } track) track.BackKey();
        else if (UI.seasonObject is { isCurrentSeason: false }) SeasonsManager.OpenSeasonEndedPopup();
        else BackButtonFunction();
    }

    protected override void Start()
    {
        GameStartDependencyManager.Instance?.CurrentPanel?.SetActive(false);
        SetRewardLevel();
        if (UI.seasonObject?.isCurrentSeason ?? true) backButton.OnClick.AddListener(BackButtonFunction);
        else
        {
            // An ended season is left only by moving on to the next one.
            if (backLabel is { } label) label.Content = "SKIP";
            backButton.OnClick.AddListener(SeasonsManager.OpenSeasonEndedPopup);
        }
        lockedChallengesState = GetLockedChallengesState();
        FirebaseUtilsUI.SeasonNChallengesEvents.ChallengePageEvent(UI.challengesObjectList, UI.medalsCount,
            CalculateTimeLeft().Hours);
    }

    LockedChallengesState GetLockedChallengesState() =>
        lockedChallengesState == LockedChallengesState.appeared ? LockedChallengesState.appeared
        : UI.unlockChallengesGemCount > 0 ? LockedChallengesState.unlocked
        : LockedChallengesState.locked;

    /// <summary>The bought offer has left the list, so the next price a claim brings shows a new one.</summary>
    public void OfferLeft() => lockedChallengesState = LockedChallengesState.locked;

    int Tiers => UI.seasonObject?.seasonRewards?.Count ?? 0;

    /// <summary>The tier's badge and number, and the medal bar; the last tier reads "Completed" on a full bar.
    /// </summary>
    public void SetRewardLevel()
    {
        var tier = UI.seasonRewardProgress;
        var completed = tier >= Tiers - 1;
        if (!completed)
        {
            rewardLevelImage.Sprite = ChallengeArt.Sprite(ChallengeArt.TierIcon(tier));
            rewardLevelNumber.Content = (tier + 1).ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            rewardLevelImage.Sprite = ChallengeArt.Sprite(ChallengeArt.ClaimedIcon);
        }
        rewardLevelNumber.Node.SetActive(!completed);
        rewardNextNumber.Node.SetActive(false);
        medalText.Content = UI.GetSliderMedalText();
        var share = Math.Clamp(UI.GetSliderFill(), 0, 1);
        medalFill.AnchorMax = new Vector2(share, 1);
        medalFill.SizeDelta = Vector2.Zero;
        medalFillPanel.Fill = completed
            ? new UiGradient(SKColor.Parse("#D6B8FF"), ChallengeArt.CompletedBarFill)
            : new UiGradient(SKColor.Parse("#8FB9FF"), ChallengeArt.MedalBarFill);
        medalText.Color = completed ? UIConstants.ColourPallet.SeasonCompletedSliderTextColor : Look.TextBright;
        medalFill.Node.SetActive(share > 0);
    }

    public List<Node> GetChallengesList() => challenges;

    public RewardChallengeToggle GetRewardChallengeToggle() => rewardChallengeToggle;

    ISeasonTrack? Track => Node.Get<ISeasonTrack>();

    /// <summary>Builds the list: achievements, the timer row, the offer when there is one, the daily challenges.
    /// </summary>
    public void InstantiateChallenges()
    {
        foreach (var part in seasonOnly) part.SetActive(false);
        var layout = content.Require<ColumnLayout>();
        layout.Spacing = ListSpacing;
        layout.Padding = new Padding(ListPadding, ListPadding, ListPadding, ListPadding);
        Track?.ProPassEnabled();
        DestroyScrollContent();
        challenges = [];
        challengeObjects = UI.challengesObjectList ?? [];
        challengeObjects.Sort(CompareByChallengeState);
        foreach (var achievement in UI.achievementObjectList ?? [])
            challenges.Add(AddCard(card => card.SetChallenge(achievement, true)));
        var timer = ChallengeCardLayout.RefreshTimer(out var time);
        content.AddChild(timer);
        SetExpireText(time);
        // The offer stays on every build while it is unbought.
        if (UI.unlockChallengesGemCount > 0)
        {
            AddCard(card => card.SetLockedState());
            lockedChallengesState = LockedChallengesState.appeared;
        }
        foreach (var challenge in challengeObjects)
            challenges.Add(AddCard(card => card.SetChallenge(challenge, false)));
        emptyNote.SetActive(challenges.Count == 0);
        scroll.VerticalNormalizedPosition = 1;
    }

    Node AddCard(Action<ChallengesPrefab> setUp)
    {
        var card = ChallengeCardLayout.Card();
        content.AddChild(card);
        setUp(card.Require<ChallengesPrefab>());
        return card;
    }

    void DestroyScrollContent()
    {
        for (var i = content.Children.Count - 1; i >= 0; i--) Destroy(content.Children[i]);
        challenges.Clear();
        var rect = teaser.Rect();
        Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y),
            -rect.Size.Y, TeaserHideSeconds).OnComplete(() => teaser.SetActive(false)).SetLink(teaser);
    }

    /// <summary>Once per claim, when its reply and its animation are both done: the bar again, the offer when one
    /// has come, and the claimed cards redrawn.</summary>
    public void Refresh()
    {
        SetRewardLevel();
        lockedChallengesState = GetLockedChallengesState();
        if (lockedChallengesState == LockedChallengesState.unlocked)
        {
            var block = AddCard(card => card.SetLockedState());
            block.SetSiblingIndex(content.Children.Count - challengeObjects.Count - 1);
            Appear(block);
            lockedChallengesState = LockedChallengesState.appeared;
        }
        var queue = UI.challengeRefreshQueue;
        foreach (var node in challenges)
        {
            if (queue.Count == 0) break;
            if (node.Get<ChallengesPrefab>() is not { } card || card.GetChallengeObject()?.challengeId != queue.Peek())
                continue;
            card.SetChallenge();
            queue.Dequeue();
        }
    }

    static void Appear(Node node)
    {
        var group = node.Part<UiGroup>();
        group.Alpha = 0;
        node.LocalScale = new Vector3(0.92f, 0.92f, 1);
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 1, AppearSeconds).SetLink(node);
        Tweens.To(() => node.LocalScale, s => node.LocalScale = s, Vector3.One, AppearSeconds).SetEase(Ease.OutBack)
            .SetLink(node);
    }

    /// <summary>Adds the challenges just bought, one after another, right below the offer as it leaves.</summary>
    public IEnumerator InstantiateUnlockedChallenges()
    {
        var bought = UI.gemUnlockedChallengesList ?? [];
        FirebaseUtilsUI.SeasonNChallengesEvents.UnlockedChallengesNameEvent(bought);
        var list = UI.challengesObjectList ??= [];
        list.AddRange(bought);
        challengeObjects = list;
        var achievements = UI.achievementObjectList?.Count ?? 0;
        foreach (var challenge in bought)
        {
            var card = AddCard(c => c.SetChallenge(challenge, false));
            card.SetSiblingIndex(Math.Min(achievements + 2, content.Children.Count - 1));
            Appear(card);
            yield return Wait.Seconds(NewCardSeconds);
            challenges.Add(card);
        }
        emptyNote.SetActive(challenges.Count == 0);
    }

    public void BackButtonFunction()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        UI.challengeRefreshQueue.Clear();
        var panel = GameStartDependencyManager.Instance?.CurrentPanel;
        panel?.SetActive(true);
        Economy.SpinWheelButton.Instance?.Refresh();
        // The home tab's screen is a child of the panel: its button and its cards read what changed here.
        if (panel is not null && (panel.Get<HomeData>() ?? panel.GetInChildren<HomeData>()) is { } home)
        {
            ChallengesButton.Of(panel)?.Refresh();
            home.Refresh();
        }
        DestroyThis();
        FirebaseUtilsUI.ScreenEvents.ScreenView("Home");
    }

    /// <summary>Writes the time left into a timer row, in hours and minutes.</summary>
    public static void SetExpireText(Text time)
    {
        var left = CalculateTimeLeft();
        time.Content = string.Create(CultureInfo.InvariantCulture, $"{left.Hours}h {left.Minutes}m");
    }

    /// <summary>From now to the next midnight UTC, by the world's clock.</summary>
    public static TimeSpan CalculateTimeLeft()
    {
        var now = (World.Current?.Clock ?? TimeProvider.System).GetUtcNow().UtcDateTime;
        return now.Date.AddDays(1) - now;
    }

    public static int CompareByChallengeState(ChallengeObject a, ChallengeObject b) =>
        ((int)a.challengeState).CompareTo((int)b.challengeState);

    public static string CapitaliseWords(string text) =>
        CultureInfo.GetCultureInfo("en-US").TextInfo.ToTitleCase(text.ToLowerInvariant());

    public void DestroyThis() => Destroy(Node);
}
