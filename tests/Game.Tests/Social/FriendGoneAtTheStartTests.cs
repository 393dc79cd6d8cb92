using Penalty.Game.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Zones;
using Penalty.Services.GameServer;
using Penalty.Testing;
using Penalty.Tests.Game.Net;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Social;

/// <summary>A friendly match whose other player's connection drops the moment the match is made, before the game
/// has left its matchmaking screen: the server ends the match unplayed, and the game must hear that end.</summary>
public sealed class FriendGoneAtTheStartTests
{
    [Fact]
    public void AFriendGoneAsTheMatchIsMadeEndsItForTheGameThatStayed()
    {
        var (game, friend) = FriendChallengePopupTests.AtHomeWithAFriend();
        using var _ = game;
        using var __ = friend;
        var me = UI.user_id!;
        var told = FriendChallengePopupTests.Challenge(friend, me);
        FriendChallengePopupTests.PopupOf(game, friend.UserId).confirmButtom.Press();
        Assert.True(ChallengeAnswer.ReadAccepted(friend.Hear(ChallengeAnswer.Accepted.Name)).Status);
        game.RealUntil(() => game.Count("Sending SendPlayerJoined") > 0, "the game announced in its room");

        // The friend comes to the room and goes the moment the match is made, while the game reads nothing: the
        // match's making and its end both wait for the game's next frames.
        using (var zone = friend.Connect(GameZone.Name))
        {
            var made = false;
            zone.AddEventListener<RoomJoinEvent>(e => zone.Send(new ExtensionRequest(C.PlayerJoined,
                new ParamObject().PutUtfString(K.UserId, friend.UserId), e.Room.Id)));
            zone.AddEventListener<ExtensionResponseEvent>(e => made |= e.Cmd == C.OpponentJoined);
            zone.Send(new ExtensionRequest(C.JoinRoom, new ParamObject().PutUtfString(K.GroupId, "friendly")
                .PutUtfString(K.UserId, friend.UserId).PutUtfString(K.ChallengeKey, told.Key)
                .PutBool(K.IsFriendlyMatch, true).PutUtfString(K.ChallengeInitiatedId, friend.UserId)
                .PutUtfString(K.ChallengedId, me)));
            LobbyPlayer.PumpUntil(zone, () => made);
        }
        // The game is no longer in a match once the server has settled the unplayed one, whose end it sends next.
        FriendChallengePopupTests.AwaitStatus(friend, me, status => status != Presence.InGame,
            "the server never ended the match");
        // And a moment for that end to cross the loopback.
        Thread.Sleep(500);

        game.RealUntil(() => game.Count(C.GameEnd + "######") > 0, "the match's end");
        game.RealUntil(() => game.Scenes!.ActiveScene is Scenes.GAME_END or Scenes.GAME_START
            && !game.Scenes.IsChanging, "the game past the match");
        Assert.Equal(0, game.Count(C.Start + "######"));
    }
}
