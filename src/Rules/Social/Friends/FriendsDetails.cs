using System.Text.Json.Serialization;

namespace Penalty.Rules.Social;

/// <summary>A friend list: whose it is and its entries.</summary>
public sealed class FriendsDetails
{
    public string? userId { get; set; }
    public List<FriendInfo>? friends { get; set; }

    public FriendsDetails(string? userId, List<FriendInfo>? friends)
    {
        this.userId = userId;
        this.friends = friends;
    }

    [JsonConstructor]
    FriendsDetails()
    {
    }

    /// <summary>The picture address of the first entry with exactly this id, or an empty text.</summary>
    public string GetUrl(string? id)
    {
        var match = id is null ? null : friends?.FirstOrDefault(f => f is not null && string.Equals(f.userId, id,
            StringComparison.Ordinal));
        return match?.profileURL ?? "";
    }
}
