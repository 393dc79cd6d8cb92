/*
 * Drives the challenges button and the progress toasts in a test kit whose clock the tests move by
 * steps and seconds. The button draws its look from the static UIData and the stored settings, so
 * a test sets those first, then builds the button or calls Refresh, then lets time pass. The
 * season pass offer hangs on the same button: it comes after a wait, and a popup, the ladder or a
 * vanished home can hold it back. Toasts are made directly on the screen and followed until they
 * leave, together with the queue they may take an entry from.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Net.Lobby;
using Penalty.Testing;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Competition;

/// <summary>The home's challenges button and its looks, and the progress toasts of home and match.</summary>
public sealed class ChallengeButtonAndToastTests : IDisposable
{
    /// <summary>
    /// The clock starts ten seconds into 2 March 2024 UTC, so a stored "2024-03-02" is today and
    /// "2024-03-01" is yesterday.
    /// </summary>
    readonly CompetitionKit fixture = new(new DateTimeOffset(2024, 3, 2, 0, 0, 10, TimeSpan.Zero));
    KitFixture kit => fixture.Kit;
    Settings settings => fixture.Settings;

    /// <summary>
    /// The starting point has no reward to claim and no challenge, so a look other than the first
    /// stage comes from what the test itself changes.
    /// </summary>
    public ChallengeButtonAndToastTests()
    {
        UI.playerDetails = new UserDetails { userId = "me", totalMatchPlayed = 2, challengeEnabled = true };
        UI.seasonObject = Season(21, unclaimedFree: -1);
        UI.seasonRewardProgress = 3;
        UI.medalsCount = 10;
        UI.challengesObjectList = [];
        UI.challengeNotifQueue.Clear();
    }

    /// <summary>
    /// UIData is static and outlives the test, so what was set is cleared here for the tests that
    /// follow.
    /// </summary>
    public void Dispose()
    {
        UI.playerDetails = new UserDetails();
        UI.seasonObject = null;
        UI.challengesObjectList = null;
        UI.challengeNotifQueue.Clear();
        fixture.Dispose();
    }

    /// <summary>
    /// The two numbers are the index of the one tier left unclaimed in each row. With -1 no index
    /// matches and the whole row counts as claimed.
    /// </summary>
    static SeasonObject Season(int tiers, int unclaimedFree, int unclaimedPremium = -1, bool pass = false) => new()
    {
        isCurrentSeason = true,
        premiumEnabled = pass,
        seasonRewards = [.. Enumerable.Range(0, tiers).Select(t => new SeasonRewardObject { rewardClaimed = t != unclaimedFree })],
        premiumRewards = [.. Enumerable.Range(0, tiers).Select(t => new SeasonRewardObject { rewardClaimed = t != unclaimedPremium })],
    };

    /// <summary>
    /// The id is built from the counts alone: Challenge(1, 3) is "c13", and a second call with the
    /// same counts gives the same id, premium or not.
    /// </summary>
    static ChallengeObject Challenge(int parts, int total, bool premium = false) =>
        new("c" + parts + total, "Heading", "Do it", "x", "match", "Toast heading", false, premium, parts, total, [5, 2],
            ChallengeType.Gameplay);

    /// <summary>
    /// The two steps let the button start and draw itself before a test reads its state.
    /// </summary>
    ChallengesButton Button()
    {
        var node = kit.Screen.With(ChallengesLayout.HomeButton()).Children[^1];
        kit.Step(2);
        return node.Get<ChallengesButton>()!;
    }

    /// <summary>
    /// Season progress stands at 3, so an unclaimed free tier 2 can be claimed and tier 4 can't
    /// yet. An unclaimed premium tier 0 counts only with the pass, and so does a finished premium
    /// challenge. The first row has both a reward and a finished challenge, and the reward wins.
    /// </summary>
    [Theory]
    [InlineData(2, -1, false, "finished", ChallengeButtonState.ClaimReward)]
    [InlineData(-1, 0, true, "", ChallengeButtonState.ClaimReward)]
    [InlineData(-1, 0, false, "", ChallengeButtonState.FirstStage)]
    [InlineData(4, -1, false, "", ChallengeButtonState.FirstStage)]
    [InlineData(-1, -1, false, "finished", ChallengeButtonState.ClaimChallenge)]
    [InlineData(-1, -1, false, "premium", ChallengeButtonState.FirstStage)]
    [InlineData(-1, -1, false, "progress", ChallengeButtonState.Progress)]
    public void The_look_follows_the_first_rule_that_holds(int freeTier, int premiumTier, bool pass, string daily,
        ChallengeButtonState look)
    {
        UI.seasonObject = Season(21, freeTier, premiumTier, pass);
        UI.challengesObjectList = daily switch
        {
            "finished" => [Challenge(3, 3)],
            "premium" => [Challenge(3, 3, premium: true)],
            "progress" => [Challenge(1, 3)],
            _ => [],
        };
        Assert.Equal(look, Button().buttonState);
        Assert.Equal(look, UI.ChallengesButtonState);
    }

    [Fact]
    public void The_challenges_opened_today_show_progress_until_the_UTC_day_turns_and_a_bad_date_ends_it()
    {
        // A finished premium challenge without the pass gives the first stage by itself, so the
        // progress look below can only come from the stored flag and date.
        UI.challengesObjectList = [Challenge(3, 3, premium: true)];
        settings.SetInt(ChallengesButton.HasChallengeStartedKey, 1);
        settings.SetString(ChallengesButton.ChallengeStartDateKey, "2024-03-02");
        var button = Button();
        Assert.Equal(ChallengeButtonState.Progress, button.buttonState);
        Assert.True(button.looks[1].ActiveSelf);
        Assert.Equal("10 / 25", button.progressMedalText.Content);

        foreach (var stored in new[] { "2024-03-01", "not a date" })
        {
            // Refresh sets the flag back to 0 on a stale or unreadable date, so each round has to
            // raise it again to test its own date.
            settings.SetInt(ChallengesButton.HasChallengeStartedKey, 1);
            settings.SetString(ChallengesButton.ChallengeStartDateKey, stored);
            button.Refresh();
            Assert.Equal(ChallengeButtonState.FirstStage, button.buttonState);
            Assert.Equal(0, settings.GetInt(ChallengesButton.HasChallengeStartedKey));
        }
    }

    [Fact]
    public void No_match_played_no_button()
    {
        UI.playerDetails.totalMatchPlayed = 0;
        // The finished challenge would otherwise call for a claim, which leaves the match count of
        // 0 as the reason for the hidden button.
        UI.challengesObjectList = [Challenge(3, 3)];
        Assert.False(Button().Node.ActiveSelf);
    }

    [Fact]
    public void A_fresh_opening_early_in_the_season_offers_the_pass_once_a_moment_after_the_button_starts()
    {
        UI.challengesObjectList = [Challenge(1, 3)];
        UI.seasonRefreshTimeLeft = kit.World.Clock.GetUtcNow().AddDays(19).ToUnixTimeMilliseconds();
        // The flag is raised before the button is built, because the start of the button is what
        // considers the opening.
        SeasonPassPopupManager.Instance.IsFreshOpen = true;
        var button = Button();
        // Nothing is open after 1.2 seconds and the offer is there by 1.7, so the wait ends
        // between the two.
        kit.Seconds(1.2);
        Assert.False(kit.Layer.IsOpen);
        kit.Seconds(0.5);
        Assert.NotNull(kit.Scene.Find<PurchaseProPassPopup>());

        // The opening has been considered: the next start of the button offers nothing.
        kit.Layer.ClosePopup();
        kit.Seconds(1);
        button.Refresh();
        kit.Seconds(2);
        Assert.Null(kit.Scene.Find<PurchaseProPassPopup>());
    }

    [Fact]
    public void An_offer_held_back_by_a_popup_or_the_ladder_comes_once_it_closes_and_one_whose_home_goes_is_handed_back()
    {
        UI.challengesObjectList = [Challenge(1, 3)];
        UI.seasonRefreshTimeLeft = kit.World.Clock.GetUtcNow().AddDays(19).ToUnixTimeMilliseconds();
        var nudge = SeasonPassPopupManager.Instance;
        nudge.IsFreshOpen = true;
        var button = Button();
        // The daily strip, say, opens inside the wait: the offer waits behind it instead of being lost.
        kit.Seconds(0.5);
        kit.Layer.OpenPopup(GenericPopupManager.GetGenericPopup()!);
        // Three seconds is well past the button's wait, so a missing offer here is held back and
        // not merely late.
        kit.Seconds(3);
        Assert.Null(kit.Scene.Find<PurchaseProPassPopup>());
        kit.Layer.ClosePopup();
        kit.Seconds(0.5);
        Assert.NotNull(kit.Scene.Find<PurchaseProPassPopup>());
        kit.Layer.ClosePopup();
        kit.Seconds(1);

        // The league ladder, opened over the home by a change of league, holds it back the same way.
        settings.SetString(SeasonPassPopupManager.LastCheckedDateKey, "");
        // The first offer used up this opening and the clock is still on the same day, so the
        // stored date is emptied and the flag raised to have another one considered.
        nudge.IsFreshOpen = true;
        button.Refresh();
        kit.Seconds(0.5);
        var ladder = UiTemplate.Load(Prefabs.LeaguesPanel)!.Instantiate();
        kit.Screen.AddChild(ladder);
        kit.Seconds(3);
        Assert.NotNull(LeaguesManager.Instance);
        Assert.Null(kit.Scene.Find<PurchaseProPassPopup>());
        Component.Destroy(ladder);
        kit.Seconds(0.5);
        Assert.NotNull(kit.Scene.Find<PurchaseProPassPopup>());
        kit.Layer.ClosePopup();
        kit.Seconds(1);

        // Another opening whose home goes away before the offer (a tab or a match): the opening is fresh again
        // with the counters as they were, and the next home makes the offer.
        settings.SetString(SeasonPassPopupManager.LastCheckedDateKey, "");
        nudge.IsFreshOpen = true;
        button.Refresh();
        // The offer is counted as shown as soon as Refresh considers the opening, before the wait
        // is over. That is why a home that goes away has to put the counter back to 0.
        Assert.Equal(1, settings.GetInt(SeasonPassPopupManager.WasPopupShownLastTimeKey));
        kit.Seconds(0.5);
        button.Node.SetActive(false);
        Assert.True(nudge.IsFreshOpen);
        Assert.Equal(0, settings.GetInt(SeasonPassPopupManager.WasPopupShownLastTimeKey));
        Assert.Equal(0, settings.GetInt(SeasonPassPopupManager.AppOpeningFrequency));
        kit.Seconds(2);
        Assert.Null(kit.Scene.Find<PurchaseProPassPopup>());
        // The first button is still inactive, so it is this second home that picks up the opening
        // handed back.
        Button();
        kit.Seconds(2);
        Assert.NotNull(kit.Scene.Find<PurchaseProPassPopup>());
    }

    [Fact]
    public void The_next_season_redraws_the_home_button_it_replaces()
    {
        UI.challengesObjectList = [Challenge(1, 3)];
        var button = Button();
        // The manager's current panel is the screen that holds the button, which ties the home to
        // the season reply below.
        kit.Scene.Add(new Node("Home")).Add(new GameStartDependencyManager { CurrentPanel = kit.Screen });
        kit.Step(2);
        Assert.Equal(ChallengeButtonState.Progress, button.buttonState);
        UI.seasonObject!.isCurrentSeason = false;
        // The reply carries a season whose free tier 0 is unclaimed, so the look must turn to
        // claiming. The test calls no Refresh: the redraw has to come from the reply.
        Assert.True(SeasonReplies.Received(RemovePreviousSeason.Exchange.Name,
            RemovePreviousSeason.Reply(Season(21, unclaimedFree: 0), 1234)));
        Assert.Equal(ChallengeButtonState.ClaimReward, button.buttonState);
        Assert.True(button.looks[(int)ChallengeButtonState.ClaimReward].ActiveSelf);
    }

    /// <summary>
    /// With queueHead set, the toast stands for the first entry of the match queue and takes it off
    /// when it ends. Without it the queue is left alone.
    /// </summary>
    ChallengeNotificaiton Toast(ChallengeObject challenge, bool queueHead = false)
    {
        var toast = ChallengeNotificaiton.Create(kit.Screen, Prefabs.ChallengesNotification)!;
        toast.ShowNotification(challenge, queueHead);
        return toast;
    }

    /// <summary>
    /// A toast starts one part back: 3 of 5 opens at 2 / 5 = 0.4 and fills to 0.6. A finished
    /// challenge, 5 of 5, fills from 0.8 to 1 and then shows the complete slider, so its row has no
    /// closing text to compare.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0.4f, "2 / 5", 0.6f, "3 / 5")]
    [InlineData(1, 4, 0f, "0 / 4", 0.25f, "1 / 4")]
    [InlineData(5, 5, 0.8f, "4 / 5", 1f, null)]
    public void A_toast_fills_from_one_part_short_to_the_new_count_then_leaves(int parts, int total, float start,
        string before, float end, string? after)
    {
        var toast = Toast(Challenge(parts, total));
        kit.Step();
        Assert.Equal(start, toast.Value, 3);
        Assert.Equal(before, toast.sliderText.Content);

        kit.Seconds(0.3 + 0.25);
        Assert.Equal(end, toast.Value, 3);
        if (after != null) Assert.Equal(after, toast.sliderText.Content);
        Assert.Equal(after == null, toast.challengeCompleteSlider.ActiveSelf);
        kit.Seconds(1 + 0.3 + 0.1);
        Assert.False(toast.IsAlive);
    }

    [Fact]
    public void A_tap_on_a_showing_toast_reaches_the_button_it_covers()
    {
        var under = Penalty.Game.Ui.Ui.Button("Back", out var button).Place(new Vector2(0.5f, 1), new Vector2(900, 170),
            new Vector2(0, -300));
        kit.Screen.AddChild(under);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var toast = Toast(Challenge(1, 3));
        kit.Seconds(0.5);
        // The toast must still be there when the tap lands, or the click would prove nothing about
        // passing through it.
        Assert.True(toast.IsAlive);

        kit.Tap(kit.CentreOf(toast.Node));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toast_takes_only_its_own_entry_off_the_match_queue_however_it_ends()
    {
        var (first, second) = (Challenge(1, 3), Challenge(2, 3));
        UI.challengeNotifQueue.Enqueue(first);
        UI.challengeNotifQueue.Enqueue(second);
        // This toast isn't the queue's, and it runs its full life, so both entries must still be
        // waiting afterwards.
        var home = Toast(Challenge(1, 2));
        kit.Seconds(3);
        Assert.False(home.IsAlive);
        Assert.Equal([first, second], UI.challengeNotifQueue);

        // The head's toast ended by its scene going: its entry leaves, and the next waits for the next toast.
        var head = Toast(first, queueHead: true);
        kit.Step();
        // The toast is destroyed after a single step, long before it would leave by itself, so its
        // entry has to go by way of the destruction.
        Component.Destroy(head.Node);
        kit.Step();
        Assert.Equal([second], UI.challengeNotifQueue);
    }
}
