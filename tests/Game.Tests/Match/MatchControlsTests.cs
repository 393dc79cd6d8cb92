/*
 * Drives a match stage by hand and checks what the HUD shows in return: the pause dialog, the
 * black veil, the consumable buttons, the banners and the draw order. Each test builds its own
 * fixture, usually begins a turn, steps frames so the HUD takes it up, then acts on a control and
 * asserts on node states. Server answers are passed straight to the match's game object, with no
 * connection in between. Player data sits in the static DataManager.GamePlayData, outside the
 * fixture, so a value set there is not held by the fixture itself.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Services;
using Penalty.Tests.Game.Ads;

namespace Penalty.Tests.Game.Match;

public sealed class MatchControlsTests
{
    [Fact]
    public void TheBackKeyOpensAndClosesThePauseDialogWhileTheMatchGoesOn()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        var controls = match.Hud.interactableUI;
        var ring = match.Hud.nonInteractableUI.playerCard.Timer;
        // The first pass expects the key to open the dialog, the second expects the same key to
        // close it.
        foreach (var open in new[] { true, false })
        {
            // Down and up are fed in separate frames, so each pass is a complete new press and not
            // one key held through both.
            match.World.Input.FeedKey(Key.Back, true);
            match.Step();
            match.World.Input.FeedKey(Key.Back, false);
            match.Step();
            Assert.Equal(open, controls.isPaused);
            Assert.Equal(open, controls.pausePanel.ActiveInHierarchy);
            Assert.Equal(!open, controls.pauseButton.Node.ActiveInHierarchy);
            // The turn's timer must keep running in both states, since the dialog does not pause
            // the match.
            Assert.True(ring.Ticking);
        }
    }

    /// <summary>The match opens on its stadium, never on the black veil; a later turn's camera cut dips through
    /// black and clears again.</summary>
    [Fact]
    public void TheMatchOpensOnItsStadiumAndOnlyALaterTurnDipsThroughBlack()
    {
        using var match = new MatchStageFixture();
        var veil = match.Hud.interactableUI.transitScreen;
        // The veil is read after each of the 30 frames before any turn, so even one black frame at
        // the opening fails the test.
        for (var i = 0; i < 30; i++)
        {
            match.Step();
            Assert.Equal(0, veil.Alpha);
        }
        match.Turn(1, MatchStageFixture.Me);
        match.Step();
        Assert.Equal(0, veil.Alpha);
        // Turn 1 left the veil clear, while turn 2 must darken it past half within a single frame
        // and let it clear within the next second.
        match.Turn(2, MatchStageFixture.Them);
        match.Step();
        Assert.True(veil.Alpha > 0.5f);
        match.Seconds(1);
        Assert.Equal(0, veil.Alpha);
    }

    [Fact]
    public void QuittingCountsTheGoalsOfTheRunningMatchInTheForfeitReport()
    {
        using var match = new MatchStageFixture();
        var analytics = new RecordingAnalytics();
        match.World.SetService<IAnalytics>(analytics);
        // The 7 is a decoy that disagrees with the turn's score lists: a report built from this
        // total would say 7 where the running match gives 2.
        DataManager.GamePlayData.PlayerTotalGoals = 7;
        // The lists hold one entry per shot, so the goals are 1 + 1 = 2 for the first player and 0
        // for the second.
        match.Turn(3, MatchStageFixture.Me, turn =>
        {
            turn.firstPlayerScoreList = [1, 1];
            turn.secondPlayerScoreList = [0];
        });
        match.Hud.interactableUI.menu.Quit();
        match.Step();
        // Single throws on no match and on more than one, so this also proves that quitting sends
        // the forfeit event exactly once.
        var report = analytics.Events.Single(e => e.Name == EventsConstant.GAME_FORFEIT_EVENT).Parameters;
        // The first parameter is skipped; the next two carry the goals as text, the player's
        // before the opponent's, so their order in the report matters.
        Assert.Equal(["2", "0"], report.Skip(1).Take(2).Select(p => p.TextValue));
        Assert.True(match.Hud.interactableUI.menu.Quitting);
    }

    [Fact]
    public void AnOfferedMoveWithABadStatusOrIdIsSkippedAndTheRestAreBuilt()
    {
        using var match = new MatchStageFixture();
        // The first argument is the id and the fourth the status. Id 9 is dropped for its status
        // 9; id 14 has status 1, which the accepted id 10 has too, so there it is the id that
        // rules it out.
        match.Turn(1, MatchStageFixture.Me, turn => turn.availableMoves =
        [
            new GameplayConsumableObject(7, 1, 0, 0, 10),
            new GameplayConsumableObject(9, 0, 0, 9, 10),
            new GameplayConsumableObject(14, 0, 0, 1, 10),
            new GameplayConsumableObject(10, 2, 0, 1, 25),
        ]);
        match.Step();
        var buttons = match.Hud.interactableUI.interactableConsumables.activeConsumables!;
        Assert.Equal([7, 10], buttons.Select(b => b.Require<Consumable>().consumableData.consumableId));
        var booster = buttons[0].Require<Consumable>();
        // A move offered with status 0 needs no purchase: the first click equips it at once and
        // puts 7 among the shots, and the second takes it out again.
        booster.ConsumableClicked();
        Assert.Equal(ConsumableStatus.EQUIPPED, booster.consumableState);
        Assert.Equal([7], match.Game.GetShots());
        booster.ConsumableClicked();
        Assert.Empty(match.Game.GetShots());

        // The opponent's turn shows no buttons.
        match.Turn(2, MatchStageFixture.Them);
        match.Step();
        // The list still holds the nodes built for turn 1, so this checks that those buttons are
        // gone for good and not merely hidden.
        Assert.All(buttons, b => Assert.False(b.IsAlive));
    }

    [Fact]
    public void ABoughtMoveUnwindsItsCoverThenSettlesEquippedAndARefusalShowsAtOnce()
    {
        using var match = new MatchStageFixture();
        // Both moves start with status 1, so a click on either has to wait for the server in
        // PROCESSING instead of equipping directly.
        match.Turn(1, MatchStageFixture.Me, turn => turn.availableMoves =
        [
            new GameplayConsumableObject(7, 1, 0, 1, 10),
            new GameplayConsumableObject(9, 1, 0, 1, 10),
        ]);
        match.Step();
        var buttons = match.Hud.interactableUI.interactableConsumables.activeConsumables!
            .Select(b => b.Require<Consumable>()).ToArray();
        foreach (var b in buttons) b.ConsumableClicked();
        Assert.All(buttons, b => Assert.Equal(ConsumableStatus.PROCESSING, b.consumableState));

        // The answer carries both moves: 7 comes back with status 0, which means bought, while 9
        // keeps the status 1 it was offered with, which counts as a refusal.
        var answer = Json.Write(new List<GameplayConsumableObject>
        {
            new(7, 1, 0, 0, 10),
            new(9, 1, 0, 1, 10),
        });
        match.Game.PurchaseResponse(new Rules.Net.ParamObject().PutUtfString(Rules.Match.MatchKeys.UpdatedConsumables,
            answer));
        // The buttons stand in the order of the offered moves, so index 0 is move 7 and index 1 is
        // move 9.
        var (bought, refused) = (buttons[0], buttons[1]);
        Assert.Equal(ConsumableStatus.PURCHASE_AVAILABLE, refused.consumableState);
        Assert.True(refused.purchaseText.Node.ActiveSelf);
        // The bought move has its answer, so the loading ring is gone, yet it stays in PROCESSING
        // until its cover has unwound. A click handler that looks only at the ring would misjudge
        // this state.
        Assert.Equal(ConsumableStatus.PROCESSING, bought.consumableState);
        Assert.False(bought.loadingRing.ActiveSelf);

        // The extra 0.05 seconds carries the clock past the end of the unwinding, so the result
        // does not hang on the last frame's rounding.
        match.Seconds(Consumable.ActionTime + 0.05f);
        Assert.Equal(ConsumableStatus.EQUIPPED, bought.consumableState);
        Assert.Equal([7], match.Game.GetShots());
        // The colour and scale are read only after four more action times, when the settling
        // animation is over and the content is back at full size.
        match.Seconds(4 * Consumable.ActionTime);
        var ring = bought.ring.Require<Engine.Ui.Panel>().RimColor;
        var colour = Rules.Core.Constants.SPECIAL_SHOT_COLOR_CODE[7];
        // The colour's components run from 0 to 1 and the cast cuts off the fraction: 0.5 would
        // give 127.5 and so 127. The expected value has to be cut the same way as the rim's byte.
        Assert.Equal((byte)(colour.X * 255), ring.Red);
        Assert.Equal(System.Numerics.Vector3.One, bought.content.LocalScale);
    }

    [Fact]
    public void AConfirmedEffectSettlesOnlyTheButtonThatWaitsForIt()
    {
        using var match = new MatchStageFixture();
        const int Effect = (int)Rules.Mechanics.ShotType.Smoke, Other = (int)Rules.Mechanics.ShotType.Hologram;
        const int Effects = (int)Rules.Customisation.CategoryType.SPECIAL_EFFECTS;
        // Both effects are offered as ACTIVATED, so the two buttons differ only in that one of
        // them is tapped.
        match.Turn(1, MatchStageFixture.Me, turn => turn.availableMoves =
        [
            new GameplayConsumableObject(Effect, Effects, 0, (int)ConsumableStatus.ACTIVATED, 10),
            new GameplayConsumableObject(Other, Effects, 0, (int)ConsumableStatus.ACTIVATED, 10),
        ]);
        match.Step();
        var buttons = match.Hud.interactableUI.interactableConsumables.activeConsumables!
            .Select(b => b.Require<Consumable>()).ToArray();
        var (smoke, hologram) = (buttons.Single(b => b.consumableData.consumableId == Effect), buttons.Single(b => b.consumableData.consumableId == Other));

        // A real tap on the effect's button equips it and waits for the server.
        var centre = Engine.Ui.UiQuery.ScreenRect(smoke.Node, match.World).Center;
        // Press and release each get their own frame, because the tap goes through the input
        // system and not through a direct call to the button.
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            match.World.Input.FeedPointer(0, centre, phase);
            match.Step();
        }
        Assert.Equal(ConsumableStatus.PROCESSING, smoke.consumableState);

        // Both effects are confirmed, but only the tapped one is in PROCESSING. The other must
        // ignore its confirmation and stay ACTIVATED.
        foreach (var confirmed in new[] { Effect, Other })
            match.Game.EquipSpecialEffect(new Rules.Net.ParamObject().PutInt(
                Rules.Match.MatchKeys.SpecialEffectUsed, confirmed));
        Assert.Equal(ConsumableStatus.EQUIPPED, smoke.consumableState);
        Assert.False(smoke.loadingRing.ActiveSelf);
        Assert.Equal(ConsumableStatus.ACTIVATED, hologram.consumableState);
    }

    /// <summary>The match runs on under the pause dialog, so what it shows meanwhile (a result banner, the
    /// tutorial's hand, the waiting notice) is drawn before the dialog, which covers it.</summary>
    [Fact]
    public void ThePauseDialogCoversWhatTheMatchShowsBehindIt()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        match.Step();
        var hud = match.Hud;
        // The dialog opens before the banner is shown, so the test would catch a banner that lands
        // on top simply because it came later.
        hud.interactableUI.OnPauseClick(true);
        hud.inGameCommunication.ShowMiss();
        match.Step();

        var order = new List<Node>();
        // Lists a node before its children and siblings in their order, which is the order of
        // drawing: a higher index is painted later and covers the lower ones.
        void Walk(Node node)
        {
            order.Add(node);
            foreach (var child in node.Children) Walk(child);
        }
        Walk(hud.Node);
        var dialog = order.IndexOf(hud.interactableUI.pausePanel);
        // IndexOf gives -1 for a node outside the HUD's tree, so the lower bound of 0 also rejects
        // a piece that is missing altogether.
        foreach (var behind in new[]
                 {
                     hud.inGameCommunication.NegativeAnimIgc, hud.GetTutorialTransform(),
                     hud.interactableUI.waitingForOpponent,
                 })
            Assert.InRange(order.IndexOf(behind), 0, dialog - 1);
    }

    [Fact]
    public void TheHudsSmallStepsShowTheirPieces()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        match.Step();
        var hud = match.Hud;
        var controls = hud.interactableUI;

        hud.inGameCommunication.ShowMiss();
        var banner = hud.inGameCommunication.NegativeAnimIgc;
        Assert.True(banner.ActiveSelf);
        Assert.All(banner.GetAllInChildren<Engine.Ui.Text>(includeInactive: true),
            t => Assert.Equal("MISS", t.Content));

        controls.ShowInteractable(false);
        Assert.False(controls.pauseButton.Node.ActiveSelf);
        controls.ShowInteractable(true);
        Assert.True(controls.pauseButton.Node.ActiveSelf);
        controls.ShowWaitingForOpponent(true);
        Assert.True(controls.waitingForOpponent.ActiveSelf);
        controls.ShowWaitingForOpponent(false);
        Assert.False(controls.waitingForOpponent.ActiveSelf);
        Assert.Same(controls.chatSelectionManager, controls.GetChatSelectionManager());
        Assert.Contains(hud.GetTutorialTransform().Children, c => c.Name == "Tutorial");

        hud.ShowLoadingScreen(true);
        Assert.True(hud.LoadingSplashScreen.ActiveSelf);
        hud.ShowLoadingScreen(false);
        Assert.False(hud.LoadingSplashScreen.ActiveSelf);

        var veil = controls.transitScreen;
        List<bool> told = [];
        // Calling isTransitioning reports through this callback, so the answers are collected in a
        // list and compared at the end.
        veil.transitCallBack += told.Add;
        veil.isTransitioning();
        // No frame is stepped between the fade and the second question, so FadeIn has to mark the
        // transition as running immediately.
        veil.FadeIn();
        veil.isTransitioning();
        Assert.Equal([false, true], told);
    }
}
