namespace Penalty.Rules.Social;

/// <summary>The push payload of a friend challenge that the app was opened with.</summary>
public sealed class IntentResponse
{
    /// <summary>The challenger's user id.</summary>
    public string? sender_user_id { get; set; }
    public string? sender_user_name { get; set; }
    public string? click_action { get; set; }
    public string? challenge_key { get; set; }
}
