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
}
