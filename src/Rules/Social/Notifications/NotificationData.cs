namespace Penalty.Rules.Social;

/// <summary>What a notification's button hands back to the game when it is pressed.</summary>
public sealed class NotificationData
{
    public string? sender_user_id { get; set; }

    /// <summary>Spelt with a capital A on the wire.</summary>
    [System.Text.Json.Serialization.JsonPropertyName("click_Action")]
    public string? click_Action { get; set; }
}
