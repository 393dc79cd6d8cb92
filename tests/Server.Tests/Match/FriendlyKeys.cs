/*
 * Writes a friendship straight into storage, then plays the challenge through short-lived lobby
 * connections and returns the key the initiator is told. Both connections close on return, so the
 * caller keeps just the key, to hand to the devices that seek the friendly room.
 */
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Content;
using Penalty.Server.Storage;
using Penalty.Services.Identity;

namespace Penalty.Tests.Server.Match;

/// <summary>A friendly room's key as devices get one: the two are friends, one challenges the other in the lobby
/// and the other accepts (a friend of the house accepts at once).</summary>
static class FriendlyKeys
{
    public const string HouseFriend = "bot-friend-00";

    public static async Task<string> Accepted(TestServer server, IdentityCredential initiator, string challenged,
        IdentityCredential? friend = null)
    {
        // With no credential there is nobody to answer for: the house friend is ensured in storage
        // and no second connection is opened.
        var house = friend == null;
        server.Database.Write(tx =>
        {
            if (house) Penalty.Server.Lobby.Friends.SimulatedFriends.Ensure(tx, ServerContent.Load(ServerContent.DefaultFolder), TimeProvider.System);
            tx.Befriend(initiator.UserId, challenged,
                (int)(house ? FriendCategory.BOT_FRIEND : FriendCategory.FACEBOOK), TimeProvider.System);
        });
        using var asker = await TestPlayer.JoinAsync(server, identity: initiator);
        using var answerer = friend != null ? await TestPlayer.JoinAsync(server, identity: friend) : null;
        asker.Client.Send(new ExtensionRequest(FriendChallenge.Exchange.Command,
            FriendChallenge.Request(initiator.UserId, challenged, 1)));
        if (answerer != null)
        {
            // Waiting for the challenge first keeps the answer from reaching the server ahead of
            // the request it answers.
            answerer.Next<ExtensionResponseEvent>(e => e.Cmd == FriendChallenge.Exchange.Name);
            answerer.Client.Send(new ExtensionRequest(ChallengeAnswer.Accepted.Command,
                ChallengeAnswer.Request(ChallengeAnswer.Accepted, challenged, initiator.UserId)));
        }
        // Both paths end here: the key is read from the notice the initiator gets, whoever
        // accepted.
        var accepted = ChallengeAnswer.ReadAccepted(
            asker.Next<ExtensionResponseEvent>(e => e.Cmd == ChallengeAnswer.Accepted.Name).Params);
        Assert.True(accepted.Status);
        return accepted.Key;
    }
}
