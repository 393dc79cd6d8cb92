using System.Collections;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using Penalty.Rules.Net.Lobby;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>One teased premium reward: its tier, its bag's type and tier (-1 when it is no bag), and its picture.
/// </summary>
public sealed record TeaserRewardDetails(int index, int bagType, int tier, Node? rewardImage);

/// <summary>
/// The season track: the cover with the season's number, its time left and the pro pass, then one row per tier
/// from tier 0 down, with a border on the tier reached. It opens scrolled to the first tier with something to
/// claim, plays the tier-unlock animation once after a tier was reached, and keeps a banner at the foot of the
/// list that teases the next big premium reward below. Once the server says the season is over, the player can
/// only claim what is left and move on to the next season.
/// </summary>
public sealed class SeasonsManager : CompetitionScreen<SeasonsManager>
{
    const int Teased = 4;
    const float BottomEpsilon = 0.001f, OpeningScrollSeconds = 1, BorderSeconds = 0.75f;
    const float TeaserOut = 0.1f, TeaserIn = 0.2f, TeaserInDelay = 0.11f, TeaserScrollSeconds = 1;
    const float TeaserGlowSeconds = 8;

    public int currentTeaserIndex { get; private set; }
    public int[] teaserIndexes { get; private set; } = [6, 13, 18, 20];

    public required Node coverImage { get; init; }
    public required Node bottomPanel { get; init; }
    public required Node seasonOnlyFrame { get; init; }
    public required Node progress { get; init; }
    public required Node rewardProgress { get; init; }
    public required ScrollView scroll { get; init; }
    public required Node content { get; init; }
    public required GameStart.Seasons.RefreshTimer refreshTimer { get; init; }
    public required Node countdown { get; init; }
    public required Node endedLabel { get; init; }
    public required Text seasonNoText { get; init; }
    public required Text seasonNameText { get; init; }
    public required Node proPassButtonNode { get; init; }
    public required Button proPassButton { get; init; }
    public required Button backButton { get; init; }
    public required Text backLabel { get; init; }
    public required Node rewardTeaser { get; init; }
    public required Button teaserButton { get; init; }
    public required Node teaserGlow { get; init; }
    public required Node teaserHolder { get; init; }
    public required Text teaserCaption { get; init; }
    public required Func<Node> headerTemplate { get; init; }
    public required Func<Node> rowTemplate { get; init; }
    public required Func<Node> borderTemplate { get; init; }
    public required float rowHeight { get; init; }
    public required float headerHeight { get; init; }

    /// <summary>Whether the shared list shows the challenges rather than the rewards; the screen that holds a
    /// switch between the two sets it.</summary>
    public Func<bool> ShowsChallengeList { get; set; } = () => false;

    /// <summary>The switch between rewards and challenges, when the screen has one; it is locked once the season
    /// has ended.</summary>
    public Button? ViewSwitch { get; set; }

    /// <summary>What leaves the screen; closing it by default.</summary>
    public Action? Leave { get; set; }

    public Node? borderImage { get; private set; }
    public List<TeaserRewardDetails> teaserRewardsList { get; private set; } = [];
    public Tween? teaserTween { get; private set; }
    public bool IsEnded { get; private set; }

    readonly List<SeasonRewardSectionPrefab> rows = [];
    readonly List<Tween> tweens = [];
    Routine? opening;
    float teaserRest;

    protected override void Awake()
    {
        base.Awake();
        if (IsLiveScreen) teaserRest = rewardTeaser.Rect().AnchoredPosition.Y;
    }

    /// <summary>Over the challenge list, the list's screen takes the back key and hands it on.</summary>
    protected override void OnBackKey()
    {
        if (ChallengesManager.Instance is null) BackKey();
    }

    /// <summary>The back key does what the back button does, unless a popup is open over the track.</summary>
    public void BackKey()
    {
        if (DependencyManager.instance?.IsOpen == true) return;
        if (IsEnded) OpenSeasonEndedPopup();
        else BackButtonFunction();
    }

    protected override void OnDestroy()
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
        base.OnDestroy();
    }

    T Keep<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    static SeasonObject? Season => UI.seasonObject;

    protected override void Start()
    {
        SetCover();
        proPassButton.OnClick.RemoveAllListeners();
        proPassButton.OnClick.AddListener(PurchaseProPassPopup.Open);
        backButton.OnClick.RemoveAllListeners();
        backButton.OnClick.AddListener(BackButtonFunction);
        if (Season is { isCurrentSeason: false }) SetEnded();
    }

    void SetCover()
    {
        refreshTimer.SetTimer(UI.seasonRefreshTimeLeft);
        scroll.OnValueChanged.RemoveAllListeners();
        scroll.OnValueChanged.AddListener(_ => OnScroll(scroll.VerticalNormalizedPosition));
        seasonNoText.Content = "Season " + ((Season?.seasonNumber ?? 0) + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void BackButtonFunction()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        if (Leave is { } leave) leave();
        else Destroy(Node);
    }

    /// <summary>The pass owned: its button goes and the timer takes the button's place.</summary>
    public void ProPassEnabled()
    {
        if (Season?.premiumEnabled != true) return;
        HidePassButton();
    }

    void HidePassButton()
    {
        proPassButtonNode.SetActive(false);
        refreshTimer.Node.Rect().AnchoredPosition = proPassButtonNode.Rect().AnchoredPosition;
    }

    public void SetSeasonRewards()
    {
        if (Season is not { } season) return;
        SetCover();
        foreach (var child in content.Children.Reverse().ToList()) Destroy(child);
        rows.Clear();
        ProPassEnabled();
        bottomPanel.SetActive(true);
        seasonOnlyFrame.SetActive(true);
        progress.Children[0].SetActive(true);
        var layout = content.Require<ColumnLayout>();
        layout.Spacing = 0;
        layout.Padding = new Padding(layout.Padding.Left, layout.Padding.Right, 0, 0);

        content.AddChild(headerTemplate());
        var y = headerHeight;
        teaserRewardsList = [];
        teaserIndexes = [6, 13, 18, 20];
        var c = 0;
        var free = season.seasonRewards ?? [];
        var premium = season.premiumRewards ?? [];
        var tiers = Math.Min(free.Count, premium.Count);
        for (var i = 0; i < tiers; i++)
        {
            var node = rowTemplate();
            content.AddChild(node);
            var row = node.Require<SeasonRewardSectionPrefab>();
            rows.Add(row);
            row.SetSeasonRewards(free[i], premium[i], i, i + 1 < tiers && free[i + 1].rewardClaimed);
            if (i <= UI.seasonRewardProgress) y += rowHeight;
            if (c < Teased && i == teaserIndexes[c])
            {
                var bag = SeasonContent.Bag(premium[i]);
                var bagType = bag is null ? -1 : SeasonContent.BagTypeIndex(premium[i]);
                teaserRewardsList.Add(new TeaserRewardDetails(i, bagType, bagType < 0 ? -1 : bag!.tier,
                    row.GetRewardImage(true)));
                c++;
            }
        }
        var d = UI.rewardUnlockAnimPlay ? rowHeight : 0;
        borderImage = borderTemplate();
        content.AddChild(borderImage);
        borderImage.Rect().AnchoredPosition = new Vector2(0, d - y);

        teaserButton.OnClick.RemoveAllListeners();
        teaserButton.OnClick.AddListener(TeaserRewardButtonFunction);
        // A track too short to tease anything has no banner.
        rewardTeaser.SetActive(teaserRewardsList.Count > 0);
        teaserGlow.Require<Sunburst>().DegreesPerSecond = 360 / TeaserGlowSeconds;
        if (opening is not null) StopRoutine(opening);
        opening = StartRoutine(OpeningScroll(season, tiers));
    }

    /// <summary>The first tier up to the one the server counted that still has a reward to claim: the free side,
    /// and with the pass the premium side too.</summary>
    public static int FirstToClaim(SeasonObject season)
    {
        var free = season.seasonRewards ?? [];
        var premium = season.premiumRewards ?? [];
        var top = 0;
        for (var t = 0; t <= season.currentLevel && t < free.Count && t < premium.Count; t++)
        {
            top = t;
            if (!free[t].rewardClaimed || (season.premiumEnabled && !premium[t].rewardClaimed)) break;
        }
        return top;
    }

    IEnumerator OpeningScroll(SeasonObject season, int tiers)
    {
        var top = FirstToClaim(season);
        yield return Wait.EndOfFrame;
        if (tiers == 0) yield break;
        var target = (float)(tiers - top) / tiers;
        var scrolling = Keep(Tweens.Value(1, target, OpeningScrollSeconds, SetScrollPosition).SetLink(Node));
        yield return scrolling.WaitForCompletion();
        if (ShowsChallengeList())
        {
            rewardTeaser.SetActive(false);
            yield break;
        }
        NewRewardUnlockedAnim();
        if (teaserRewardsList.Count > 0) TeaserRewardAnimation();
    }

    /// <summary>After a tier was reached: the border slides from the tier above to the reached one, once.</summary>
    void NewRewardUnlockedAnim()
    {
        if (!UI.rewardUnlockAnimPlay || borderImage is null) return;
        var reached = Math.Clamp(UI.seasonRewardProgress, 0, Math.Max(rows.Count - 1, 0));
        var target = -(headerHeight + rowHeight * (reached + 1));
        var rect = borderImage.Rect();
        Keep(Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v },
            target, BorderSeconds).SetEase(Ease.OutCubic).SetLink(Node));
        if (reached < rows.Count) rows[reached].RewardUnclockedAnim();
        UI.rewardUnlockAnimPlay = false;
    }

    public void EnableClaimRewardAnim(int rewardLevel, bool isPremium)
    {
        if (rewardLevel >= 0 && rewardLevel < rows.Count) rows[rewardLevel].EnableClaimRewardAnim(isPremium);
    }

    /// <summary>Withdraws the video offer of the tier two below <paramref name="rewardLevel"/>.</summary>
    public void DisableRewardedAdButton(int rewardLevel)
    {
        if (rewardLevel >= 2 && rewardLevel - 2 < rows.Count) rows[rewardLevel - 2].DisableRewardedAdButton();
    }

    public void SetScrollPosition(float pos) => scroll.VerticalNormalizedPosition = pos;

    /// <summary>Where tier <paramref name="rewardIndex"/> lies in the list, for a track of 21 tiers.</summary>
    public static float GetScrollPos(int rewardIndex) =>
        1 - Math.Clamp((rewardIndex / 20f - 0.05f) / 0.95f, 0, 1);

    public Tween? GetTeaserTween() => teaserTween;

    public IReadOnlyList<SeasonRewardSectionPrefab> Rows => rows;

    /// <summary>The entry the list's position calls for: the first whose tier is at least the threshold.</summary>
    public static int? ChooseTeaser(IReadOnlyList<TeaserRewardDetails> entries, float v, int premiumCount)
    {
        var threshold = (0.05f + 0.95f * Math.Clamp(1 - v, 0, 1)) * (premiumCount - 1) - 0.3f;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].index >= threshold) return i;
        return null;
    }

    void SetTeaserReward()
    {
        if (Season is not { } season) return;
        var premium = season.premiumRewards ?? [];
        if (ChooseTeaser(teaserRewardsList, scroll.VerticalNormalizedPosition, premium.Count) is not { } chosen) return;
        currentTeaserIndex = chosen;
        var entry = teaserRewardsList[chosen];
        foreach (var child in teaserHolder.Children.ToList()) Destroy(child);
        teaserCaption.Content = TeaserCaption(entry, premium, season.seasonRewards?.Count ?? 0);
        if (entry.index < premium.Count)
        {
            var picture = SeasonArt.Picture(premium[entry.index], entry.index, season.seasonRewards?.Count ?? 0, true);
            teaserHolder.AddChild(picture.Stretch());
        }
    }

    public static string TeaserCaption(TeaserRewardDetails entry, IReadOnlyList<SeasonRewardObject> premium, int tiers)
    {
        if (entry.bagType == -1)
            return (entry.index < premium.Count ? premium[entry.index].content : "") + " Special Cards";
        if (entry.index == tiers - 1) return "Premium Season Bag";
        return "Tier " + entry.tier.ToString(CultureInfo.InvariantCulture) + ": Pro Bag";
    }

    void TeaserRewardAnimation()
    {
        var rect = rewardTeaser.Rect();
        var height = rect.Size.Y;
        teaserButton.Interactable = false;
        teaserTween?.Kill();
        teaserTween = Keep(Slide(rect, teaserRest - height, TeaserOut).OnComplete(() => rewardTeaser.SetActive(true)));
        SetTeaserReward();
        Keep(Slide(rect, teaserRest, TeaserIn).SetDelay(TeaserInDelay).OnComplete(() => teaserButton.Interactable = true));
    }

    Tweener<float> Slide(UiRect rect, float to, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, to,
            seconds).SetLink(Node);

    public void OnScroll(float v)
    {
        if (teaserRewardsList.Count == 0) return;
        if (ShowsChallengeList())
        {
            rewardTeaser.SetActive(false);
            return;
        }
        if (v <= BottomEpsilon)
        {
            var rect = rewardTeaser.Rect();
            Keep(Slide(rect, teaserRest - rect.Size.Y, TeaserOut).OnComplete(() => rewardTeaser.SetActive(false)));
            return;
        }
        if (currentTeaserIndex > 0 && v > GetScrollPos(teaserRewardsList[currentTeaserIndex - 1].index))
            TeaserRewardAnimation();
        else if (currentTeaserIndex == teaserRewardsList.Count - 1)
        {
        }
        else if (v < GetScrollPos(teaserRewardsList[currentTeaserIndex].index)) TeaserRewardAnimation();
    }

    void TeaserRewardButtonFunction()
    {
        if (teaserRewardsList.Count == 0) return;
        teaserButton.Interactable = false;
        var entry = teaserRewardsList[Math.Clamp(currentTeaserIndex, 0, teaserRewardsList.Count - 1)];
        var target = currentTeaserIndex >= teaserRewardsList.Count - 1 ? 0 : GetScrollPos(entry.index + 1);
        Keep(Tweens.Value(scroll.VerticalNormalizedPosition, target, TeaserScrollSeconds, SetScrollPosition)
            .SetLink(Node).OnComplete(() => teaserButton.Interactable = true));
    }

    /// <summary>The season has ended: only its rewards are left to claim, and "SKIP" moves on.</summary>
    void SetEnded()
    {
        IsEnded = true;
        if (ViewSwitch is { } toggle) toggle.Interactable = false;
        backLabel.Content = "SKIP";
        backButton.OnClick.RemoveAllListeners();
        backButton.OnClick.AddListener(OpenSeasonEndedPopup);
        countdown.SetActive(false);
        endedLabel.SetActive(true);
        HidePassButton();
    }

    /// <summary>Asks before moving on from an ended season; "YES" leaves the whole season and challenges screen
    /// for home and asks the server for the next season.</summary>
    public static void OpenSeasonEndedPopup()
    {
        if (DependencyManager.instance is not { } layer || GenericPopupManager.GetGenericPopup() is not { } template)
            return;
        var popup = layer.OpenPopup(template, true);
        var builder = GenericPopupManager.PopupBasicBuilder(popup)
            .SetHeading("Season Ended")
            .SetDescription("Season has already ended, make sure to collect all the Free Pass and Pro Pass rewards before continuing.\n\nAre you sure you want to proceed?")
            .SetLeftButton("NO", GenericPopupBasicBuilder.ButtonState.RED, () => layer.ClosePopup(popup))
            .SetRightButton("YES", GenericPopupBasicBuilder.ButtonState.BLUE, () =>
            {
                layer.ClosePopup(popup);
                // Moving on leaves the whole season and challenges screen for home, not only the track.
                if (Instance is { } track) Destroy(track.Node);
                ChallengesManager.Instance?.BackButtonFunction();
                RequestHandlerManager.SendRequest(RemovePreviousSeason.Exchange.Name);
            });
        popup.Add(new SeasonEndedPrompt { yes = builder.rightButton, no = builder.leftButton });
    }
}
