/*
 * Feeds replies straight into UILogin.OnExtensionResponse and checks, from the login events and
 * the log, whether each is refused, stopped or passed on to the router.
 */
using Penalty.Engine;
using Penalty.Game.Net;
using Penalty.Rules.Net;

namespace Penalty.Tests.Game.Net;

/// <summary>
/// The command version_failed refuses even with an acknowledgement of 200, and 505 refuses under
/// another command.
/// </summary>
public sealed class ReplyEnvelopeTests
{
    [Theory]
    [InlineData("version_failed", 200, true, null)]
    [InlineData("update_name", 505, true, null)]
    [InlineData("update_name", 404, false, null)]
    [InlineData("update_name", 0, false, "Internal server error: 0")]
    [InlineData("game_end_chat", 200, false, "Sent chat; 3")]
    public void TheAcknowledgementDecidesWhatAReplyDoes(string cmd, int ack, bool refused, string? line)
    {
        using var world = new World();
        world.MakeCurrent();
        var login = world.CreateScene("Boot").Add(new Node("Login")).Add(new UILogin());
        var results = new List<LOGIN_RESULT>();
        login.loginEvent += results.Add;
        var parameters = new ParamObject().PutInt("chat_id", 3);
        // A zero in the row means the key is left out altogether, and the reply is then reported
        // as error 0.
        if (ack != 0) parameters.PutInt(LobbyConstants.ACK_MESSAGE, ack);

        login.OnExtensionResponse(new ExtensionResponseEvent(cmd, parameters, null));
        // The same reply comes twice: a refusal is still announced once, while an accepted reply
        // is routed both times.
        login.OnExtensionResponse(new ExtensionResponseEvent(cmd, parameters, null));

        Assert.Equal(refused ? [LOGIN_RESULT.VERSION_MISMATCH] : [], results);
        if (line != null) Assert.Contains(line, world.Log.Lines);
        // A refused version is never routed; only an accepted reply reaches the router.
        var routed = world.Log.Lines.Count(l => l.Contains("No handler for the reply"));
        Assert.Equal(ack == 200 && cmd != "version_failed" ? 2 : 0, routed);
    }
}
