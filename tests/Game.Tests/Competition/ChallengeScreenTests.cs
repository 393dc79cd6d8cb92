/*
 * Drives the challenge list, its cards, the gem offer and the claim animation through a real
 * layout in a stepped test world. A test first shapes the static UIData, then calls Open, because
 * the list is built from that state; after that it presses buttons, steps time, or hands replies
 * to ChallengeReplies and SeasonReplies. Results are read back from the nodes, from UIData and
 * from the world's log, where a request that has no connection leaves a line. Dispose empties the
 * shared lists and queues, so a claim left waiting in one test can't reach the next.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Testing;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Competition;

/// <summary>The season and challenges screen's challenge side, built from its layout and fed as the season reply
/// leaves the shared state.</summary>
public sealed class ChallengeScreenTests : IDisposable
{
    /// <summary>
    /// 18:53 UTC leaves 5 hours 7 minutes to midnight, the figure the list's timer is checked
    /// against.
    /// </summary>
    readonly CompetitionKit fixture = new(new DateTimeOffset(2026, 3, 8, 18, 53, 0, TimeSpan.Zero));
    KitFixture kit => fixture.Kit;

    public ChallengeScreenTests()
    {
        UI.playerDetails = new UserDetails { userId = "me", cash = 40, totalMatchPlayed = 3, challengeEnabled = true };
        UI.seasonObject = Season(21);
        UI.seasonRewardProgress = 3;
        UI.medalsCount = 12;
        UI.unlockChallengesGemCount = 0;
        UI.achievementRewardBagType = "ADVANCE";
        // Invites a claim, which would open the screen on its challenges; the ended-season test
        // relies on this being overruled.
        UI.ChallengesButtonState = ChallengeButtonState.ClaimChallenge;
        UI.challengeRefreshQueue.Clear();
        // Covers the states the sorting tells apart: "a" is under way, "b" finished, "c" not
        // started, "d" finished but premium, "e" already claimed. The order here differs from the
        // order shown, so a list left unsorted would fail.
        UI.challengesObjectList =
        [
            Challenge("a", "Warm Up", 1, 3), Challenge("b", "Winner", 2, 2), Challenge("c", "Sharp Shooter", 0, 5),
            Challenge("d", "Goal Machine", 12, 12, premium: true), Challenge("e", "Unboxing", 1, 1, claimed: true),
        ];
        UI.achievementObjectList = [Challenge("v", "Veteran", 7, 25)];
    }

    public void Dispose()
    {
        UI.playerDetails = new UserDetails();
        UI.seasonObject = null;
        UI.challengesObjectList = null;
        UI.achievementObjectList = null;
        UI.challengeRefreshQueue.Clear();
        UI.challengeNotifQueue.Clear();
        fixture.Dispose();
    }

    static SeasonObject Season(int tiers) => new()
    {
        isCurrentSeason = true,
        seasonNumber = 0,
        seasonRewards = [.. Enumerable.Range(0, tiers).Select(_ => new SeasonRewardObject { rewardClaimed = true })],
        premiumRewards = [.. Enumerable.Range(0, tiers).Select(_ => new SeasonRewardObject { rewardClaimed = true })],
    };

    /// <summary>
    /// The two rewards go into one array, medals first and gems second, and the readers of that
    /// array go by position.
    /// </summary>
    static ChallengeObject Challenge(string id, string heading, int parts, int total, bool premium = false,
        bool claimed = false, int medals = 5, int gems = 2) =>
        new(id, heading, "Do it " + total + " times", id, "match", heading, claimed, premium, parts, total,
            [medals, gems], ChallengeType.Gameplay);

    /// <summary>
    /// Call it only once UIData is ready. The steps let the panel come up and build its list before
    /// the instance and its children are read.
    /// </summary>
    ChallengesManager Open()
    {
        kit.Screen.With(ChallengesLayout.Panel());
        kit.Step(3);
        return ChallengesManager.Instance!;
    }

    /// <summary>
    /// Pairs each card's challenge id with its state, in list order. The timer and the offer are
    /// not in GetChallengesList, so positions here differ from those in content.Children.
    /// </summary>
    static List<(string? Id, ChallengeState State)> Cards(ChallengesManager screen) =>
        [.. screen.GetChallengesList().Select(n => n.Get<ChallengesPrefab>()!)
            .Select(c => (c.GetChallengeObject()?.challengeId, c.GetChallengeState()))];

    [Fact]
    public void The_list_reads_achievements_then_the_timer_then_the_daily_challenges_by_state()
    {
        var screen = Open();
        // The achievement leads whatever its state. The daily cards follow as finished, not
        // started, in progress, claimed, and the two finished ones keep their given order, "b"
        // before "d".
        Assert.Equal(
            [("v", ChallengeState.Progress), ("b", ChallengeState.Finished), ("d", ChallengeState.Finished),
                ("c", ChallengeState.NotStarted), ("a", ChallengeState.Progress), ("e", ChallengeState.Claimed)],
            Cards(screen));
        var timer = screen.content.Children[1];
        Assert.Equal("5h 7m", timer.GetAllInChildren<Text>().Last().Content);
        kit.Seconds(1.5);
        kit.Save(Path.Combine(Pictures, "challenges-list.png"));
    }

    [Fact]
    public void An_unbought_offer_stands_between_the_timer_and_the_daily_cards_on_every_build()
    {
        // A price above zero is what brings the offer up; the constructor leaves it at 0, so the
        // other lists have none.
        UI.unlockChallengesGemCount = 30;
        var screen = Open();
        // The first pass checks the build made on opening, the second the one made by
        // InstantiateChallenges. Child 2 is the offer both times: the single achievement is child
        // 0 and the timer child 1.
        for (var build = 0; build < 2; build++)
        {
            var offer = screen.content.Children[2].Get<ChallengesPrefab>()!;
            Assert.True(offer.lockedState.ActiveSelf);
            Assert.Contains("30", offer.unlockLabel.Content);
            Assert.DoesNotContain(screen.content.Children[2], screen.GetChallengesList());
            screen.InstantiateChallenges();
            kit.Step(2);
        }
    }

    /// <summary>
    /// Seconds are dropped, not rounded: at 23:59:30 half a minute is left and shows as 0h 0m, and
    /// at 00:00:30 the 23:59:30 left shows as 23h 59m. Midnight itself reads 0h 0m, not 24h 0m.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 30, "0h 0m")]
    [InlineData(0, 0, 30, "23h 59m")]
    [InlineData(0, 0, 0, "0h 0m")]
    public void The_timer_counts_to_the_next_midnight_UTC(int hour, int minute, int second, string shown)
    {
        // Takes the place of the fixture's clock for this test. The timer's text is made and
        // filled without opening the screen.
        kit.World.Clock = new ManualClock(new DateTimeOffset(2026, 3, 9, hour, minute, second, TimeSpan.Zero));
        ChallengeCardLayout.RefreshTimer(out var time);
        ChallengesManager.SetExpireText(time);
        Assert.Equal(shown, time.Content);
    }

    [Fact]
    public void Each_card_shows_the_look_of_its_state()
    {
        UI.challengesObjectList =
        [
            Challenge("p", "Premium", 3, 3, premium: true), Challenge("n", "Fresh", 0, 4),
            Challenge("z", "Nothing to do", 0, 0),
        ];
        UI.achievementObjectList = [Challenge("v", "Veteran", 7, 25)];
        var screen = Open();
        // With this data the cards stand as "v", "p", "n", "z", and the indexes below depend on
        // that order.
        var cards = screen.GetChallengesList().Select(n => n.Get<ChallengesPrefab>()!).ToList();

        var veteran = cards[0];
        // An achievement pays with a bag, so its picture stands where a daily card has its reward
        // text.
        Assert.True(veteran.progressLook.BagImage!.Node.ActiveSelf);
        Assert.False(veteran.progressLook.RewardText!.Node.ActiveSelf);
        var premium = cards[1];
        Assert.True(premium.finishedLook.Root.ActiveSelf);
        Assert.Equal("Subscribe to Claim", premium.finishedLook.ClaimLabel!.Content);
        Assert.True(premium.finishedLook.PremiumMark.ActiveSelf);
        var fresh = cards[2];
        Assert.Equal("0 / 4", fresh.progressLook.ProgressText!.Content);
        Assert.False(fresh.progressLook.Fill!.Node.ActiveSelf);
        // No parts to do: the bar is empty rather than a share that is no number.
        Assert.Equal(0, cards[3].progressLook.Fill!.AnchorMax.X);

        // Buying the pass doesn't touch a card already set up; SetChallenge has to run again
        // before the label follows premiumEnabled. The false says the record is a daily challenge,
        // not an achievement.
        UI.seasonObject!.premiumEnabled = true;
        premium.SetChallenge(premium.GetChallengeObject()!, false);
        Assert.Equal("CLAIM", premium.finishedLook.ClaimLabel!.Content);
    }

    [Fact]
    public void A_reward_reads_medals_then_gems_each_after_its_picture()
    {
        var text = ChallengesPrefab.RewardText(Challenge("x", "X", 1, 2, medals: 5, gems: 10));
        Assert.Equal("<sprite=3><color=#DF8E23>  5</color>\n<sprite=1><color=#068E2E>  10</color>", text);
    }

    /// <summary>
    /// A tier takes 25 medals. 20 + 5 makes 25, so nothing is left over; 22 + 8 makes 30 and leaves
    /// 5. 20 + 40 makes 60 and leaves 10, the remainder after 25s, yet the tier rises by one only.
    /// 10 + 5 stays short at 15. With 21 tiers, tier 20 is the last: the count stays at 20 and the
    /// 5 is not added.
    /// </summary>
    [Theory]
    [InlineData(20, 3, 5, 0, 4, true)]
    [InlineData(22, 3, 8, 5, 4, true)]
    [InlineData(20, 3, 40, 10, 4, true)]
    [InlineData(10, 3, 5, 15, 3, false)]
    [InlineData(20, 20, 5, 20, 20, false)]
    public void A_claim_lifts_the_tier_at_25_medals_once_at_most(int medals, int tier, int trophy, int medalsAfter,
        int tierAfter, bool levelUp) =>
        Assert.Equal((medalsAfter, tierAfter, levelUp), ChallengesAnimationManager.Count(medals, tier, trophy, 21));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_claim_refreshes_the_list_once_whether_its_reply_comes_before_or_after_its_animation(bool replyFirst)
    {
        // The 5 medals of "b" then reach exactly 25, so this claim lifts the tier from 3 to 4 and
        // starts the level-up glow.
        UI.medalsCount = 20;
        var screen = Open();
        kit.Seconds(1);
        var animations = ChallengesAnimationManager.Instance!;
        var card = screen.GetChallengesList().Select(n => n.Get<ChallengesPrefab>()!)
            .First(c => c.GetChallengeObject()?.challengeId == "b");
        // The steps of a claim are made by hand, not through the button, so that the reply can be
        // put on either side of the animation.
        card.MarkClaimed();
        animations.ClaimStarted();
        animations.ChallengeCompleteAnimation(card, 5);
        // The totals change as the animation is started, before a frame has passed; what follows
        // only plays them out on the screen.
        Assert.Equal((0, 4), (UI.medalsCount, UI.seasonRewardProgress));
        if (replyFirst) animations.ClaimReplyReceived();
        // The level-up glow turns a full circle every 5 seconds, clockwise.
        var light = animations.glow.Get<Sunburst>()!;
        var start = light.Angle;
        kit.Seconds(0.5);
        // 360 degrees in 5 seconds is 72 a second, so half a second turns 36, with 4 either way
        // for the frame steps. Clockwise lowers the angle, hence start minus now; adding 360
        // before the remainder keeps a turn through zero positive.
        Assert.InRange((start - light.Angle + 360) % 360, 32, 40);
        // Together with the half second above this ends 0.2 seconds after the claim clip, so the
        // animation's part is done.
        kit.Seconds(ChallengesPrefab.ClaimClipSeconds - 0.3);
        // The count holds claims whose animation has ended but whose reply is still out. If the
        // reply came first the refresh has already run and it is back at 0; otherwise it waits at
        // 1 until the reply below brings it down.
        Assert.Equal(replyFirst ? 0 : 1, animations.challengesRefreshedCount);
        if (!replyFirst) animations.ClaimReplyReceived();

        Assert.Equal(0, animations.challengesRefreshedCount);
        Assert.Empty(UI.challengeRefreshQueue);
        kit.Step(2);
        Assert.True(card.claimedLook.Root.ActiveSelf);
        // The refresh moves the card to the end, behind "e", which was claimed before it.
        Assert.Equal(card.Node, screen.content.Children[^1]);
        Assert.Equal("0 / 25", screen.medalText.Content);
    }

    /// <summary>
    /// The act runs at once, but Skip is lazy, so callers take ToList straight away to fix the
    /// lines before anything else is logged.
    /// </summary>
    IEnumerable<string> LinesOf(Action act)
    {
        var before = kit.World.Log.Lines.Count;
        act();
        return kit.World.Log.Lines.Skip(before);
    }

    [Fact]
    public void A_premium_achievement_asks_for_the_pass_first_and_a_daily_claim_is_sent_without_the_screen()
    {
        kit.Scene.Add(new Node("Login")).Add(new Penalty.Game.Net.UILogin());
        var achievement = ChallengeCardLayout.Card();
        kit.Screen.With(achievement);
        var card = achievement.Get<ChallengesPrefab>()!;
        // 30 of 25 parts is more than enough, so the missing pass is the one thing that holds this
        // claim back. A refused press must leave the 30 as it is and the button usable.
        var record = Challenge("k", "Keeper", 30, 25, premium: true);
        UI.achievementObjectList = [record];
        card.SetChallenge(record, true);
        kit.Step(2);

        var lines = LinesOf(() => card.GetClaimButton()!.Press()).ToList();
        Assert.DoesNotContain(lines, l => l.Contains("bag_open_on_achievement", StringComparison.Ordinal));
        Assert.Equal(30, record.partCompleted);
        Assert.True(card.GetClaimButton()!.Interactable);

        // A daily card with no screen around it: the claim is marked and still goes to the server.
        var daily = ChallengeCardLayout.Card();
        kit.Screen.With(daily);
        var dailyCard = daily.Get<ChallengesPrefab>()!;
        dailyCard.SetChallenge(Challenge("w", "Winner", 2, 2), false);
        kit.Step(2);
        lines = LinesOf(() => dailyCard.GetClaimButton()!.Press()).ToList();
        // The logged failure is the proof that the claim got as far as being sent, although no
        // ChallengesManager list holds this card.
        Assert.Contains("No game-server connection: claim_rewards_for_challenge not sent", lines);
        Assert.Equal(ChallengeState.Claimed, dailyCard.GetChallengeState());
        Assert.Equal("w", UI.challengeFinishId);
    }

    /// <summary>
    /// The set costs 30. With 20 gems the tap is refused and nothing changes; with 40 and the lobby
    /// there, 10 are left and the price falls to 0, which marks the offer as used.
    /// </summary>
    [Theory]
    [InlineData(20, true, 20, "not enough gems", 30)]
    [InlineData(40, true, 10, "No game-server connection: get_new_challenges_by_gem not sent", 0)]
    // Without the lobby the tap is told so and keeps the gems and the offer: nothing would reach the server.
    [InlineData(40, false, 40, "No lobby connection for the player's request", 30)]
    public void The_offer_buys_a_set_only_with_the_gems_for_it_and_the_lobby_there(int gems, bool lobby,
        int gemsAfter, string line, int priceAfter)
    {
        kit.Scene.Add(new Node("Login")).Add(new Penalty.Game.Net.UILogin());
        UI.playerDetails.cash = gems;
        UI.unlockChallengesGemCount = 30;
        var screen = Open();
        var offer = screen.content.Children[2].Get<ChallengesPrefab>()!;
        // Answers for the lobby in the one row that needs it; left alone, the check finds no lobby
        // in this world.
        if (lobby) offer.LobbyCheck = () => true;
        var lines = LinesOf(() => offer.unlockButton.Press()).ToList();
        Assert.Contains(line, lines);
        // The gems go at once, with the home's header up or not: the server takes them and its reply says nothing
        // of the balance.
        Assert.Equal((gemsAfter, priceAfter), (UI.playerDetails.cash, UI.unlockChallengesGemCount));
        // After a purchase the animation manager holds on to the bought offer's rectangle; a
        // refused tap leaves it null.
        Assert.Equal(priceAfter == 0 ? offer.Node.Rect() : null, ChallengesAnimationManager.Instance!.lockedStatePrefab);
    }

    /// <summary>
    /// The first tier has the first icon, while 19 and 27 both give the fourth: an index beyond the
    /// table is held at its end.
    /// </summary>
    [Theory]
    [InlineData(0, "season_progress_icon_1")]
    [InlineData(19, "season_progress_icon_4")]
    [InlineData(27, "season_progress_icon_4")]
    public void A_tier_past_the_icon_table_keeps_the_last_icon(int tier, string icon) =>
        Assert.Equal(icon, ChallengeArt.TierIcon(tier));

    [Fact]
    public void The_medal_bar_never_runs_past_its_end()
    {
        var screen = Open();
        kit.Seconds(1);
        var animations = ChallengesAnimationManager.Instance!;
        // 2.6 is far more than a whole bar, yet the right anchor has to stop at 1, the full width.
        animations.StartRoutine(animations.FillChallengeProgress(screen.medalFill, 0.25f, 2.6f));
        kit.Seconds(1);
        Assert.Equal(1, screen.medalFill.AnchorMax.X, 3);
    }

    /// <summary>
    /// Presses and releases the key, so that the next call counts as a new press. The step between
    /// lets a frame see it down, and the half second lets whatever is closing finish.
    /// </summary>
    void Back()
    {
        kit.World.Input.FeedKey(Key.Back, down: true);
        kit.Step();
        kit.World.Input.FeedKey(Key.Back, down: false);
        kit.Seconds(0.5);
    }

    [Fact]
    public void The_back_key_goes_one_step_at_a_time_from_a_popup_or_the_track_to_home()
    {
        var screen = Open();
        kit.Seconds(0.5);
        PurchaseProPassPopup.Open();
        kit.Step(2);
        kit.Screen.AddChild(SeasonTrackLayout.Build());
        kit.Step(2);
        var steps = new List<(bool Popup, bool Track, bool List)>();
        // The popup goes first, although the track was added to the screen after it, then the
        // track, and only the third press closes the list itself.
        for (var press = 0; press < 3; press++)
        {
            Back();
            steps.Add((kit.Layer.IsOpen, SeasonsManager.Instance != null, screen.IsAlive));
        }
        Assert.Equal([(false, true, true), (false, false, true), (false, false, false)], steps);
    }

    [Fact]
    public void Moving_on_from_an_ended_season_leaves_the_whole_screen_for_home()
    {
        // Set before Open, since the labels and the toggle take their ended-season form as the
        // screen is built.
        UI.seasonObject!.isCurrentSeason = false;
        var screen = Open();
        kit.Screen.AddChild(SeasonTrackLayout.Build());
        kit.Step(2);
        var track = SeasonsManager.Instance!;
        Assert.Equal("SKIP", track.backLabel.Content);
        track.backButton.Press();
        kit.Seconds(0.5);
        // "Yes" has to close both layers: the track that asked and the challenge screen beneath
        // it.
        kit.World.Find<SeasonEndedPrompt>()!.yes.Press();
        kit.Seconds(0.5);
        Assert.False(track.IsAlive);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void An_ended_season_holds_the_screen_on_its_track_and_its_back_asks_before_moving_on()
    {
        UI.seasonObject!.isCurrentSeason = false;
        var screen = Open();
        var toggle = screen.rewardChallengeToggle;
        // Even where the home button invited a challenge's claim, the track is what is shown, and it stays.
        Assert.Equal(RewardChallengeToggle.ActiveToggle.Reward, toggle.currentToggleState);
        Assert.False(toggle.GetInactiveToggle().Interactable);
        Assert.Equal("SKIP", screen.backLabel!.Content);
        screen.backButton.Press();
        kit.Seconds(0.5);
        Assert.True(screen.IsAlive);
        var prompt = kit.World.Find<SeasonEndedPrompt>()!;
        static string Label(Button b) => b.Node.GetInChildren<Text>()!.Content;
        Assert.Equal(("YES", "NO"), (Label(prompt.yes), Label(prompt.no)));
        // "No" closes only the question; the player is still on the track and can ask again.
        prompt.no.Press();
        kit.Seconds(0.5);
        Assert.True(screen.IsAlive);
    }

    [Fact]
    public void A_claimed_card_whose_button_comes_back_on_is_not_claimed_again()
    {
        kit.Scene.Add(new Node("Login")).Add(new Penalty.Game.Net.UILogin());
        var screen = Open();
        kit.Seconds(1);
        var card = screen.GetChallengesList().Select(n => n.Get<ChallengesPrefab>()!)
            .First(c => c.GetChallengeObject()?.challengeId == "b");
        card.GetClaimButton()!.Press();
        // Read after the first press, so the last check compares against a total from which this
        // claim has already been started.
        var medals = UI.medalsCount;
        // The other claims' moves turn every claim button back on while this one's reply is late.
        card.GetClaimButton()!.Interactable = true;
        var lines = LinesOf(() => card.GetClaimButton()!.Press()).ToList();
        kit.Seconds(2);
        Assert.DoesNotContain(lines, l => l.Contains("claim_rewards_for_challenge", StringComparison.Ordinal));
        // One entry, not two: the first claim is still waiting for its reply, and the second press
        // queued nothing.
        Assert.Equal(["b"], UI.challengeRefreshQueue);
        Assert.True(UI.medalsCount <= medals);
    }

    [Fact]
    public void A_second_offer_a_claim_brings_after_a_bought_set_shows_on_the_open_list()
    {
        kit.Scene.Add(new Node("Login")).Add(new Penalty.Game.Net.UILogin());
        // 80 leaves 50 after the first set at 30, so gems are no reason for the second offer to
        // stay away.
        UI.playerDetails.cash = 80;
        UI.unlockChallengesGemCount = 30;
        var screen = Open();
        // Searches the children directly, because the offer isn't in GetChallengesList. A child
        // without a ChallengesPrefab, such as the timer, gives null and counts as no offer.
        bool OfferShown() => screen.content.Children.Any(n => n.IsAlive && n.Get<ChallengesPrefab>()?.lockedState.ActiveSelf == true);
        var offer = screen.content.Children[2].Get<ChallengesPrefab>()!;
        offer.LobbyCheck = () => true;
        offer.unlockButton.Press();
        ChallengeReplies.GetNewChallengesByGem(Penalty.Rules.Net.Lobby.GetNewChallengesByGem.Reply([Challenge("n", "Keeper", 0, 3)]));
        // Gives the bought offer time to play out and leave before the list is searched.
        kit.Seconds(3);
        Assert.False(OfferShown());

        // The claim of the bought set's last card prices the next set.
        UI.unlockChallengesGemCount = 30;
        // The price alone shows nothing on a list already open; Refresh reads it again and puts
        // the offer back.
        screen.Refresh();
        kit.Step(2);
        Assert.True(OfferShown());
    }

    [Fact]
    public void A_refused_further_set_gives_the_gems_back_and_keeps_the_offer()
    {
        kit.Scene.Add(new Node("Login")).Add(new Penalty.Game.Net.UILogin());
        UI.playerDetails.cash = 40;
        UI.unlockChallengesGemCount = 30;
        var screen = Open();
        var offer = screen.content.Children[2].Get<ChallengesPrefab>()!;
        var cards = Cards(screen);
        offer.LobbyCheck = () => true;
        offer.unlockButton.Press();
        // The tap has already taken 30 from 40 and cleared the price, before any answer. These
        // checks make sure the later ones prove a return, not a purchase that never began.
        Assert.Equal(0, UI.unlockChallengesGemCount);
        Assert.Equal(10, UI.playerDetails.cash);

        // The day turned before the tap reached the server: it sells nothing and charges nothing.
        ChallengeReplies.GetNewChallengesByGem(Penalty.Rules.Net.Lobby.GetNewChallengesByGem.Reply([]));
        kit.Seconds(1);
        Assert.Equal((40, 30), (UI.playerDetails.cash, UI.unlockChallengesGemCount));
        // The same offer node must survive and be pressable, so the player can try once more.
        Assert.True(offer.IsAlive && offer.unlockButton.Interactable);
        Assert.Equal(cards, Cards(screen));
    }

    [Fact]
    public void The_pass_bought_with_the_list_open_builds_it_again_with_the_servers_challenges()
    {
        var screen = Open();
        kit.Seconds(1);
        // The cover's button offers the pass.
        var pass = (Button)UiQuery.FindButton(kit.World, "PRO PASS")!;
        pass.Press();
        kit.Seconds(0.5);
        Assert.NotNull(kit.World.Find<PurchaseProPassPopup>());
        kit.Layer.ClosePopup();
        kit.Seconds(0.5);
        // In place before the reply is handled, so that the cards it rebuilds are drawn for a pass
        // holder.
        UI.seasonObject!.premiumEnabled = true;
        var fresh = new[] { Challenge("d", "Goal Machine", 12, 12, premium: true), Challenge("f", "Keeper", 0, 3) };
        Assert.True(SeasonReplies.Received(Penalty.Rules.Net.Lobby.PurchasePremiumSeason.Exchange.Name,
            Penalty.Rules.Net.Lobby.PurchasePremiumSeason.Reply(fresh)));
        kit.Step(2);
        // The reply replaces the daily cards, so "a", "b", "c" and "e" are gone; "v" stays because
        // achievements are a list of their own.
        Assert.Equal(["v", "d", "f"], Cards(screen).Select(c => c.Id));
        var premium = screen.GetChallengesList()[1].Get<ChallengesPrefab>()!;
        // Only texts that are showing count, since a card also carries the looks of its other
        // states, switched off.
        Assert.DoesNotContain("Subscribe to Claim", premium.Node.GetAllInChildren<Text>().Where(t => t.Node.ActiveInHierarchy)
            .Select(t => t.PlainText));
        Assert.False(pass.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_season_spin_claimed_closes_the_whole_screen_before_its_wheel()
    {
        var screen = Open();
        kit.Screen.AddChild(SeasonTrackLayout.Build());
        kit.Step(2);
        var track = SeasonsManager.Instance!;
        // A spin is played on another screen, so claiming it must close the track and the list
        // together, not the track alone.
        SeasonReplies.Claimed(Penalty.Rules.Net.Lobby.ClaimSeasonReward.Reply(SeasonRewardType.SPIN));
        kit.Step(2);
        Assert.False(track.IsAlive);
        Assert.False(screen.IsAlive);
    }

    /// <summary>
    /// Creates the folder on first use; where it already exists, CreateDirectory just returns it.
    /// </summary>
    static string Pictures => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures")).FullName;
}
