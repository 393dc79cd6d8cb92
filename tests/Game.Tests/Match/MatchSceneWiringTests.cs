/*
 * Drives a match scene with no connection and checks what appears around the turns: chat bubbles,
 * speedometer, kits, camera, wind, fog, targets and defenders. A test builds a MatchStageFixture,
 * usually hands it a switch-turn message or another server reply, steps the clock, then reads the
 * scene's nodes. The striker's id decides what is expected: Me puts the player on the ball, Them
 * puts him in goal. DataManager's values are static and outlive the scene, so tests that write to
 * them put them back in a finally block.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using DependencyManager = Penalty.Game.Match.DependencyManager;

namespace Penalty.Tests.Game.Match;

/// <summary>What the match scene joins up around the turns: quick chat, the speedometer, the kits and the
/// keeper's side-steps.</summary>
public sealed class MatchSceneWiringTests
{
    /// <summary>
    /// Ids 0 to 4 are emojis and the phrases start at 5, so 2 is an emoji and 7 the third phrase.
    /// The ids 11 and -1 lie outside both ranges, and for them the bubble must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(7, "Amazing Speed", false)]
    [InlineData(2, null, true)]
    [InlineData(11, null, false)]
    [InlineData(-1, null, false)]
    public void TheOpponentsChatShowsInTheirBubbleAndIdsThatNameNoMessageAreDropped(int id, string? text,
        bool emoji)
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        match.Game.ReceiveChat(new ParamObject().PutInt(MatchKeys.ChatId, id));
        match.Step();
        var bubble = match.Hud.interactableUI.chatSelectionManager.OpponentChat.Node;
        Assert.Equal(text != null || emoji, bubble.ActiveSelf);
        if (text != null) Assert.Equal(text, bubble.Children[0].Require<Text>().Content);
        // The bubble's first child holds the text and its second the emoji picture, which must be
        // off while a phrase shows.
        Assert.Equal(emoji, bubble.Children[1].ActiveSelf);
        if (emoji) Assert.Equal(Art.Sprite(QuickChatTexts.EmojiPath(id)), bubble.Children[1].Require<Image>().Sprite);
        // Shown for three seconds.
        match.Seconds(3.1f);
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void TheOpponentsCardShowsThePictureMatchmakingFetched()
    {
        using var match = new MatchStageFixture();
        var fetched = Art.Sprite(Penalty.Game.SignIn.FSProfileImages.Profile(5));
        try
        {
            // The picture goes in before SetCardDetails, which picks it up during the call: no
            // frame is stepped before the check. Same asks for the very sprite object, not an
            // equal one.
            DataManager.UIData.opponentProfile = fetched;
            match.Hud.nonInteractableUI.SetCardDetails("Rival", false);
            Assert.Same(fetched, match.Hud.nonInteractableUI.opponentCard.Profile.Sprite);
        }
        finally
        {
            DataManager.UIData.opponentProfile = null;
        }
    }

    [Fact]
    public void AChosenPhraseShowsInThePlayersBubbleAndClosesTheChoice()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        var chat = match.Hud.interactableUI.chatSelectionManager;
        // The choice is opened first so that the last check means something: the pick has to
        // switch the toggle off again.
        chat._toggle.IsOn = true;
        // The phrases follow the five emojis: the second phrase is id 6.
        chat._chatSelector.Children[1].GetInChildren<Button>()!.OnClick.Invoke();
        match.Step();
        Assert.Equal("Well Played", chat.PlayerChat.Node.Children[0].Require<Text>().Content);
        Assert.True(chat.PlayerChat.Node.ActiveSelf);
        Assert.False(chat._toggle.IsOn);
    }

    [Fact]
    public void TheSpeedometerShowsAtTheOwnKickOnlyAndGoesAtTheNextTurn()
    {
        using var match = new MatchStageFixture();
        var meter = match.Hud.interactableUI.strikerShootSpeed.Node;
        Assert.False(meter.ActiveInHierarchy);
        match.Turn(1, MatchStageFixture.Me);
        match.ShotReply(MatchStageFixture.Shot());
        // The meter is read 0.6 s after the reply, short of the one second the shot lasts.
        match.Seconds(0.6f);
        Assert.True(meter.ActiveInHierarchy);

        // The meter is still up from the first kick, and no frame is stepped before the next
        // check, so the turn message itself has to hide it. The opponent's shot then gets the same
        // 0.6 s and must not bring it back.
        match.Turn(2, MatchStageFixture.Them);
        Assert.False(meter.ActiveInHierarchy);
        match.ShotReply(MatchStageFixture.Shot());
        match.Seconds(0.6f);
        Assert.False(meter.ActiveInHierarchy);
    }

    [Fact]
    public void TheStrikerWearsThePlayersKitOnHisTurnsAndTheOpponentsOnTheirsAndTheKeeperTheOther()
    {
        using var match = new MatchStageFixture();
        const string theirShirt = "1046jxa6zlrsq", theirModel = "102iqs3ijpwsd";
        // The opponent's outfit is an array read by position: entry 0 takes the model and entry 3
        // the shirt. This model is expected to give a female body while the player's striker is
        // male, so the two sides differ in body as well as in shirt.
        DataManager.UIData.oStrikerModelId[0] = theirModel;
        DataManager.UIData.oStrikerModelId[3] = theirShirt;
        DataManager.UIData.OSelectedKit = 1;
        // The fixed seed makes the account's random choices repeat from run to run. The shirts are
        // then checked to differ, because with equal ones a swapped shirt would pass unseen.
        var account = DataManager.UIData.playerDetails =
            new UserRepository(new Random(3), TimeProvider.System).CreateFirstUser("player42");
        var playerShirt = account.maleStriker!.shirt!.selectedId!;
        Assert.NotEqual(theirShirt, playerShirt);
        var striker = DependencyManager.Instance!.stage!.Striker.Body.Parent!;
        var keeper = DependencyManager.Instance.stage.Keeper.Body.Parent!;
        Footballer Shown(Node character) => character.Require<CharacterBodies>().Shown;
        Texture? Shirt(Node character) => Shown(character).Skin.Materials[(int)BodySlot.Shirt].BaseMap;
        // Steps until the shirt texture, the body kind and canProcess all hold in the same frame,
        // and fails after the fixture's half minute. Shown is looked up anew on each try because a
        // change of kit can also change which body shows.
        void Dressed(Node character, string shirt, BodyKind body) => match.Until(() =>
            Shirt(character) == Wardrobe.KitTexture(shirt) && Shown(character).Kind == body &&
            character.Require<CharacterModifier>().canProcess);

        try
        {
            match.Turn(1, MatchStageFixture.Me);
            Dressed(striker, playerShirt, BodyKind.Male);
            Dressed(keeper, theirShirt, BodyKind.Female);
            // The keeper who dives is the body that shows.
            Assert.Same(Shown(keeper), keeper.Require<Keeper>().Model);
            // The roles swap, so both characters must change shirt and body: the striker goes from
            // the player's male kit to the opponent's female one, and the keeper the other way.
            match.Turn(2, MatchStageFixture.Them);
            Dressed(striker, theirShirt, BodyKind.Female);
            Dressed(keeper, playerShirt, BodyKind.Male);
            Assert.Same(Shown(keeper), keeper.Require<Keeper>().Model);
        }
        finally
        {
            // Clears the whole array, not just the two entries set above, so that no part of this
            // outfit reaches a later test.
            Array.Fill(DataManager.UIData.oStrikerModelId, "");
            DataManager.UIData.OSelectedKit = 0;
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }

    [Fact]
    public void TheMoverBarIsOfferedOnlyWhenMatchmakingAllowsItAndStepsTheOwnKeeperOnHisTurnsInGoal()
    {
        using var match = new MatchStageFixture();
        var bar = match.World.Find<KeeperMoverBar>(includeInactive: true)!;
        Assert.False(bar.Node.ActiveSelf);

        DataManager.GamePlayData.ShowMyKeeperMovement = true;
        try
        {
            // Switched on by hand because the bar starts hidden: without this, the check after
            // turn 1 would hold even if the turn did nothing. Turn 2, with the player in goal,
            // must then show it again.
            bar.Node.SetActive(true);
            match.Turn(1, MatchStageFixture.Me);
            Assert.False(bar.Node.ActiveSelf);
            match.Turn(2, MatchStageFixture.Them);
            Assert.True(bar.Node.ActiveSelf);
            var keeper = DependencyManager.Instance!.stage!.Keeper.Body.Parent!.Require<Keeper>();
            var start = keeper.Node.Position.X;
            bar.left.OnClick.Invoke();
            match.Seconds(0.3f);
            // A press on left moves the keeper one StepLength towards higher X. The 0.3 s lets the
            // step finish before the position is compared to three decimals.
            Assert.Equal(start + Keeper.StepLength, keeper.Node.Position.X, 3);
            // The opponent's steps are for the striker's device: this keeper has moved himself.
            keeper.MoveKeeper(1);
            match.Seconds(0.3f);
            Assert.Equal(start + Keeper.StepLength, keeper.Node.Position.X, 3);
        }
        finally
        {
            DataManager.GamePlayData.ShowMyKeeperMovement = false;
        }
    }

    [Fact]
    public void TheTurnsBullsEyesHangInTheGoalForTheStrikerOnlyInTheServersOrder()
    {
        using var match = new MatchStageFixture(GameModes.BULLS_EYE);
        var goal = DependencyManager.Instance!.goalPost!;
        // The same two targets go with both turns, so only the striker differs. On turn 2 the
        // player keeps goal, and the list must be empty although the message still carries the
        // points.
        void WithTargets(SwitchTurn turn) => turn.bullsEyePosList = [new Point2D(-2, 1.5f), new Point2D(1.8f, 0.6f)];
        match.Turn(1, MatchStageFixture.Me, WithTargets);
        Assert.Equal(2, goal.bullsEyeTargets.Count);
        // Index 0 must be the first point sent, (-2, 1.5), because GoalPost.DestroyTarget picks a
        // target by its index in this list.
        var first = ((Component)goal.bullsEyeTargets[0]).Node.Position;
        Assert.Equal(new Vector2(-2, 1.5f), new Vector2(first.X, first.Y));
        match.Turn(2, MatchStageFixture.Them, WithTargets);
        match.Step();
        Assert.Empty(goal.bullsEyeTargets);
    }

    [Fact]
    public void EveryNewTurnPutsTheCameraBackBehindTheBallBeforeTheTurnPicksTheSide()
    {
        using var match = new MatchStageFixture();
        var camera = match.World.Find<CameraMovement>()!;
        // IDLE is neither of the states expected below, so both must come from the turn. The
        // listener notes the state while SwitchTurnAction runs and has to find the striker's view
        // already set; once the message is handled, with the opponent striking, the camera must
        // have the keeper's view.
        camera.SetState(CameraState.IDLE);
        Type? seen = null;
        match.Manager.SwitchTurnAction.AddSingleAction(() => seen = camera.GetState());
        match.Turn(1, MatchStageFixture.Them);
        Assert.Equal(typeof(StrikerIdleState), seen);
        Assert.Equal(typeof(KeeperIdleState), camera.GetState());
    }

    [Fact]
    public void AWindyTurnParksTheWindPanelAtTheMatchsHeight()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me, turn => turn.wind = 30);
        // After 1.6 s, about 96 frames, the panel must have reached its parked place. The height
        // may be off by 0.5 and the scale by 0.01.
        match.Seconds(1.6f);
        var panel = match.Hud.nonInteractableUI.windPanel;
        Assert.True(panel.Node.ActiveInHierarchy);
        Assert.Equal(WindPanel.MatchParkedY, panel.Node.Rect().AnchoredPosition.Y, 0.5f);
        Assert.Equal(WindPanel.ParkedScale, panel.Node.LocalScale.X, 0.01f);
    }

    [Fact]
    public void AFoggyTurnFogsTheSceneWithTheSideThatPlaysAndAClearTurnLiftsIt()
    {
        using var match = new MatchStageFixture();
        var environment = match.World.Find<EnvironmentManager>()!;
        var air = RenderSettings.For(match.World);
        match.Turn(1, MatchStageFixture.Them, turn => turn.fogStatus = true);
        Assert.True(air.Fog);
        Assert.True(environment.keeperFog!.ActiveSelf);
        // The striker's fog is not there until a foggy turn needs it, so here it is null rather
        // than inactive. From turn 2 on both objects exist and the checks ask which one is active.
        Assert.Null(environment.strikerFog);
        match.Turn(2, MatchStageFixture.Me, turn => turn.fogStatus = true);
        Assert.False(environment.keeperFog.ActiveSelf);
        Assert.True(environment.strikerFog!.ActiveSelf);
        // No edit is passed, so this turn asks for no fog: the scene's fog setting and both fog
        // objects must go off together.
        match.Turn(3, MatchStageFixture.Them);
        Assert.False(air.Fog);
        Assert.False(environment.keeperFog.ActiveSelf || environment.strikerFog.ActiveSelf);
    }

    [Fact]
    public void ChallengeProgressFromTheMatchUpdatesTheChallengesAndQueuesTheirNotices()
    {
        using var match = new MatchStageFixture();
        var shots = new ChallengeObject("goals", "", "", "", "", "", false, false, 0, 3, [1, 0], default);
        DataManager.UIData.challengesObjectList = [shots];
        DataManager.UIData.challengeNotifQueue.Clear();
        try
        {
            // The message reports two challenges, but the player's list holds only goals. The
            // entry for saves has to be passed over without an error, and goals alone may reach
            // the notice queue, finished now that its progress is 3.
            match.Game.ReceiveDailyChallenges(new ParamObject().PutUtfString(MatchKeys.ChallengeList,
                "[{\"challengeId\":\"goals\",\"partCompleted\":3},{\"challengeId\":\"saves\",\"partCompleted\":1}]"));
            Assert.Equal(3, shots.partCompleted);
            Assert.Equal(ChallengeState.Finished, shots.challengeState);
            Assert.Equal([shots], DataManager.UIData.challengeNotifQueue);
            // Text that does not read changes nothing.
            match.Game.ReceiveDailyChallenges(new ParamObject().PutUtfString(MatchKeys.ChallengeList, "[{"));
            Assert.Single(DataManager.UIData.challengeNotifQueue);
        }
        finally
        {
            DataManager.UIData.challengesObjectList = null;
            DataManager.UIData.challengeNotifQueue.Clear();
        }
    }

    [Fact]
    public void TheLongDistanceShowsOnlyOnTheStrikersOwnDevice()
    {
        using var match = new MatchStageFixture();
        var box = match.World.Find<DistanceViewer>()!;
        // Both turns put the ball at z 29, so only the striker differs. The 1.5 s waits give the
        // box time to reach its final alpha, 0 on the opponent's turn and 1 on the player's.
        void Long(SwitchTurn turn) => turn.ballPos = new Vector3D(0, 0.13f, 29);
        match.Turn(1, MatchStageFixture.Them, Long);
        match.Seconds(1.5f);
        Assert.Equal(0, box.Alpha);
        match.Turn(2, MatchStageFixture.Me, Long);
        match.Seconds(1.5f);
        Assert.Equal(1, box.Alpha, 2);
    }

    /// <summary>A turn with stoppers stands a wall of defenders where the server put them, facing the striker in
    /// their ready stance; the next turn without stoppers clears them.</summary>
    [Fact]
    public void ATurnWithStoppersStandsAWallOfDefendersWhereTheServerPutThem()
    {
        using var match = new MatchStageFixture();
        Vector3D[] at = [new() { x = -1.2f, z = 45 }, new() { x = 0.9f, z = 45 }];
        match.Turn(1, MatchStageFixture.Me, t => t.stopperData = new StopperData { showStopper = true, stoppersPos = [.. at] });
        match.Step(10);
        var wall = DependencyManager.Instance!.stopperManager!;
        // The positions must come out in the order sent, so that a stopper's place in the list
        // matches its index in the server's data.
        Assert.Equal([-1.2f, 0.9f], wall.Stoppers.Select(s => s.Node.Position.X));
        Assert.All(wall.Stoppers, s =>
        {
            Assert.True(s.Node.ActiveInHierarchy);
            var defender = s.Node.GetInChildren<Animator>()!;
            Assert.Equal(FootballerControllers.Idle, defender.CurrentState);
            Assert.True(defender.Node.GetInChildren<SkinnedMeshRenderer>()!.Enabled);
        });

        match.Turn(2, MatchStageFixture.Them);
        match.Step(2);
        // The manager's list and the world are both checked, since a defender dropped from the
        // list alone would go on standing in the scene.
        Assert.Empty(wall.Stoppers);
        Assert.Empty(match.World.FindAll<Stopper>());
    }
}
