/*
 * Looks up another player's account by the id in the request and answers with a profile built from
 * it, written as JSON text. Run does the lookup and records the view; Profile only maps account
 * fields, so it needs no call or transaction. The operation's name comes from the constructor, so
 * one class can serve several request names.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.SignIn;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Another player's profile, for the friends' and the leaderboard's profile popups: the viewer is the sender, and
/// "user_id" names the player viewed. A player who is gone gets an empty text, which the game shows as deleted.
/// </summary>
public sealed class GetProfile(string name) : ILobbyOperation
{
    const int MaxIdLength = 128;
    const int FullBar = 11, KeeperBar = 6;
    const int Percent = 100;

    public string Name { get; } = name;

    /// <summary>
    /// The sender's own id is read under this key because "user_id" here holds the id of the player
    /// being viewed.
    /// </summary>
    public string? OwnIdKey => LobbyKeys.ViewerId;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        var viewed = call.Text(LobbyKeys.UserId, MaxIdLength);
        var other = call.Tx.Find(viewed);
        if (other == null) return LobbyCall.Ok().PutUtfString("leader_profile", "");
        // Looking at one's own profile records no view, and an id with no account has already
        // returned above.
        if (viewed != call.UserId) call.Tx.AddProfileView(call.UserId, viewed, call.Clock);
        return LobbyCall.Ok().PutUtfString("leader_profile", Json.Write(Profile(other)));
    }

    /// <summary>
    /// Missing attributes show as level 0 instead of failing. The win ratio multiplies before it
    /// divides, in long so the product cannot overflow an int, and drops the fraction: 2 wins in 3
    /// matches give 200 / 3 = 66. With no matches played it is 0, which avoids dividing by zero.
    /// </summary>
    public static ProfileData Profile(UserDetails a)
    {
        var attributes = a.userPlayingAttributes;
        SkillsData Row(string title, UserPlayingAttributesContent? c, int total) =>
            new() { title = title, playerAttr = c?.playerLevel ?? 0, ballAttr = c?.ballLevel ?? 0, totalAttr = total };
        return new ProfileData
        {
            SkillsText = "Skills",
            userId = a.userId,
            skillsData =
            [
                Row("POWER", attributes?.power, FullBar), Row("CURVE", attributes?.curve, FullBar),
                Row("ACCURACY", attributes?.accuracy, FullBar), Row("GOALKEEPING", attributes?.goalKeeping, KeeperBar),
            ],
            profileStatsData = new ProfileStatsData
            {
                totalMatches = a.totalMatchPlayed,
                winRatio = a.totalMatchPlayed > 0 ? (int)((long)a.totalWinings * Percent / a.totalMatchPlayed) : 0,
                streak = a.winStreak,
                matchesWon = a.totalWinings,
                highestLevel = a.level,
                totalCoinsWon = a.totalCoins,
            },
            profileInfoData = new ProfileInfoData
            {
                level = a.level,
                totalCoins = a.totalCoins,
                currentCoins = a.currentCoins,
                medalsEarned = a.medalsCount,
                userXP = a.xpFill,
                name = a.userName,
                imageURL = a.profileImage,
                userID = a.userId,
            },
        };
    }
}
