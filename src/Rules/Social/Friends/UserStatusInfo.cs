/*
 * Pairs a user id with an availability number, for code and for JSON.
 */
using System.Text.Json.Serialization;

namespace Penalty.Rules.Social;

/// <summary>A friend's availability.</summary>
public sealed class UserStatusInfo
{
    public string? userId { get; set; }
    public int availibilityStatus { get; set; }

    public UserStatusInfo(string? userId, int availibilityStatus)
    {
        this.userId = userId;
        this.availibilityStatus = availibilityStatus;
    }

    /// <summary>
    /// The deserializer creates the object here, then fills the properties through their setters.
    /// </summary>
    [JsonConstructor]
    UserStatusInfo()
    {
    }
}
