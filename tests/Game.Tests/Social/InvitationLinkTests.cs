using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.SignIn;
using Penalty.Game.Social;
using Penalty.Services;
using Penalty.Services.Links;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Social;

/// <summary>Invitation links made and opened, with the link service standing in; the round trip through the game
/// server is in <c>InvitationRoundTripTests</c>.</summary>
public sealed class InvitationLinkTests : IDisposable
{
    const string ShortLink = DynamicLink.UriPrefix + "/Zx9Qk3LmN0pR7sT2vW4yA_";

    readonly TestWorld world = new();
    readonly FakeLinks links = new();
    readonly List<string> shared = [];

    public InvitationLinkTests()
    {
        world.World.SetService<ILinkService>(links);
        world.World.SetService<IShare>(new Shares(shared));
        DataManager.UIData.playerDetails.userId = "U1";
    }

    public void Dispose()
    {
        DataManager.UIData.playerDetails = new();
        DataManager.UIData.addFriendID = null;
        world.Dispose();
    }

    string Invite(int source)
    {
        var link = DynamicLink.Instance ?? world.Add(new DynamicLink());
        string? got = null;
        link.StartRoutine(link.CreateInviteLink(l => got = l, source));
        world.Seconds(0.2);
        return got ?? throw new InvalidOperationException("no callback");
    }

    /// <summary>The long link names the player and the way it is shared, and is made under the app's prefix with
    /// an unguessable path; the caller gets the short link, and the log counts the warnings.</summary>
    [Fact]
    public void An_invitation_is_the_players_long_link_shortened()
    {
        links.Answer = Task.FromResult(new ShortLinkResult(ShortLink, ["one", "two"]));
        Assert.Equal(ShortLink, Invite(3));

        var asked = Assert.Single(links.Asked);
        Assert.Equal(DynamicLink.UriPrefix + "/sender_id=U1/source=3", asked.Link);
        Assert.Equal(DynamicLink.UriPrefix, asked.DomainUriPrefix);
        Assert.True(asked.UnguessablePath);
        Assert.Equal(("zentrik", "1.0"), (asked.IosCustomScheme, asked.IosMinimumVersion));
        Assert.Contains(world.World.Log.Lines, l => l.Contains("came with 2 warnings"));
    }

    [Fact]
    public void A_link_that_fails_or_is_cancelled_still_calls_back_with_the_empty_text()
    {
        links.Answer = Task.FromException<ShortLinkResult>(new LinkServiceException("the server refused it"));
        Assert.Equal("", Invite(2));
        Assert.Contains(world.World.Log.Lines, l => l.Contains("encountered an error: the server refused it"));

        links.Answer = Task.FromCanceled<ShortLinkResult>(new CancellationToken(true));
        Assert.Equal("", Invite(2));
        Assert.Contains(world.World.Log.Lines, l => l.Contains("was canceled"));
    }

    /// <summary>The messenger share sends its text with the link made for it; the social network's app request
    /// sends the link alone, and nothing at all when no link could be made.</summary>
    [Fact]
    public void Both_ways_of_sharing_send_the_link_made_for_them()
    {
        world.Add(new DynamicLink());
        links.Answer = Task.FromResult(new ShortLinkResult(ShortLink, []));
        var messenger = world.Add(new WhatsAppShare());
        messenger.ShareText();
        world.Seconds(0.2);
        var social = world.Add(new FacebookLogin());
        social.SendAppRequest();
        world.Seconds(0.2);
        Assert.Equal(["Play football with me: \n" + ShortLink, ShortLink], shared);
        Assert.Equal([2, 3], links.Asked.Select(a => int.Parse(a.Link[^1..], System.Globalization.CultureInfo.InvariantCulture)));

        links.Answer = Task.FromException<ShortLinkResult>(new LinkServiceException("offline"));
        social.SendAppRequest();
        world.Seconds(0.2);
        Assert.Equal(2, shared.Count);
        Assert.Contains(world.World.Log.Lines, l => l.Contains("String is empty for dynamic link"));
    }

    /// <summary>An opened invitation hands its inviter to the lobby's controller, which asks for the friendship once
    /// the lobby is up; one opened before the controller exists waits for it. A link of another prefix or with a
    /// malformed id names nobody.</summary>
    [Fact]
    public void An_opened_invitation_waits_for_the_lobby_and_anything_else_is_ignored()
    {
        var receiver = world.Add(new DynamicLink());
        links.Open("https://elsewhere.example/sender_id=U9/source=2");
        links.Open(DynamicLink.UriPrefix + "/source=2");
        links.Open(DynamicLink.UriPrefix + "/sender_id=U9;drop/source=2");
        Assert.Null(receiver.WaitingInviter);

        links.Open(DynamicLink.UriPrefix + "/sender_id=Inviter-7/source=2");
        world.Seconds(0.2);
        Assert.Equal("Inviter-7", receiver.WaitingInviter);
        Assert.Null(DataManager.UIData.addFriendID);

        world.Add(new UILogin());
        world.Seconds(0.2);
        Assert.Null(receiver.WaitingInviter);
        Assert.Equal("Inviter-7", DataManager.UIData.addFriendID);
        // The lobby is not up: nothing has gone out yet.
        Assert.DoesNotContain(world.World.Log.Lines, l => l.Contains("add_friend_two_way_by_category"));
    }

    sealed class FakeLinks : ILinkService
    {
        public Task<ShortLinkResult> Answer { get; set; } = Task.FromResult(new ShortLinkResult("", []));
        public List<LinkComponents> Asked { get; } = [];

        public Task<ShortLinkResult> CreateShortLinkAsync(LinkComponents components, CancellationToken cancel)
        {
            Asked.Add(components);
            return Answer;
        }

        public event Action<ReceivedLink>? LinkReceived;

        public void Open(string link) => LinkReceived?.Invoke(new ReceivedLink(link));
    }

    sealed class Shares(List<string> sent) : IShare
    {
        public void Share(string subject, string text) => sent.Add(text);
    }
}
