namespace Penalty.Rules.Social;

/// <summary>How a friendship came about.</summary>
public enum FriendCategory
{
    FACEBOOK = 1,
    WHATSAPP = 2,
    FACEBOOK_DL = 3,
    DYNAMIC_LINK = 4,
    FRIEND_REQUEST = 5,
    BOT_FRIEND = 6,
}
