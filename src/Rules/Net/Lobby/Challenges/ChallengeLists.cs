using Penalty.Rules.Competition;
using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>The module of the challenges' exchanges, and how their lists travel: JSON text, as the replies that
/// add or replace challenges carry them.</summary>
public static class ChallengeLists
{
    public const string Module = "daily_challenge_module";

    /// <summary>A list of challenges as plain JSON text.</summary>
    public static string Write(IEnumerable<ChallengeObject> challenges) => Json.Write(challenges.ToList());

    /// <summary>The challenges in a JSON text; none for an empty or unreadable text, and no empty entries.</summary>
    public static List<ChallengeObject> Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return [];
        try
        {
            return Json.Read<List<ChallengeObject?>>(text)?.OfType<ChallengeObject>().ToList() ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }
}
