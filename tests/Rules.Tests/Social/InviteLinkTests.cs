/*
 * Pins down the invitation link format from both sides: Build writes a link from a prefix, an
 * inviter's id and a source number, and InviterOf reads the id back or returns null. Most cases
 * are links that InviterOf must turn down, each broken in its own way.
 */
using Penalty.Rules.Social.Links;

namespace Penalty.Tests.Rules.Social;

public sealed class InviteLinkTests
{
    const string Prefix = "penaltyduel://invite";

    [Fact]
    public void An_invitation_names_the_inviter_and_how_it_was_shared()
    {
        var link = InviteLink.Build(Prefix, "U1abc", InviteLink.SocialNetworkSource);
        Assert.Equal("penaltyduel://invite/sender_id=U1abc/source=3", link);
        Assert.Equal("U1abc", InviteLink.InviterOf(link, Prefix));
        // The source part may be missing altogether, though one that is present must be well
        // formed.
        Assert.Equal("U1abc", InviteLink.InviterOf(Prefix + "/sender_id=U1abc", Prefix));
    }

    /// <summary>Only the app's own prefix with a well-formed id after "/sender_id=" is an invitation; the rest,
    /// a link of just "/source=2" among them, names nobody.</summary>
    [Theory]
    [InlineData("penaltyduel://invite/source=2")]
    [InlineData("https://elsewhere.example/sender_id=U1/source=2")]
    [InlineData("penaltyduel://other/sender_id=U1/source=2")]
    [InlineData("penaltyduel://invite/sender_id=/source=2")]
    [InlineData("penaltyduel://invite/sender_id=U1/../x/source=2")]
    [InlineData("penaltyduel://invite/sender_id=U 1/source=2")]
    [InlineData("penaltyduel://invite/sender_id=U1/source=two")]
    [InlineData("penaltyduel://invite/sender_id=U1/source=2/sender_id=U2")]
    [InlineData("penaltyduel://invite/x/sender_id=U1/source=2")]
    [InlineData("penaltyduel://invite/AbCdEfGhIjKlMnOpQrStUv")]
    [InlineData("")]
    public void Anything_else_names_nobody(string link) => Assert.Null(InviteLink.InviterOf(link, Prefix));

    /// <summary>
    /// Build does not check the length, so the refusal comes from InviterOf. The id is one
    /// character over MaxId and otherwise plain letters, which leaves its length as the reason.
    /// </summary>
    [Fact]
    public void An_id_longer_than_any_the_server_gives_is_refused() =>
        Assert.Null(InviteLink.InviterOf(InviteLink.Build(Prefix, new string('a', InviteLink.MaxId + 1), 2), Prefix));
}
