/*
 * Runs one row of the season track, from showing its two rewards to claiming them.
 * SetSeasonRewards stores both reward objects and the tier, decides on the video offer, then draws
 * each side and wires its tap. A tap reaches ClaimReward, which either plays a rewarded video or
 * asks the claim rules, then passes the claim to SeasonClaims; for most reward types that calls
 * back into Mark to show the reward as collected. Progress, the pass and the tracks come from the
 * shared UIData, so a row already drawn must be set again to show a change in them.
 */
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
/// One tier of the season track: its badge, its free reward on the left and its premium reward on the right, each
/// claimed by a tap when the claim rules allow it. Without the pass, the premium reward of the tier whose free
/// reward was claimed last can be had for a rewarded video; the offer moves on with each free claim.
/// </summary>
public sealed class SeasonRewardSectionPrefab : Component
{
    public const string LockPrefix = "<sprite=5>   ";
    const float GlowStep = 0.5f, FadedClaimed = 0.7f;

    /// <summary>
    /// Counts from zero: with 10 tiers the last is 9, and tier 0 shows the free icon in place of a
    /// number.
    /// </summary>
    public int rewardLevel { get; private set; }
    public required Node freeReward { get; init; }
    public required Node premiumReward { get; init; }
    public required Node centreLine { get; init; }
    public required Node burst { get; init; }
    public required Node freeRewardParent { get; init; }
    public required Node premiumRewardParent { get; init; }
    public required Node freeRewardCollectedIcon { get; init; }
    public required Node premiumRewardCollectedIcon { get; init; }
    public required Node freeRewardIcon { get; init; }
    public required Node badge { get; init; }
    public required Image rewardsProgressIcon { get; init; }
    public required Text seasonProgressText { get; init; }
    public required Text freeRewardName { get; init; }
    public required Text premiumRewardName { get; init; }
    public required Button premiumRewardAdButton { get; init; }
    public required Node freeRewardClaimAnim { get; init; }
    public required Node premiumRewardClaimAnim { get; init; }
    public required Node glowAnim { get; init; }
    /// <summary>The row's own veil, shown while the tier lies above the player's progress.</summary>
    public required Node background { get; init; }

    public bool isPremiumRewardAdButtonShown { get; private set; }
    public SeasonBagDetails? bagDetails { get; private set; }
    public Rules.Economy.CardDetailsContent? cardDetails { get; private set; }

    SeasonRewardObject freeObject = new();
    SeasonRewardObject premiumObject = new();
    readonly List<Tween> tweens = [];

    static bool HasPass => UI.seasonObject?.premiumEnabled == true;

    protected override void OnDestroy()
    {
        // The glow loops without end, so the tweens are stopped here rather than left to move a
        // destroyed row.
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
    }

    public void SetSeasonRewards(SeasonRewardObject freeRewardObject, SeasonRewardObject premiumRewardObject,
        int level, bool isNextRewardClaimed)
    {
        freeObject = freeRewardObject;
        premiumObject = premiumRewardObject;
        // The video offer needs a reached tier, a claimed free reward, an unclaimed premium one,
        // no pass, and the caller's flag to be false. With progress 3, tier 2 can show it and tier
        // 4 cannot.
        isPremiumRewardAdButtonShown = UI.seasonRewardProgress >= level && !isNextRewardClaimed
            && !premiumRewardObject.rewardClaimed && freeRewardObject.rewardClaimed && !HasPass;
        premiumRewardAdButton.Node.SetActive(isPremiumRewardAdButtonShown);
        // Set before the sides are drawn, since SetSide reads it for the caption, the picture and
        // the claim check.
        rewardLevel = level;
        SetSide(false);
        SetSide(true);
        freeRewardIcon.SetActive(level == 0);
        seasonProgressText.Node.SetActive(level != 0);
        seasonProgressText.Content = level.ToString(CultureInfo.InvariantCulture);
        // BadgeName divides level - 1 by 5, so tiers 16 to 20 ask for index 3 and tier 21 for
        // index 4, held to the last picture. The warning below is only logged; the row still gets
        // a badge.
        rewardsProgressIcon.Sprite = SeasonArt.Challenges(SeasonArt.BadgeName(level));
        if (level > 20) GameLog.Warn("Error while loading image: tier " + level + " has no badge of its own");
        background.SetActive(level > UI.seasonRewardProgress);
        GlowPulse();
    }

    void GlowPulse()
    {
        // One round lasts 1.5 s: to 0.9, up to 1.2, then to 1. It repeats until the row goes.
        var sequence = Tweens.Sequence();
        sequence.Append(glowAnim.ScaleTo(0.9f, GlowStep).SetEase(Ease.Linear));
        sequence.Append(glowAnim.ScaleTo(1.2f, GlowStep).SetEase(Ease.Linear));
        sequence.Append(glowAnim.ScaleTo(1f, GlowStep).SetEase(Ease.Linear));
        sequence.SetLoops(-1).SetLink(Node);
        tweens.Add(sequence);
    }

    SeasonRewardObject RewardOf(bool isPremium) => isPremium ? premiumObject : freeObject;
    Node HolderOf(bool isPremium) => isPremium ? premiumRewardParent : freeRewardParent;

    void SetSide(bool isPremium)
    {
        var reward = RewardOf(isPremium);
        var caption = isPremium ? premiumRewardName : freeRewardName;
        var holder = HolderOf(isPremium);
        // Clears the old picture when the row is set again, as GetRewardImage takes the holder's
        // first child. ToList copies the list, so removing children cannot upset the loop.
        foreach (var child in holder.Children.ToList()) Destroy(child);
        var tiers = UI.seasonObject?.seasonRewards?.Count ?? 0;
        // The lock is decided when the side is drawn, so buying the pass changes it only once the
        // rows are set again, which SeasonReplies.PassReported asks of the open track.
        caption.Content = (isPremium && !HasPass ? LockPrefix : "") + Caption(reward, rewardLevel, tiers);
        holder.AddChild(SeasonArt.Picture(reward, rewardLevel, tiers, isPremium));
        // Both sides write these two properties and the premium side runs second, so its bag or
        // card wins; a side without one leaves the earlier value.
        if (SeasonContent.Bag(reward) is { } bag) bagDetails = bag;
        if (SeasonContent.Card(reward) is { } card) cardDetails = card;
        var side = (isPremium ? premiumReward : freeReward).Require<Button>();
        side.OnClick.RemoveAllListeners();
        side.OnClick.AddListener(() => ClaimReward(RewardOf(isPremium), isPremium));
        if (isPremium)
        {
            premiumRewardAdButton.OnClick.RemoveAllListeners();
            premiumRewardAdButton.OnClick.AddListener(() => ClaimReward(premiumObject, true));
        }
        SetCollectedIcon(isPremium);
    }

    /// <summary>The caption of a reward by its type, as the row and the teaser show it.</summary>
    public static string Caption(SeasonRewardObject reward, int tier, int tiers)
    {
        var content = reward.content ?? "";
        switch ((SeasonRewardType)reward.rewardType)
        {
            case SeasonRewardType.COINS: return content + "  <sprite=0>";
            case SeasonRewardType.GEMS: return content + "  <sprite=1>";
            // Must precede the plain bag case, so that the last tier (9 of 10) hides the bag's own
            // type and tier. SeasonArt.Picture and SeasonReplies.OpenBag use the same test.
            case SeasonRewardType.BAG when tier == tiers - 1: return "Season Bag";
            case SeasonRewardType.BAG:
                var index = SeasonContent.BagTypeIndex(reward);
                var name = index >= 0 && index < UIConstants.bagTypes.Count ? UIConstants.bagTypes[index] : "Bag";
                return name + "\n<size=40>Tier " + (SeasonContent.Bag(reward)?.tier ?? 0).ToString(CultureInfo.InvariantCulture) + "</size>";
            case SeasonRewardType.SPIN: return content;
            case SeasonRewardType.ATTRIBUTE: return UiUtils.GetAttributeName(SeasonContent.Card(reward)?.cardId) + " Card";
            case SeasonRewardType.BOOSTER: return content + " Booster Cards";
            case SeasonRewardType.BALL: return "Ball Card";
            case SeasonRewardType.SPECIAL_SHOT: return content + " Special Shots";
            case SeasonRewardType.SPECIAL_EFFECT: return content + " Special Effects";
            case SeasonRewardType.SPECIAL_CARDS: return content + " Special Cards";
            default: return content;
        }
    }

    /// <summary>The claimed look: the collected mark and a faded picture; the highlight while it can be claimed now.
    /// </summary>
    void SetCollectedIcon(bool isPremium)
    {
        var reward = RewardOf(isPremium);
        var highlight = isPremium ? premiumRewardClaimAnim : freeRewardClaimAnim;
        // Passing false keeps a refusal silent while drawing. A reward neither claimable nor
        // claimed leaves the highlight as it was.
        if (CheckReadyToClaimReward(reward, isPremium, false)) highlight.SetActive(true);
        var claimed = reward.rewardClaimed;
        (isPremium ? premiumRewardCollectedIcon : freeRewardCollectedIcon).SetActive(claimed);
        if (claimed) highlight.SetActive(false);
        // The pictures from SeasonArt.Picture carry a UiGroup on their root, so one alpha fades a
        // whole card with its parts.
        if (GetRewardImage(isPremium)?.Get<UiGroup>() is { } fade) fade.Alpha = claimed ? FadedClaimed : 1;
    }

    public Node? GetRewardImage(bool isPremium) =>
        HolderOf(isPremium).Children.Count > 0 ? HolderOf(isPremium).Children[0] : null;

    public static SeasonRewardPremiumType GetRewardPremiumType(bool isPremium) =>
        isPremium ? SeasonRewardPremiumType.PREMIUM_REWARD : SeasonRewardPremiumType.FREE_REWARD;

    /// <summary>The claim rules; a refusal shows its message when the player is claiming.</summary>
    public bool CheckReadyToClaimReward(SeasonRewardObject rewardObject, bool isPremium, bool isClaimingReward)
    {
        var verdict = Verdict(rewardObject, isPremium, rewardLevel);
        if (verdict == SeasonClaimVerdict.Claimable) return true;
        if (isClaimingReward)
            DependencyManager.instance?.ShowFadingFeedback("", Message(verdict), false, true, 1, 1,
                SeasonArt.Challenges(SeasonArt.BallIconWhite));
        return false;
    }

    /// <summary>The rules for a reward of tier <paramref name="tier"/> of the held season.</summary>
    public static SeasonClaimVerdict Verdict(SeasonRewardObject reward, bool isPremium, int tier)
    {
        var track = isPremium ? UI.seasonObject?.premiumRewards : UI.seasonObject?.seasonRewards;
        // Each side looks back along its own track: premium tier 3 reads premiumRewards[2], free
        // tier 3 reads seasonRewards[2]. Tier 0, a missing track or one too short gives false.
        var previous = tier > 0 && track is not null && tier - 1 < track.Count && track[tier - 1].rewardClaimed;
        return SeasonClaimRules.Check(reward.rewardClaimed, isPremium, HasPass, UI.seasonRewardProgress, tier, previous);
    }

    public static string Message(SeasonClaimVerdict verdict) => verdict switch
    {
        SeasonClaimVerdict.AlreadyClaimed => "This reward was\nalready claimed",
        SeasonClaimVerdict.NeedsPass => "Get Pro Pass to unlock\npremium rewards",
        SeasonClaimVerdict.TierNotReached => "Get more medals to\nunlock this tier",
        _ => "Claim all rewards from\nprevious tiers",
    };

    public void EnableClaimRewardAnim(bool isPremium)
    {
        if (CheckReadyToClaimReward(RewardOf(isPremium), isPremium, false))
            (isPremium ? premiumRewardClaimAnim : freeRewardClaimAnim).SetActive(true);
    }

    public void DisableRewardedAdButton()
    {
        isPremiumRewardAdButtonShown = false;
        premiumRewardAdButton.Node.SetActive(false);
    }

    /// <summary>A tap on a side: the video while its offer stands on the premium side, else the claim rules.</summary>
    public void ClaimReward(SeasonRewardObject reward, bool isPremium)
    {
        // While the offer stands the claim rules are not asked, as its own conditions were tested
        // when it was set. With no ad front found, the tap does nothing.
        if (isPremium && isPremiumRewardAdButtonShown)
        {
            var video = isPremiumRewardAdButtonShown;
            World.Find<IRewardedAdFront>()?.GetRewardedAd().ShowRewardedAd(() =>
            {
                // The video may outlast the screen; once the row is destroyed, no claim is made
                // from it.
                if (!IsAlive) return;
                SeasonClaims.Claim(this, reward, true, video);
                DisableRewardedAdButton();
            });
            return;
        }
        if (!CheckReadyToClaimReward(reward, isPremium, true)) return;
        SeasonClaims.Claim(this, reward, isPremium, false);
        // Only a free claim opens this tier's offer, and only if the player lacks the pass and the
        // premium reward is unclaimed. Progress is not tested again, since the claim rules have
        // just passed.
        if (isPremium) return;
        // The video offer moves to the tier whose free reward was claimed last.
        isPremiumRewardAdButtonShown = !HasPass && !premiumObject.rewardClaimed;
        premiumRewardAdButton.Node.SetActive(isPremiumRewardAdButtonShown);
        SeasonsManager.Instance?.DisableRewardedAdButton(rewardLevel + 1);
    }

    /// <summary>Marks the reward of a side claimed and refreshes its look.</summary>
    public void Mark(bool isPremium)
    {
        // Runs without waiting for the server's reply. SeasonClaims does not call it for a spin.
        // The flag is set first because SetCollectedIcon reads it.
        RewardOf(isPremium).rewardClaimed = true;
        SetCollectedIcon(isPremium);
    }

    /// <summary>The tier-unlock animation: the badge pops and a burst of light turns and fades behind it.</summary>
    public void RewardUnclockedAnim()
    {
        badge.LocalScale = new Vector3(1.1f, 1.1f, 0);
        tweens.Add(badge.ScaleTo(1f, 0.25f).SetDelay(0.75f).SetLink(Node));
        burst.SetActive(true);
        var light = burst.Require<Sunburst>();
        // That is 72 degrees a second, so the light turns 72 degrees over the 0.75 s wait and 0.25
        // s fade before it is hidden.
        light.DegreesPerSecond = 360f / 5;
        var fade = burst.Require<UiGroup>();
        // An earlier run leaves the alpha at 0, which would keep the next burst invisible.
        fade.Alpha = 1;
        tweens.Add(Tweens.To(() => fade.Alpha, a => fade.Alpha = a, 0, 0.25f).SetDelay(0.75f).SetLink(Node)
            .OnComplete(() => burst.SetActive(false)));
    }
}
