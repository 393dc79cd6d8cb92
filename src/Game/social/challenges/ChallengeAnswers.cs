using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Services.GameServer;

namespace Penalty.Game.Social;

/// <summary>
/// Answers to a friend's challenge that must not be lost: they wait here, across scene changes, until the lobby is
/// logged in, and go then if the challenge still has time; a lobby that is down is asked to connect. Each answer
/// sets what its request reads just before it goes, so answers to different friends do not mix.
/// </summary>
public sealed class ChallengeAnswers : Singleton<ChallengeAnswers>
{
    sealed record Waiting(string Request, double Deadline, Action Prepare);

    readonly List<Waiting> waiting = [];
    double now;

    /// <summary>The live instance, made on a lasting object of its own when there is none.</summary>
    public static ChallengeAnswers Ensure(World world) =>
        Instance ?? world.Persistent.Add(new Node(nameof(ChallengeAnswers))).Add(new ChallengeAnswers());

    public int Pending => waiting.Count;

    public const string Expired = "A challenge's answer waited for the lobby past the challenge's time";

    /// <summary>Sends <paramref name="request"/> now if the lobby is up, or once it is, within
    /// <paramref name="seconds"/>.</summary>
    public void Send(string request, double seconds, Action prepare)
    {
        if (LobbyUp)
        {
            prepare();
            RequestHandlerManager.SendRequest(request);
            return;
        }
        waiting.Add(new Waiting(request, now + seconds, prepare));
        Connect();
    }

    static bool LobbyUp =>
        GameServerConnection.Connection is { Zone: LobbyConstants.UI_ZONE, CurrentZone: LobbyConstants.UI_ZONE };

    static void Connect()
    {
        if (UILogin.Instance is not { } login || login.IsConnecting) return;
        login.AttemptConnection();
    }

    protected override void Update()
    {
        now += Time.DeltaTime;
        if (waiting.Count == 0) return;
        // An answer whose challenge ran out is not sent late; the player hears why nothing followed.
        if (waiting.RemoveAll(w => w.Deadline < now) > 0)
        {
            World.Log.Info(Expired);
            Ui.DependencyManager.instance?.ShowFadingFeedback("", LobbyReach.NoConnection, false, true, 1, 2);
        }
        if (!LobbyUp) return;
        var due = waiting.ToList();
        waiting.Clear();
        foreach (var answer in due)
        {
            answer.Prepare();
            RequestHandlerManager.SendRequest(answer.Request);
        }
    }
}
