/*
 * Drives the keeper's input with fed touches, one event per frame, and checks which swipes become
 * a decision. Open arms the keeper for a shot and collects what his Saved event reports; Touch
 * feeds one finger event and steps the world so that it is handled. Each test sets the turn
 * statics before it opens a game. Those statics are shared by the whole process, so the class
 * belongs to the collection whose tests run one after another.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using Penalty.Services;

namespace Penalty.Tests.Game.Mechanics.Keeper;

/// <summary>The keeper's swipe through real touches, in window pixels of the 540x960 window (half the layout).
/// </summary>
[Collection(GamePlayStatics.Name)]
public class KeeperInputTests
{
    /// <summary>
    /// SetInputState arms the keeper for the shot and hands back his input; the list fills later,
    /// as Saved is raised. The caller owns the returned game and has to dispose it.
    /// </summary>
    static (KeeperFixture Game, KeeperInput Input, List<KeeperDecision> Decisions) Open(Vector2 ball)
    {
        var game = new KeeperFixture();
        var shot = KeeperFixture.Shot(ball, 0.6f, 20);
        var input = game.Keeper.SetInputState(shot, new SaveConditions(), new KeeperConstants(), DiveStart.AtOnce)!;
        var decisions = new List<KeeperDecision>();
        game.Keeper.Saved += decisions.Add;
        return (game, input, decisions);
    }

    /// <summary>
    /// Each event gets a frame of its own, so a Began is already handled when the Moved after it is
    /// fed.
    /// </summary>
    static void Touch(KeeperFixture game, Vector2 at, TouchPhase phase)
    {
        game.World.Input.FeedPointer(0, at, phase);
        game.Step();
    }

    [Fact]
    public void ATouchInTheBottomFifthIsNotFollowed()
    {
        using var statics = new GamePlayStatics(isMyTurn: false, showKeeperMovement: false);
        var (game, input, decisions) = Open(new Vector2(-2, 1.2f));
        using var _ = game;
        // Height 150 of 960 is a share of 0.16, below the fifth that ends at 192, so even a
        // sideways drag of 150 pixels starts nothing.
        Touch(game, new Vector2(270, 150), TouchPhase.Began);
        Touch(game, new Vector2(420, 150), TouchPhase.Moved);
        Touch(game, new Vector2(420, 150), TouchPhase.Ended);
        Assert.False(input.inputStarted);
        Assert.Empty(decisions);
    }

    [Fact]
    public void ASwipeIsTakenAsSoonAsItIsLongEnoughAndTheKeeperDives()
    {
        using var statics = new GamePlayStatics(isMyTurn: false, showKeeperMovement: false);
        var (game, _, decisions) = Open(new Vector2(-2, 1.2f));
        using var __ = game;
        Touch(game, new Vector2(270, 500), TouchPhase.Began);
        // Window pixels count double in the layout: this drag of 30 is 60 units and still too
        // short, while the next one reaches 120 and is taken before the finger lifts.
        Touch(game, new Vector2(300, 500), TouchPhase.Moved);
        Assert.Empty(decisions);
        Touch(game, new Vector2(330, 500), TouchPhase.Moved);
        var decision = Assert.Single(decisions);
        Assert.Equal(new Vector2(540, 1000), decision.Input.startPosition);
        Assert.NotNull(game.Keeper.Dive);
        // Lifting the finger after the swipe was taken must not report a second decision.
        Touch(game, new Vector2(330, 500), TouchPhase.Ended);
        Assert.Single(decisions);
    }

    [Theory]
    [InlineData(ObjectType.Gameplay, true)]
    [InlineData(ObjectType.Practice, false)]
    public void OnlyTheOnlineKeepersSwipeIsLoggedWithItsVerdict(ObjectType kind, bool logged)
    {
        using var statics = new GamePlayStatics(isMyTurn: false, showKeeperMovement: false);
        var (game, _, decisions) = Open(new Vector2(-2, 1.2f));
        using var __ = game;
        var events = new Events();
        game.World.SetService<IAnalytics>(events);
        KickModes.Register(game.World, new Mode(kind));
        // 99 marks the field as untouched: it survives in practice, while the online kick
        // overwrites it with the number of the save verdict.
        KeeperInput.AnalyticsEarlyLate = 99;
        Touch(game, new Vector2(270, 500), TouchPhase.Began);
        Touch(game, new Vector2(330, 500), TouchPhase.Moved);
        var decision = Assert.Single(decisions);
        Assert.Equal(logged, events.Names.Contains("keeper_swipe_event"));
        Assert.Equal(logged ? (int)decision.Save : 99, KeeperInput.AnalyticsEarlyLate);
    }

    sealed class Events : IAnalytics
    {
        public readonly List<string> Names = [];
        public string ScreenViewEventName => "screen_view";
        public string ScreenNameParameter => "screen_name";
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Names.Add(name);
    }

    sealed class Mode(ObjectType kind) : IKickMode
    {
        public ObjectType Kind => kind;
        public ShotConditions Conditions { get; } = ShotConditions.From(ShotTuning.Default, new Random(1));
        public StrikerInputValues StrikerInputValues { get; set; }
        public StrikerOutputValues StrikerOutputValues { get; set; }
    }

    [Fact]
    public void AKeeperWhoNeverTouchesGivesHimselfUpAndSavesAtTheMiddle()
    {
        using var statics = new GamePlayStatics(isMyTurn: false, showKeeperMovement: false);
        var (game, _, decisions) = Open(new Vector2(0.1f, 1.1f));
        using var __ = game;
        // Twenty frames in, nothing is decided yet. The longer run makes him give up exactly once,
        // and with the ball only 0.1 from the middle that counts as a save.
        game.Step(20);
        Assert.Empty(decisions);
        game.Step(120);
        var decision = Assert.Single(decisions);
        Assert.Equal(SaveType.SAVE, decision.Save);
        Assert.Equal(Anims.H, game.Keeper.Dive!.Dive!.Cell);
    }
}
