/*
 * Plays one full match against the bot in a LobbyGame, with MatchDriving making the swipes, and
 * checks the tally and the final scene. PlayToEnd takes two functions of the turn number, one
 * giving the striker's aim and the other the keeper's direction.
 */
using System.Numerics;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Core;
using Penalty.Tests.Game.Net;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Match;

public sealed class OnlineMatchTests
{
    static readonly Vector3[] Aims =
    [
        new(-2.4f, 1.6f, Constants.GoalZPlane), new(2.5f, 0.6f, Constants.GoalZPlane),
        new(0.4f, 2.0f, Constants.GoalZPlane), new(-1.2f, 0.5f, Constants.GoalZPlane),
    ];

    [Fact]
    public void AWholeMatchAgainstTheBotIsPlayedThroughSwipesAsStrikerAndKeeperAndEndsInTheGameEnd()
    {
        using var game = new LobbyGame();
        var match = new MatchDriving(game);
        match.EnterMatch();
        // Both patterns repeat every four turns: turn 5 takes Aims[1] and -1, turn 7 takes Aims[3]
        // and 1.
        match.PlayToEnd(turn => Aims[turn % Aims.Length], turn => turn % 4 < 2 ? -1 : 1);

        var manager = MatchDriving.Manager;
        var endpoint = manager.game!;
        Assert.True(match.StrikerSwipes >= 3, $"{match.StrikerSwipes} striker swipes");
        Assert.True(match.KeeperSwipes + match.Results.Count(r => r == SHOT_RESULT.TIMEOUT) >= 3);
        // The result must be 1 or -1, so a match left undecided at 0 fails.
        Assert.Contains(endpoint.GameResult, new[] { 1, -1 });
        // Every turn played shows a result, and the game-end scene follows the result banner.
        Assert.True(match.Results.Count >= 6, string.Join(",", match.Results) + "\n" + game.Lines("Turn ") + game.Lines("Flight") + game.Lines("rror") + game.Lines("Keeper:"));
        Assert.False(match.Results.Contains(SHOT_RESULT.TIMEOUT), string.Join(",", match.Results) + " " + match.StrikerSwipes + "/" + match.KeeperSwipes + "\n" + game.Lines("Turn "));
        // The scene changes some time after the last result, so it is waited for.
        match.Until(() => game.Scenes!.ActiveScene == Scenes.GAME_END, "the game-end scene");
        Assert.Equal(DataManager.GamePlayData.PlayerTotalGoals, DataManager.GamePlayData.playerGoals.Count(g => g == 1));
    }
}
