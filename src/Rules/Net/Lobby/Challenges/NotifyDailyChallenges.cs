using Penalty.Rules.Competition;
using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The server's word that daily challenges moved, pushed to the lobby and into a match under one name: a JSON text
/// list of each challenge and its parts done. A toast shows one part's step, so the server sends one message per part.
/// </summary>
public static class NotifyDailyChallenges
{
    public const string Name = "notify_daily_challenges";
    public const string List = "to_be_notified_challenge_list";

    /// <summary>The message as the match sends it; the lobby's carries the acknowledgement as well.</summary>
    public static ParamObject Message(IEnumerable<ChallengeNotified> moved) =>
        new ParamObject().PutUtfString(List, Json.Write(moved.ToList()));

    public static ParamObject LobbyMessage(IEnumerable<ChallengeNotified> moved) =>
        Message(moved).PutInt(LobbyWire.AckMessage, LobbyWire.Success);

    /// <summary>The entries, or null when the text is missing or does not read.</summary>
    public static List<ChallengeNotified>? Read(ParamObject message)
    {
        if (message.GetUtfString(List) is not { Length: > 0 } text) return null;
        try
        {
            return Json.Read<List<ChallengeNotified?>>(text)?.OfType<ChallengeNotified>().ToList();
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
