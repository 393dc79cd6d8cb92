using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Match;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>
/// The match in each of the four stadiums, in the real window, as its dressing leaves it: the player's own
/// striker on his turn (a man), and on the opponent's turn the opponent's woman striker facing the player in goal.
/// </summary>
public class DressedMatchTour
{
    const int Me = 1, Them = 2;

    /// <summary>The opponent's eight items as matchmaking sends them: model, hair, beard, shirt, shorts, socks,
    /// boots, gloves.</summary>
    static readonly string[] Opponent =
        ["102iqs3ijpwsd", "", "", "1046jxa6zlrsq", "1058kadvdlhtr", "106tidi3ccnqr", "107a20w86m1im", "108ktv5klryvf"];

    [Fact]
    [Trait("Category", "Tour")]
    public void TheFirstStadium() => Scenario.InWindow(game => BothEnds(game, 0), createWorld: o => Create(o, 0));

    [Fact]
    [Trait("Category", "Tour")]
    public void TheSecondStadium() => Scenario.InWindow(game => BothEnds(game, 1), createWorld: o => Create(o, 1));

    [Fact]
    [Trait("Category", "Tour")]
    public void TheThirdStadium() => Scenario.InWindow(game => BothEnds(game, 2), createWorld: o => Create(o, 2));

    [Fact]
    [Trait("Category", "Tour")]
    public void TheFourthStadium() => Scenario.InWindow(game => BothEnds(game, 3), createWorld: o => Create(o, 3));

    static void BothEnds(GameDriver game, int stadium)
    {
        game.Draws = Tours.PicturesOnly;
        var manager = GameManager.Instance!;
        var stage = Game.Match.DependencyManager.Instance!.stage!;
        var striker = stage.Striker.Body.Parent!;
        var keeper = stage.Keeper.Body.Parent!;
        // The stadium's pictures and the outfits load on the thread pool, which a busy machine holds up by real
        // seconds while undrawn frames race through game time.
        game.UntilInRealTime(() => manager.World.Find<StadiumTextures>()?.AppliedSteps == 6, 30);
        Turn(manager, 1, Me);
        game.UntilInRealTime(() => Dressed(striker, BodyKind.Male) && Dressed(keeper, BodyKind.Female), 30);
        game.Step(10);
        game.Screenshot($"dressed-{stadium}-striker");
        Turn(manager, 2, Them);
        game.UntilInRealTime(() => Dressed(striker, BodyKind.Female) && Dressed(keeper, BodyKind.Male), 30);
        // The camera moves behind the goal.
        game.Step(45);
        game.Screenshot($"dressed-{stadium}-keeper");
    }

    static bool Dressed(Node character, BodyKind body) =>
        character.Require<CharacterBodies>().Shown.Kind == body && character.Require<CharacterModifier>().canProcess;

    static void Turn(GameManager manager, int count, int striker)
    {
        var turn = new SwitchTurn { turnCount = count, roundCount = (count + 1) / 2, turnId = striker };
        manager.game!.ReceiveSwitchTurn(MatchWire.WriteSwitchTurn(turn));
    }

    static World Create(LaunchOptions options, int stadium)
    {
        var world = new World(seed: 7);
        world.SetService(new Settings(options.DataFolder, world.Log));
        GameAssets.Install(world);
        DataManager.UIData.PName = "Player_7f2a";
        DataManager.UIData.OName = "Maren";
        DataManager.UIData.playerDetails = new UserRepository(new Random(11), TimeProvider.System)
            .CreateFirstUser("tourplayer01");
        DataManager.UIData.oStrikerModelId = [.. Opponent];
        DataManager.UIData.OSelectedKit = 1;
        Game.Net.FootballGame.myPlayerID = Me;
        DataManager.UIData.isTierVisible = true;
        DataManager.UIData.tierNumber = stadium + 1;
        var scene = world.CreateScene("GAME_PLAY");
        world.SetActiveScene(scene);
        MatchScene.Build(scene);
        return world;
    }
}
