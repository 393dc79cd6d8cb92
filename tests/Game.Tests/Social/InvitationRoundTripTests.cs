using System.Net.Http.Json;
using Penalty.Desktop.Device;
using Penalty.Game.Core;
using Penalty.Game.Social;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Social.Links;
using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Services.Links;
using Penalty.Tests.Game.Net;

namespace Penalty.Tests.Game.Social;

/// <summary>Invitations between players of one server: the inviters sign in over the server's own services, the
/// new player is a whole game.</summary>
public sealed class InvitationRoundTripTests
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>A makes a short invitation link, and the new player C starts the game with it, before any lobby
    /// connection; B's long link is handed to C's running game by a second start. Once C's lobby is up, C is a
    /// friend of both, on both sides. A link of another prefix, handed over the same way, befriends nobody.</summary>
    [Fact]
    public void Invitation_links_make_friends_of_the_new_player_on_both_sides()
    {
        string? a = null, b = null;
        using var game = new LobbyGame(openLink: server =>
        {
            var (id, token) = Inviter(server, "Inviter A");
            a = id;
            b = Inviter(server, "Inviter B").Id;
            var links = new ServerLinkService(Http, DynamicLink.UriPrefix,
                () => new Uri($"http://127.0.0.1:{server.Port}/"), () => token, w => w(), _ => { });
            return links.CreateShortLinkAsync(new LinkComponents(
                InviteLink.Build(DynamicLink.UriPrefix, a, InviteLink.SocialNetworkSource),
                DynamicLink.UriPrefix)).GetAwaiter().GetResult().Url;
        });
        Assert.NotNull(ShortLinkCodes.CodeOf(game.World.Service<Penalty.Services.LaunchOptions>().OpenLink!,
            DynamicLink.UriPrefix));
        game.RealUntil(() => DynamicLink.Instance?.WaitingInviter == null && DataManager.UIData.addFriendID == a,
            "the short link to be looked up");
        Assert.False(LobbyGame.LoggedIn);

        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        var c = DataManager.UIData.user_id!;
        game.RealUntil(() => Friends(game, a!, c), "A and C to be friends");

        LinkHandOver.HandOver(game.DataFolder, "https://elsewhere.example/sender_id=" + b + "/source=2");
        LinkHandOver.HandOver(game.DataFolder, InviteLink.Build(DynamicLink.UriPrefix, b, InviteLink.MessengerSource));
        game.RealUntil(() => Friends(game, b!, c), "B and C to be friends");
        Assert.Equal(1, game.Count("no invitation of this game"));
    }

    static bool Friends(LobbyGame game, string x, string y) =>
        game.Server!.Database.Read(tx => tx.AreFriends(x, y) && tx.AreFriends(y, x));

    /// <summary>A player who has played before: an identity of the server's and an account.</summary>
    static (string Id, string Token) Inviter(RunningServer server, string name)
    {
        using var answer = Http.PostAsync($"http://127.0.0.1:{server.Port}/identity/anonymous", null)
            .GetAwaiter().GetResult();
        var identity = answer.Content.ReadFromJsonAsync<IdentityAnswer>().GetAwaiter().GetResult()!;
        server.Database.Write(tx => tx.Save(new UserDetails { userId = identity.userId, userName = name },
            TimeProvider.System));
        return (identity.userId!, identity.token!);
    }
}
