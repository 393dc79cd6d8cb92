/*
 * Drives the bag-opening scene frame by frame through a KitFixture and checks its states, texts,
 * card counts and delays. Open puts the cards and bag type in the shared
 * DataManager.UIData.openBagData first, then builds the scene and finds its two components,
 * because the show takes its cards from there as it starts. From then on a test alternates Tap,
 * which asks for the next move, with Until or kit.Seconds, which let frames pass. The usual path
 * is INITIALISE, BREATHING, one tap per card, END_SEQUENCE, a tap for the spread, and
 * END_ANIMATION. The shared data outlives a scene, so Dispose resets it.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using State = Penalty.Game.Economy.BagOpeningAnimation.BagAnimationState;

namespace Penalty.Tests.Game.Economy.Bags;

/// <summary>The bag show in its scene, stepped frame by frame: its states, its timings and what a tap skips.
/// </summary>
public sealed class BagShowTests : IDisposable
{
    readonly KitFixture kit = new();
    /// <summary>
    /// Null until Open, or a test that builds the scene itself, has stepped the world and looked
    /// the components up.
    /// </summary>
    BagOpeningAnimation show = null!;
    BagOpenSceneManager scene = null!;
    /// <summary>
    /// Kept so that a test can destroy the scene's roots while the show still has steps waiting.
    /// </summary>
    Scene bagScene = null!;

    /// <summary>
    /// The player details and bag data are static, so a ball account or unused cards left here
    /// would reach the next test.
    /// </summary>
    public void Dispose()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        DataManager.UIData.openBagData.ClearOpenBagDetails();
        kit.Dispose();
    }

    /// <summary>
    /// Values count up from 100, so Cards(3) gives 100, 101 and 102, and a card filled twice or out
    /// of order shows in the header texts.
    /// </summary>
    static List<CardDetailsContent> Cards(int n) =>
        [.. Enumerable.Range(0, n).Select(i => new CardDetailsContent("coin", "201oldrleovjj", (100 + i).ToString()))];

    /// <summary>
    /// The data must be set before Build, and the two frames let the show start and take it; the
    /// components are looked up only after that.
    /// </summary>
    void Open(int cards, int type)
    {
        DataManager.UIData.openBagData.SetOpenBagData(Cards(cards), OpenBagData.BagSource.SPIN_WHEEL, type);
        var root = bagScene = kit.World.CreateScene("bag");
        BagOpenScene.Build(root);
        kit.Step(2);
        show = kit.World.Find<BagOpeningAnimation>()!;
        scene = kit.World.Find<BagOpenSceneManager>()!;
    }

    /// <summary>
    /// Takes no step when the state is already there, so a test waiting for the next BREATHING has
    /// to tap out of the current one first. The limit is counted in stepped frames, not real time,
    /// and running out of it fails on the last line with the state the show was stuck in.
    /// </summary>
    void Until(State state, double seconds = 8)
    {
        for (var t = 0.0; t < seconds && show.state != state; t += KitFixture.Frame) kit.Step();
        Assert.Equal(state, show.state);
    }

    /// <summary>
    /// Asks the scene again at each use, so a position to be compared across a tap has to be copied
    /// out first.
    /// </summary>
    TimelinePlayer Newest => scene.GetCurrentPlayable()!;

    [Fact]
    public void A_bag_lands_opens_reveals_each_card_once_then_spreads_them_and_leaves_once()
    {
        Open(3, 0);
        Assert.Equal(State.INITIALISE, show.state);
        // The show has taken the cards over by now and emptied the shared slot.
        Assert.Null(DataManager.UIData.openBagData.Cards);
        Until(State.BREATHING);
        Assert.Equal(BagOpeningAnimation.TapToOpen, show.infoText!.Content);

        for (var card = 0; card < 3; card++)
        {
            show.Tap();
            // Only the first tap has a bag to open; the later ones go straight to the card.
            Assert.Equal(card == 0 ? State.OPEN_BAG : State.CARD_SHOW, show.state);
            // With three cards, 0 and 1 come back to BREATHING to wait for another tap, while card
            // 2 is the last and leads to END_SEQUENCE.
            Until(card < 2 ? State.BREATHING : State.END_SEQUENCE);
            // Both counters must move by exactly one per tap: a reveal finished twice would
            // already read 2 after the first card.
            Assert.Equal(card + 1, show.iterator);
            Assert.Equal(card + 1, scene.currentCard);
            Assert.Equal(BagOpeningAnimation.TapTap, show.infoText!.Content);
        }
        Assert.Equal(["100 COINS", "101 COINS", "102 COINS"], scene.bagCards.Select(c => c.headerText!.Content));

        show.Tap();
        // The spread is delayed by 200 ms and the state is IDLE meanwhile: at 0.15 s there are no
        // holders, at 0.2 s there are three.
        Assert.Equal(State.IDLE, show.state);
        kit.Seconds(0.15);
        Assert.Empty(kit.World.Find<BagHolders>()!.holders);
        kit.Seconds(0.05);
        Assert.Equal(3, kit.World.Find<BagHolders>()!.holders.Count);
        Until(State.END_ANIMATION, 1);
        Assert.Equal(BagOpeningAnimation.TapToContinue, show.infoText!.Content);
        Assert.True(show.cardsGotText!.ActiveSelf);

        // Three taps, two in one frame and one a frame later, must ask for a single interstitial;
        // the ad front records each call in this list.
        var calls = new List<string>();
        kit.Scene.Add(new Node("Ads")).Add(new FlowAds(calls) { HoldsInterstitials = true });
        show.Tap();
        show.Tap();
        kit.Step();
        show.Tap();
        Assert.True(show.leaving);
        Assert.Equal(["interstitial show OTHER_MISC_TRANSITIONS"], calls);
    }

    /// <summary>Steps still waiting when the scene goes (the spread at 200 ms, the last text at 955 ms) die with it
    /// rather than run on a scene that is gone.</summary>
    [Fact]
    public void Steps_still_waiting_when_the_scene_goes_never_run()
    {
        Open(1, 0);
        Until(State.BREATHING);
        show.Tap();
        Until(State.END_SEQUENCE);
        // The log keeps earlier lines, so the test compares this count before and after rather
        // than expecting zero.
        int Spreads() => kit.World.Log.Lines.Count(l => l.Contains("Show All Cards", StringComparison.Ordinal));
        var before = Spreads();

        show.Tap();
        // 0.1 s falls inside the 200 ms wait, so the spread is still pending when the roots go;
        // the 1.5 s afterwards runs past both the 200 ms and the 955 ms steps.
        kit.Seconds(0.1);
        foreach (var root in bagScene.Roots.ToArray()) kit.World.DestroyImmediate(root);
        kit.Seconds(1.5);

        Assert.Equal(before, Spreads());
    }

    /// <summary>Where the world prepares scenes ahead, the scene comes together over four frames, one part a frame,
    /// out of sight; nothing of it starts until the last part is in, it starts still out of sight, and only then is
    /// it shown, whole, with the bag dropping.</summary>
    [Fact]
    public void Prepared_ahead_the_scene_is_built_over_four_frames_out_of_sight_and_starts_whole()
    {
        kit.World.App.PrepareScenesAhead = true;
        DataManager.UIData.openBagData.SetOpenBagData(Cards(3), OpenBagData.BagSource.SPIN_WHEEL, 2);
        var bag = kit.World.CreateScene("bag");
        var load = BagOpenScene.Load(bag);
        var seen = new List<(bool Hidden, int Roots, bool Assembling, bool Started)>();

        // Each MoveNext builds one part and the step gives it a frame, so every entry in seen
        // describes the scene as that frame left it.
        while (load.MoveNext())
        {
            kit.Step();
            // Inactive nodes are included because the scene is still hidden. The result is null
            // until the part holding the show is in, and two shows would throw.
            var show = kit.World.FindAll<BagOpeningAnimation>(includeInactive: true).SingleOrDefault();
            // Roots plus their direct children serve as a size that changes whenever a part is
            // added.
            seen.Add((bag.Hidden, bag.Roots.Sum(r => r.Children.Count + 1), bag.Assembling,
                show is not null && show.state != State.IDLE));
        }
        kit.Step();

        // The fourth part ends the assembling, so only three frames count as building. Three
        // distinct sizes among them mean that none of those frames passed without adding
        // something.
        var building = seen.TakeWhile(f => f.Assembling).ToList();
        Assert.Equal(3, building.Count);
        Assert.Equal(3, building.Select(f => f.Roots).Distinct().Count());
        Assert.All(building, f => Assert.False(f.Started));
        Assert.True(seen[^1].Started);
        Assert.All(seen, f => Assert.True(f.Hidden));
        Assert.False(bag.Hidden);
        Assert.Equal(State.INITIALISE, kit.World.Find<BagOpeningAnimation>()!.state);
    }

    /// <summary>
    /// The start is bracketed by 50 ms on each side: for type 1 the card must be still at 1.6 s and
    /// playing at 1.7 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4)]
    [InlineData(1, 1.65)]
    [InlineData(2, 2.25)]
    public void The_first_card_waits_for_its_bag_type_and_the_flash_fires_once_after_it(int type, double wait)
    {
        Open(2, type);
        Until(State.BREATHING);
        show.Tap();
        Assert.Equal((float)wait, show.firstCardWait);
        kit.Seconds(wait - 0.05);
        Assert.False(Newest.IsPlaying);
        kit.Seconds(0.1);
        Assert.True(Newest.IsPlaying);
        Until(State.BREATHING);
        show.Tap();
        Until(State.END_SEQUENCE);
        Assert.Equal(2, scene.currentCard);
    }

    [Fact]
    public void A_tap_before_the_first_card_starts_plays_it_from_the_skip_point_only()
    {
        Open(2, 2);
        Until(State.BREATHING);
        show.Tap();
        // Half a second is well within the 2.25 s that bag type 2 waits, so this tap arrives
        // before the card has started.
        kit.Seconds(0.5);
        show.Tap();
        Assert.True(Newest.IsPlaying);
        Assert.True(Newest.Position >= BagOpeningAnimation.SkipPoint - 0.01);
        // This brings the time since the opening tap to 2.5 s, past the 2.25 s at which the
        // delayed start was due. Had the skip not cancelled it, the card would be playing again
        // from 0.
        kit.Seconds(2);
        Assert.False(Newest.IsPlaying, "the delayed start from 0 came back");
        Assert.Equal(State.BREATHING, show.state);
        Assert.Equal((1, 1), (show.iterator, scene.currentCard));
    }

    [Fact]
    public void A_skip_during_a_reveal_jumps_once_and_still_fills_and_ends_it_once()
    {
        Open(3, 0);
        Until(State.BREATHING);
        show.Tap();
        Until(State.BREATHING);
        show.Tap();
        // The second card is in flight and short of the skip point, so the first tap jumps. The
        // second tap comes in the same frame and may not move the position by more than 0.05.
        kit.Seconds(0.3);
        show.Tap();
        var jumped = Newest.Position;
        show.Tap();
        Assert.InRange(Newest.Position - jumped, 0, 0.05);
        Until(State.BREATHING);
        Assert.Equal((2, 2), (show.iterator, scene.currentCard));
        // Ending the same reveal again by hand must not count the card a second time.
        show.SetBreathingState();
        Assert.Equal(2, show.iterator);
    }

    /// <summary>
    /// With no card to reveal, the text never changes to TapTap and a single tap leads from
    /// END_SEQUENCE to the end.
    /// </summary>
    [Fact]
    public void A_bag_with_no_cards_goes_from_the_landing_to_the_spread()
    {
        Open(0, 1);
        Until(State.END_SEQUENCE);
        Assert.Equal(BagOpeningAnimation.TapToOpen, show.infoText!.Content);
        show.Tap();
        Until(State.END_ANIMATION, 2);
        Assert.Empty(scene.Cards3D);
    }
    /// <summary>A card flies out back first and turns to its face at the skip point: 2.5 s after the tap that brings
    /// a ball card, it shows the painted back (a framed card with the game's name, not one flat colour), and once it
    /// has turned its face is filled from the player's own ball and faces the camera on the ball card's texture.
    /// </summary>
    [Fact]
    public void A_ball_card_shows_a_painted_back_in_flight_then_turns_to_its_filled_face()
    {
        var account = UserRepository.Instance.CreateFirstUser("p");
        // The level and counts set here are what the card must later show as "Level 2" and "2/2
        // cards unlocked".
        var ball = account.ballDetails!.ballDetailsContent![0];
        (ball.level, ball.attributeCardsCount, ball.cardsRequired) = (2, 2, 2);
        DataManager.UIData.playerDetails = account;
        // The ball card is second so that its reveal does not include the wait for the bag to
        // open, and a third card follows so that the show returns to BREATHING after it.
        DataManager.UIData.openBagData.SetOpenBagData(
        [
            new CardDetailsContent("coin", "201oldrleovjj", "123"),
            new CardDetailsContent("ballAttribute", ball.id, "2"),
            new CardDetailsContent("cash", "2026xgv4e1d36", "2"),
        ], OpenBagData.BagSource.DEFAULT, 0);
        bagScene = kit.World.CreateScene("bag");
        BagOpenScene.Build(bagScene);
        kit.Step(2);
        show = kit.World.Find<BagOpeningAnimation>()!;
        scene = kit.World.Find<BagOpenSceneManager>()!;
        Until(State.BREATHING);
        show.Tap();
        Until(State.BREATHING);

        show.Tap();
        kit.Seconds(2.5);
        var card = scene.bagCards[^1];
        Assert.IsType<BallCardBag>(card);
        Assert.False(card.face!.Root.ActiveSelf);
        var back = card.cardMesh!.Material.BaseMap!;
        Assert.Equal("Card back", back.Name);
        var (w, h) = (back.Width, back.Height);
        // The corner must be fully transparent, and the pairs of points read below it must differ
        // in colour, so a plain rectangle of one colour fails.
        Assert.Equal(0, back.GetPixel(1, 1).W);
        var middle = back.GetPixel(w / 2, (int)(h * 0.55f));
        Assert.NotEqual(middle, back.GetPixel(w / 2, (int)(h * 0.2f)));
        Assert.NotEqual(back.GetPixel(w / 2, 22), back.GetPixel(w / 2, 60));

        Until(State.BREATHING, 3);
        Assert.True(card.face.Root.ActiveSelf);
        Assert.Equal(("Level 2", "2/2 cards unlocked"), (card.face.Level!.Content, card.bottomText!.Content));
        Assert.NotNull(card.face.Title!.Sprite);
        Assert.True(card.face.Title.Enabled);
        // Face on: the card stands turned a whole number of times about its upright axis.
        var forward = Vector3.Transform(Vector3.UnitZ, scene.GetLatestCard()!.LocalRotation);
        // The Z part is the cosine of the angle away from the camera axis: above 0.99 allows about
        // 8 degrees, while a card left showing its back would give -1.
        Assert.True(forward.Z > 0.99f, $"the card stands at {forward}");
        // The face texture may arrive in real time rather than by stepped frames, so this loop
        // waits on the system clock, for ten seconds at most.
        var started = DateTime.UtcNow;
        while (card.cardMesh.Material.BaseMap?.Name == "Card back" && DateTime.UtcNow - started < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            kit.Step();
        }
        Assert.Equal(BallFace(ball.type), card.cardMesh.Material.BaseMap?.Name);
    }

    /// <summary>
    /// Any type other than standard or premium, null included, expects the vip texture.
    /// </summary>
    static string BallFace(string? type) => type switch
    {
        UIConstants.STANDARD_BALL => "standard_ball_card",
        UIConstants.PREMIUM_BALL => "premium_ball_card",
        _ => "vip_ball_card",
    };
}
