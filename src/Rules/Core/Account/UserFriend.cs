/*
 * Stores one entry of the account's friendList; UserDetails.DetachedCopy duplicates it through
 * DeepCopy, whereas UserDetails.DeepCopy shares the same object between both accounts.
 */
namespace Penalty.Rules.Core;

/// <summary>A friend as the account keeps it.</summary>
public sealed class UserFriend
{
    public string? userId { get; set; }
    public string? profileURL { get; set; }
    public string? userName { get; set; }
    public int starLevel { get; set; }
    public bool playerOnlineStatus { get; set; }

    public UserFriend()
    {
    }

    public UserFriend(string? userId, string? profileURL, string? userName, int starLevel, bool playerOnlineStatus)
    {
        this.userId = userId;
        this.profileURL = profileURL;
        this.userName = userName;
        this.starLevel = starLevel;
        this.playerOnlineStatus = playerOnlineStatus;
    }

    /// <summary>
    /// A new member must also go through the constructor here, or detached copies reset it to its
    /// default.
    /// </summary>
    public UserFriend DeepCopy() => new(userId, profileURL, userName, starLevel, playerOnlineStatus);
}
