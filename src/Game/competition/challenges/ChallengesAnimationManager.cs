using System.Collections;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// Plays out what happens on the challenge screen: the cover coming in, a claim (the medals fill the bar, a full bar
/// lifts the tier with its level-up, the card travels down past the unfinished ones) and the purchase of a further
/// set. It keeps the device's medal and tier count (25 medals a tier, at most one tier a claim) and hands over to
/// the list's refresh once both a claim's animation and its reply are done.
/// </summary>
public sealed class ChallengesAnimationManager : Component
{
    public const int MedalsPerTier = 25;
    const float FillSeconds = 0.25f, CoverSeconds = 0.75f, ProPassSeconds = 0.5f, CoverTextX = 213;
    const float GlowTurnSeconds = 5, GlowFadeSeconds = 0.5f, ShakeSeconds = 0.6f, ShakeStrength = 10;
    const int ShakeVibrations = 11;
    const float PopScale = 1.1f, PopSeconds = 0.5f, NumberSeconds = 1, UnlockSeconds = 0.6f;
    const float LayoutSpacing = 30;

    static ChallengesAnimationManager? instance;

    public static ChallengesAnimationManager? Instance => instance is { IsAlive: true } ? instance : null;

    public bool isAnimationsComplete { get; set; }
    public bool isClaimRewardResponseRecieved { get; set; }
    public int challengesRefreshedCount { get; set; }
    public UiRect? lockedStatePrefab { get; set; }

    public required Node seasonNumberText { get; init; }
    public required Node seasonNameText { get; init; }
    public required Node proPassButton { get; init; }
    public required UiRect medalFill { get; init; }
    public required Node glow { get; init; }
    public required Node tierIcon { get; init; }
    public required Image tierImage { get; init; }
    public required Text currentNumber { get; init; }
    public required Text nextNumber { get; init; }

    readonly List<Tween> tweens = [];

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(Node);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        foreach (var t in tweens) t.Kill();
        if (instance == this) instance = null;
    }

    protected override void Start() => CoverAnimation();

    void CoverAnimation()
    {
        foreach (var text in new[] { seasonNumberText, seasonNameText })
        {
            var group = text.Part<UiGroup>();
            var rect = text.Rect();
            Keep(Tweens.To(() => group.Alpha, a => group.Alpha = a, 1, CoverSeconds).SetLink(text));
            Keep(Tweens.To(() => rect.AnchoredPosition.X,
                x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), CoverTextX, CoverSeconds)
                .SetLink(text));
        }
        Keep(Tweens.To(() => proPassButton.LocalScale.X,
            x => proPassButton.LocalScale = new Vector3(x, proPassButton.LocalScale.Y, 1), 1, ProPassSeconds)
            .SetEase(Ease.OutBack).SetLink(proPassButton));
    }

    Tween Keep(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    /// <summary>A card's claim begins: its animation and its reply are both outstanding.</summary>
    public void ClaimStarted()
    {
        isAnimationsComplete = false;
        isClaimRewardResponseRecieved = false;
        challengesRefreshedCount++;
    }

    /// <summary>The claim's reply has come; the list is refreshed now when the animation is over, else at its end.
    /// </summary>
    public void ClaimReplyReceived()
    {
        isClaimRewardResponseRecieved = true;
        if (isAnimationsComplete && challengesRefreshedCount > 0) RefreshList();
    }

    void RefreshList()
    {
        challengesRefreshedCount--;
        ChallengesManager.Instance?.Refresh();
    }

    public void ChallengeCompleteAnimation(ChallengesPrefab challengePrefab, int trophy) =>
        StartRoutine(CompleteChallenge(challengePrefab, trophy));

    int Tiers => UI.seasonObject?.seasonRewards?.Count ?? 0;

    public IEnumerator CompleteChallenge(ChallengesPrefab challengePrefab, int trophy)
    {
        var d = ChallengesPrefab.ClaimClipSeconds;
        var (medals, tier, levelUp) = Count(UI.medalsCount, UI.seasonRewardProgress, trophy, Tiers);
        if (levelUp)
        {
            ChangeRewardLevelAnim();
            StartRoutine(FillChallengeProgress(medalFill, FillSeconds, (UI.medalsCount + trophy) / (float)MedalsPerTier));
            UI.rewardUnlockAnimPlay = true;
        }
        else if (tier < Tiers - 1)
        {
            StartRoutine(FillChallengeProgress(medalFill, FillSeconds, medals / (float)MedalsPerTier));
        }
        UI.medalsCount = medals;
        UI.seasonRewardProgress = tier;
        StartRoutine(MoveClaimedChallengeDown(challengePrefab, d));
        yield return Wait.Seconds(d);
        isAnimationsComplete = true;
        if (isClaimRewardResponseRecieved && challengesRefreshedCount >= 1) RefreshList();
    }

    /// <summary>The medals and tier after a claim of <paramref name="trophy"/> medals, and whether it lifted the
    /// tier: at most one tier a claim, keeping only the medals above the last full 25; at the last tier the medals
    /// no longer count.</summary>
    public static (int Medals, int Tier, bool LevelUp) Count(int medals, int tier, int trophy, int tiers)
    {
        if (tier >= tiers - 1) return (medals, tier, false);
        if (medals + trophy >= MedalsPerTier) return ((medals + trophy) % MedalsPerTier, tier + 1, true);
        return (medals + trophy, tier, false);
    }

    /// <summary>Fills the bar to <paramref name="fillAmount"/> of its width; past a full bar it starts again from
    /// empty with the rest. Neither phase goes beyond the bar.</summary>
    public IEnumerator FillChallengeProgress(UiRect fill, float duration, float fillAmount)
    {
        var first = Math.Clamp(fillAmount, 0, 1);
        var rest = fillAmount >= 1 ? Math.Clamp(fillAmount - 1, 0, 1) : (float?)null;
        fill.Node.SetActive(true);
        var from = fill.AnchorMax.X;
        GameLog.Info("**1");
        var elapsed = 0f;
        while (fill.AnchorMax.X < first)
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.DeltaTime;
            SetShare(fill, from + (first - from) * Math.Clamp(elapsed / duration, 0, 1));
        }
        GameLog.Info("**2");
        if (rest is not { } a) yield break;
        GameLog.Info("**3");
        if (a == 0)
        {
            fill.Node.SetActive(true);
            yield break;
        }
        GameLog.Info("**4");
        SetShare(fill, 0);
        elapsed = 0;
        while (fill.AnchorMax.X < a)
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.DeltaTime;
            SetShare(fill, a * Math.Clamp(elapsed / duration, 0, 1));
        }
    }

    static void SetShare(UiRect fill, float share)
    {
        fill.AnchorMax = new Vector2(share, fill.AnchorMax.Y);
        fill.SizeDelta = new Vector2(0, fill.SizeDelta.Y);
    }

    /// <summary>The tier's badge turns its glow, shakes and swells, and its number rolls over to the next; the last
    /// tier shows the claimed badge.</summary>
    public void ChangeRewardLevelAnim()
    {
        var glowGroup = glow.Part<UiGroup>();
        // A full turn tweened as a rotation would go the short way round and stand still; the light turns itself.
        glow.Require<Sunburst>().DegreesPerSecond = -360f / GlowTurnSeconds;
        Keep(Tweens.Sequence()
            .Append(Tweens.To(() => glowGroup.Alpha, a => glowGroup.Alpha = a, 1, GlowFadeSeconds))
            .Append(Tweens.To(() => glowGroup.Alpha, a => glowGroup.Alpha = a, 0, GlowFadeSeconds))
            .SetLink(glow));
        var rect = tierIcon.Rect();
        var home = rect.AnchoredPosition;
        Keep(Tweens.Value(0, 1, ShakeSeconds, t =>
        {
            var fade = 1 - t;
            var wave = MathF.Sin(t * ShakeVibrations * MathF.PI);
            rect.AnchoredPosition = home + new Vector2(MathF.Round(wave * ShakeStrength * fade),
                MathF.Round(MathF.Cos(t * ShakeVibrations * MathF.PI) * ShakeStrength * fade));
        }).OnComplete(() => rect.AnchoredPosition = home).SetLink(tierIcon));
        Keep(Tweens.Sequence()
            .Append(Tweens.To(() => tierIcon.LocalScale, s => tierIcon.LocalScale = s, new Vector3(PopScale, PopScale, 1),
                PopSeconds))
            .Append(Tweens.To(() => tierIcon.LocalScale, s => tierIcon.LocalScale = s, Vector3.One, PopSeconds))
            .SetLink(tierIcon));
        if (Tiers == UI.seasonRewardProgress + 2)
        {
            tierImage.Sprite = ChallengeArt.Sprite(ChallengeArt.ClaimedIcon);
            currentNumber.Node.SetActive(false);
            nextNumber.Node.SetActive(false);
            return;
        }
        var now = int.TryParse(currentNumber.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n : UI.seasonRewardProgress + 1;
        nextNumber.Content = (now + 1).ToString(CultureInfo.InvariantCulture);
        nextNumber.Node.SetActive(true);
        var current = currentNumber.Node.Part<UiGroup>();
        var next = nextNumber.Node.Part<UiGroup>();
        next.Alpha = 0;
        Keep(Tweens.To(() => current.Alpha, a => current.Alpha = a, 0, NumberSeconds).SetLink(currentNumber.Node));
        Keep(Tweens.To(() => next.Alpha, a => next.Alpha = a, 1, NumberSeconds).SetLink(nextNumber.Node));
        var currentRect = currentNumber.Node.Rect();
        var nextRect = nextNumber.Node.Rect();
        var nextStart = nextRect.AnchoredPosition.Y;
        var place = currentRect.AnchoredPosition.Y;
        Keep(Tweens.To(() => nextRect.AnchoredPosition.Y,
            y => nextRect.AnchoredPosition = new Vector2(nextRect.AnchoredPosition.X, y), place, NumberSeconds)
            .SetLink(nextNumber.Node));
        Keep(Tweens.To(() => currentRect.AnchoredPosition.Y,
            y => currentRect.AnchoredPosition = new Vector2(currentRect.AnchoredPosition.X, y), -nextStart,
            NumberSeconds).SetLink(currentNumber.Node).OnComplete(() =>
        {
            // The new number takes the current one's place, ready for the next level-up.
            currentNumber.Content = nextNumber.Content;
            currentRect.AnchoredPosition = new Vector2(currentRect.AnchoredPosition.X, place);
            nextRect.AnchoredPosition = new Vector2(nextRect.AnchoredPosition.X, nextStart);
            current.Alpha = 1;
            nextNumber.Node.SetActive(false);
        }));
    }

    /// <summary>Every card's claim button but <paramref name="currentPressedButton"/> takes taps or not.</summary>
    public void ClaimButtonInteractableToggle(bool isInteractable, Button? currentPressedButton)
    {
        foreach (var card in ChallengesManager.Instance?.GetChallengesList() ?? [])
            if (card.Get<ChallengesPrefab>()?.GetClaimButton() is { } button && button != currentPressedButton)
                button.Interactable = isInteractable;
    }

    public void SetLockedStatePrefab(UiRect rect) => lockedStatePrefab = rect;

    /// <summary>The claimed card travels down past the unfinished cards below it, which move up into its place,
    /// and ends at the bottom of the list.</summary>
    public IEnumerator MoveClaimedChallengeDown(ChallengesPrefab challengePrefab, float d)
    {
        var card = challengePrefab.Node;
        var pressed = challengePrefab.GetClaimButton();
        ClaimButtonInteractableToggle(false, pressed);
        if (card.Parent is not { } content) yield break;
        var layout = content.Get<ColumnLayout>();
        var fitter = content.Get<SizeFitter>();
        var contentRect = content.Rect();
        var height = contentRect.SizeDelta.Y;
        var rect = card.Rect();
        var (x0, y0) = (rect.AnchoredPosition.X, rect.AnchoredPosition.Y);
        var target = y0;
        var below = new List<UiRect>();
        for (var i = card.SiblingIndex + 1; i < content.Children.Count; i++)
        {
            var other = content.Children[i];
            if (other.Get<ChallengesPrefab>() is not { } next || next.GetChallengeState() == ChallengeState.Claimed)
                break;
            below.Add(other.Rect());
            target -= other.Rect().Size.Y - (layout?.Spacing ?? LayoutSpacing);
        }
        if (below.Count == 0)
        {
            ClaimButtonInteractableToggle(true, pressed);
            yield break;
        }
        if (layout != null) layout.Enabled = false;
        if (fitter != null) fitter.Enabled = false;
        yield return Wait.EndOfFrame;
        if (!card.IsAlive) yield break;
        contentRect.SizeDelta = new Vector2(contentRect.SizeDelta.X, height);
        var elapsed = 0f;
        card.SetSiblingIndex(content.Children.Count - 1);
        while (rect.AnchoredPosition.Y > target)
        {
            isAnimationsComplete = false;
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / d, 0, 1);
            rect.AnchoredPosition = new Vector2(x0, y0 + (target - y0) * t);
            var y1 = below[0].AnchoredPosition.Y;
            var shift = y1 - (y1 + (y0 - y1) * t);
            foreach (var other in below)
                other.AnchoredPosition = new Vector2(x0, other.AnchoredPosition.Y - shift);
            yield return Wait.EndOfFrame;
            if (!card.IsAlive) yield break;
        }
        var claimedHeight = challengePrefab.claimedLook.Height;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, claimedHeight);
        card.Part<LayoutElement>().PreferredHeight = claimedHeight;
        if (layout != null) layout.Enabled = true;
        if (fitter != null) fitter.Enabled = true;
        ClaimButtonInteractableToggle(true, pressed);
    }

    /// <summary>After a further set is bought: the offer leaves and the new cards come in.</summary>
    public void UnlockChallengesWithGemAnimation()
    {
        if (lockedStatePrefab?.Node is { IsAlive: true } block)
        {
            var group = block.Part<UiGroup>();
            Keep(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0, UnlockSeconds).SetLink(block));
            Keep(Tweens.To(() => block.LocalScale, s => block.LocalScale = s, new Vector3(0.9f, 0.9f, 1), UnlockSeconds)
                .SetLink(block));
        }
        StartRoutine(UnlockChallenges(UnlockSeconds));
    }

    public IEnumerator UnlockChallenges(float disappearTime)
    {
        if (ChallengesManager.Instance is { } list) StartRoutine(list.InstantiateUnlockedChallenges());
        yield return Wait.Seconds(disappearTime);
        if (lockedStatePrefab?.Node is { IsAlive: true } block)
        {
            Destroy(block);
            ChallengesManager.Instance?.OfferLeft();
        }
    }
}
