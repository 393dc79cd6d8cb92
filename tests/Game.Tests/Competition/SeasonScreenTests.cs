using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Game.Ads;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using SkiaSharp;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Competition;

/// <summary>The season track built from its layout: the teaser on tracks too short to tease, a tier reached past
/// the track's end, and what a claim reports.</summary>
public sealed class SeasonScreenTests : IDisposable
{
    readonly CompetitionKit fixture = new(new DateTimeOffset(2026, 3, 8, 18, 0, 0, TimeSpan.Zero));
    readonly RecordingAnalytics analytics = new();
    KitFixture kit => fixture.Kit;

    public SeasonScreenTests()
    {
        kit.World.SetService<IAnalytics>(analytics);
        UI.playerDetails = new UserDetails { userId = "me", totalMatchPlayed = 3, challengeEnabled = true };
    }

    public void Dispose()
    {
        (UI.seasonObject, UI.seasonRewardProgress, UI.rewardUnlockAnimPlay) = (null, 0, false);
        UI.claimSeasonRewardObject = null;
        UI.playerDetails = new UserDetails();
        fixture.Dispose();
    }

    static SeasonRewardObject Bag(string type, int tier) =>
        new(false, (int)SeasonRewardType.BAG, "{\"bagType\":\"" + type + "\",\"tier\":" + tier + "}");

    static SeasonObject Season(int tiers, int level) => new()
    {
        isCurrentSeason = true,
        currentLevel = level,
        seasonRewards = [.. Enumerable.Range(0, tiers).Select(t => Bag("BASIC", t + 1))],
        premiumRewards = [.. Enumerable.Range(0, tiers).Select(t => Bag("PRO", t + 5))],
    };

    SeasonsManager Open(SeasonObject season, int reached)
    {
        (UI.seasonObject, UI.seasonRewardProgress) = (season, reached);
        kit.Screen.AddChild(SeasonTrackLayout.Build());
        var track = SeasonsManager.Instance!;
        track.SetSeasonRewards();
        kit.Seconds(1.5);
        return track;
    }

    [Theory]
    [InlineData(5, 2, false)] // too short to tease anything: no banner, and scrolls and taps leave it so
    [InlineData(5, 30, false)] // a tier reached past the track's end lands on its last tier
    [InlineData(21, 3, true)]
    public void The_teaser_shows_only_on_a_track_that_has_a_teased_tier(int tiers, int reached, bool teased)
    {
        var track = Open(Season(tiers, Math.Min(reached, tiers - 1)), reached);
        Assert.Equal(tiers, track.Rows.Count);
        Assert.Equal(teased, track.rewardTeaser.ActiveSelf);
        foreach (var v in new[] { 0.5f, 0.0005f, 0.9f })
        {
            track.OnScroll(v);
            kit.Step(20);
        }
        kit.Tap(kit.CentreOf(track.rewardTeaser));
        kit.Seconds(1.2);
        if (!teased) Assert.False(track.rewardTeaser.ActiveSelf);
    }

    [Fact]
    public void The_teaser_stays_drawn_whole_while_it_slides_and_rests_on_the_lists_lower_edge()
    {
        var track = Open(Season(21, 3), 3);
        var banner = track.rewardTeaser.Get<Panel>()!;
        // Scrolled back up past the teased tier: the banner slides out and in, taking no tap meanwhile.
        track.OnScroll(0.5f);
        track.OnScroll(0.99f);
        kit.Step(3);
        Assert.False(track.teaserButton.Interactable);
        Assert.Equal(SKColors.White, banner.StateTint);
        kit.Seconds(1);
        Assert.True(track.teaserButton.Interactable);
        // No row shows below the banner: its lower edge is below the list's.
        UiSystem.Of(kit.World).LayoutAll();
        var list = track.scroll.Node.Rect();
        var low = Vector2.Transform(new Vector2(0, list.Rect.Y), list.LocalToCanvas).Y;
        var teaser = track.rewardTeaser.Rect();
        Assert.True(Vector2.Transform(new Vector2(0, teaser.Rect.Y), teaser.LocalToCanvas).Y <= low);
    }

    [Fact]
    public void A_free_claim_reports_its_own_reward_when_both_sides_hold_a_bag()
    {
        var track = Open(Season(21, 3), 3);
        track.Rows[0].ClaimReward(UI.seasonObject!.seasonRewards![0], false);
        var claim = Assert.Single(analytics.Events, e => e.Name == "session_pass_event");
        Assert.Equal("Basic Bag Tier 1", claim.Parameters.Single(p => p.Name == "reward_name").TextValue);
    }

    [Fact]
    public void The_video_offer_moves_with_each_free_claim_and_pays_only_once_a_video_reports_its_reward()
    {
        var season = Season(21, 5);
        foreach (var t in new[] { 0, 1, 2 }) season.seasonRewards![t].rewardClaimed = true;
        var track = Open(season, 5);
        int[] Offering() => [.. track.Rows.Where(r => r.isPremiumRewardAdButtonShown).Select(r => r.rewardLevel)];
        bool ButtonShown(int tier) => track.Rows[tier].premiumRewardAdButton.Node.ActiveSelf;
        // At set-up only the tier whose free reward was claimed last offers the video.
        Assert.Equal([2], Offering());
        Assert.True(ButtonShown(2));

        // A free claim moves it on and withdraws the tier before.
        kit.Tap(kit.CentreOf(track.Rows[3].freeReward));
        Assert.Equal([3], Offering());
        Assert.Equal((false, true), (ButtonShown(2), ButtonShown(3)));

        // A video that reports no reward leaves the offer standing and claims nothing.
        var silent = kit.Screen.Add(new InstantAds(ready: false));
        UI.claimSeasonRewardObject = null;
        kit.Tap(kit.CentreOf(track.Rows[3].premiumRewardAdButton.Node));
        Assert.Null(UI.claimSeasonRewardObject);
        Assert.Equal([3], Offering());
        Assert.False(season.premiumRewards![3].rewardClaimed);
        Component.Destroy(silent);
        kit.Step(1);

        // Tapping the premium reward itself while the offer stands plays the video too; it claims that tier's
        // premium reward as a video claim and ends the offer.
        var ads = kit.Screen.Add(new InstantAds());
        kit.Tap(kit.CentreOf(track.Rows[3].premiumReward));
        Assert.Equal(1, ads.Shown);
        var claim = UI.claimSeasonRewardObject!;
        Assert.Equal((SeasonRewardPremiumType.PREMIUM_REWARD, 3, true),
            (claim.rewardPremiumType, claim.rewardLevel, claim.isRewardedAdSeenForPremium));
        Assert.True(season.premiumRewards[3].rewardClaimed);
        Assert.Empty(Offering());
        Assert.False(ButtonShown(3));

        // Without an offer, a premium tap follows the claim rules: no pass, no claim, no video.
        UI.claimSeasonRewardObject = null;
        kit.Tap(kit.CentreOf(track.Rows[4].premiumReward));
        Assert.Equal((1, null), (ads.Shown, UI.claimSeasonRewardObject));
    }

    [Theory]
    [InlineData(60, 1f)] // more medals than a tier holds: a full bar, never past it
    [InlineData(10, 0.4f)]
    public void The_track_medal_bar_stays_within_its_length(int medals, float share)
    {
        UI.medalsCount = medals;
        Open(Season(21, 3), 3);
        var bar = kit.Scene.Find<SeasonMedalBar>()!;
        Assert.Equal(share, bar.fill.Rect().AnchorMax.X, 3);
        UI.medalsCount = 0;
    }

    /// <summary>A node's rectangle on the canvas after layout, popup scaling included.</summary>
    RectF CanvasRect(Node node)
    {
        UiSystem.Of(kit.World).LayoutAll();
        Span<Vector2> c = stackalloc Vector2[4];
        node.Rect().CanvasCorners(c);
        return new RectF(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void A_claimed_card_shows_whole_in_its_popup_clear_of_its_name_its_count_and_the_close_button()
    {
        var accuracy = new UserPlayingAttributesContent { playerLevel = 1, cards = 1, cardsRequired = 2 };
        UI.playerDetails.userPlayingAttributes = new UserPlayingAttributes { accuracy = accuracy };
        SeasonRewardClaimPopUp.Open(new SeasonRewardObject(false, (int)SeasonRewardType.ATTRIBUTE,
            "{\"value\":\"1\",\"cardId\":\"301j9s8gqdpgj\",\"cardType\":\"playerAttribute\"}"));
        kit.Seconds(1);
        var popup = kit.Scene.Find<SeasonRewardClaimPopUp>()!;
        var card = kit.Scene.Find<SeasonRewardCard>()!;
        Assert.Equal(("Accuracy", 2), (popup.itemName.Content, accuracy.cards));

        var dialog = CanvasRect(popup.Node);
        var shown = CanvasRect(card.Node);
        var holder = CanvasRect(popup.rewardParent);
        // The card fills its place and no more: the banner, the name and the count stay in sight.
        Assert.True(Math.Abs(shown.Width - holder.Width) < 1 && Math.Abs(shown.Height - holder.Height) < 1,
            $"card {shown} in its place {holder}");
        foreach (var part in new[] { popup.itemName.Node!, popup.itemValue.Node!, popup.actionButton.Node })
            Assert.False(Overlap(shown, CanvasRect(part)), $"card {shown} over {part.Name} {CanvasRect(part)}");
        // The close button sits on the dialog's top right corner, not in its column under Collect.
        var close = CanvasRect(popup.closeButton.Node);
        Assert.True(close.Center.X > dialog.Center.X + dialog.Width / 4 && close.Center.Y > shown.YMax,
            $"close {close} in dialog {dialog}");
        Assert.False(Overlap(close, CanvasRect(popup.actionButton.Node)));

        kit.Tap(kit.CentreOf(popup.actionButton.Node));
        kit.Seconds(1);
        Assert.Null(kit.Scene.Find<SeasonRewardClaimPopUp>());
    }
}
