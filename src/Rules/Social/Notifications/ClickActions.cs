namespace Penalty.Rules.Social;

/// <summary>What tapping a friend challenge's notification asks the game to do.</summary>
public static class ClickActions
{
    /// <summary>Show the challenge popup.</summary>
    public const string FriendChallenged = "com.orvanta.football.friend_challenged";

    /// <summary>Accept the challenge at once.</summary>
    public const string Play = "com.orvanta.football.play";

    /// <summary>Challenge the sender back.</summary>
    public const string ChallengeAgain = "com.orvanta.football.challenge_again";

    /// <summary>The three, in the order a notification offers them.</summary>
    public static readonly IReadOnlyList<string> All = [FriendChallenged, Play, ChallengeAgain];
}
