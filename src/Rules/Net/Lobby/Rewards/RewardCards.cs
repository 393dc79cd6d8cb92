using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>A bag's cards as a reward reply carries them: a JSON list in text, empty for no bag.</summary>
public static class RewardCards
{
    /// <summary>The cards, or none for an empty or unreadable text.</summary>
    public static IReadOnlyList<CardDetailsContent> Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return [];
        try
        {
            return Json.Read<List<CardDetailsContent?>>(text)?.OfType<CardDetailsContent>().ToList() ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }
}
