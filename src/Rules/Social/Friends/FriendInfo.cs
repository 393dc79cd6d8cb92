using System.Text.Json.Serialization;

namespace Penalty.Rules.Social;

/// <summary>One entry of a friend list as the social replies deliver it.</summary>
public sealed class FriendInfo
{
    /// <summary>A <see cref="FriendCategory"/> value.</summary>
    public int friendCategory { get; set; }
    public int level { get; set; }
    public int xp { get; set; }
    public string? userName { get; set; }
    public string? userId { get; set; }
    public string? profileURL { get; set; }

    public FriendInfo(int friendCategory, int level, int xp, string? userName, string? userId, string? profileURL)
    {
        this.friendCategory = friendCategory;
        this.level = level;
        this.xp = xp;
        this.userName = userName;
        this.userId = userId;
        this.profileURL = profileURL;
    }

    [JsonConstructor]
    FriendInfo()
    {
    }
}
