using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Penalty.Rules.Core;
using Penalty.Rules.Social;
using Penalty.Server.Content;
using Penalty.Server.Pictures;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Friends;

/// <summary>
/// The house's friends, company for a player who has no one yet. Each is an account of its own, with a name from
/// the bots' lists, its face and a level, made the first time friends are looked at. They turn up among the
/// suggestions, accept a request once it has waited a while, send gifts, and now and then, after a match
/// against the house, ask to be a friend; a few look at the player's profile each day. Their availability changes by the hour.
/// </summary>
public static class SimulatedFriends
{
    public const string IdPrefix = "bot-friend-";
    public const string IdentityKind = "bot";

    public static bool Is(string userId) => userId.StartsWith(IdPrefix, StringComparison.Ordinal);

    /// <summary>A number from a text that is the same on every run, unlike string's own hash.</summary>
    public static uint StableHash(string text) =>
        BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Makes the accounts the table asks for that do not exist yet.</summary>
    public static void Ensure(SqliteTransaction tx, ServerContent content, TimeProvider clock)
    {
        var rule = content.Friends.simulated;
        // By the ids' range, which the key's index answers at once.
        var made = Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM identities WHERE user_id >= $first AND user_id < $after",
            ("$first", IdPrefix), ("$after", FriendSuggestions.AfterPrefix(IdPrefix))),
            System.Globalization.CultureInfo.InvariantCulture);
        if (made >= rule.count) return;
        var regional = content.BotNames.Regional;
        for (var i = 0; i < rule.count; i++)
        {
            var id = IdPrefix + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            if (tx.Scalar("SELECT 1 FROM identities WHERE user_id = $id", ("$id", id)) is not null) continue;
            var random = new Random(i);
            var list = regional[random.Next(regional.Length)];
            var name = list.Names[random.Next(list.Names.Length)];
            tx.AddIdentity(id, IdentityKind, clock);
            tx.Save(new UserDetails
            {
                userId = id,
                userName = name,
                profileImage = name + BotFaces.Suffix,
                selectedGender = list.Gender,
                level = random.Next(rule.minLevel, rule.maxLevel + 1),
                userXP = random.Next(0, 1000),
                totalMatchPlayed = random.Next(20, 600),
            }, clock);
        }
    }

    /// <summary>Online, offline or in a match, the same for everyone within an hour; neighbours differ, so a few of
    /// them show each availability.</summary>
    public static int StatusOf(string userId, DateTimeOffset now)
    {
        var number = Is(userId) && int.TryParse(userId.AsSpan(IdPrefix.Length), out var n)
            ? n
            : (int)(StableHash(userId) % 1000);
        return 1 + (int)((number + now.ToUnixTimeSeconds() / 3600) % 3);
    }

    /// <summary>
    /// What the house's friends of <paramref name="player"/> have done since they last looked: requests to them
    /// that have waited long enough are accepted (with the accepted notice), and today's gifts are sent.
    /// </summary>
    public static void Act(SqliteTransaction tx, string player, ServerContent content, TimeProvider clock)
    {
        var rule = content.Friends.simulated;
        var now = clock.GetUtcNow();
        foreach (var (receiver, at) in tx.RequestsSentBy(player))
        {
            if (!Is(receiver) || now.ToUnixTimeMilliseconds() - at < rule.acceptAfterSeconds * 1000L) continue;
            if (tx.FriendCount(player) >= content.Friends.maxFriends) break;
            tx.Befriend(player, receiver, (int)FriendCategory.BOT_FRIEND, clock);
            if (tx.InfoOf(receiver, (int)FriendCategory.BOT_FRIEND) is { } info)
                FriendNotices.Accepted(tx, player, info, content, clock);
        }
        var day = FriendNotices.Day(now);
        LookAtProfile(tx, player, rule.viewsPerDay, day, clock);
        if (rule.giftsPerDay == 0) return;
        var givers = tx.Query("""
            SELECT friend_id FROM friendships WHERE user_id = $id AND friend_id >= $first AND friend_id < $after
            """, r => r.GetString(0), ("$id", player), ("$first", IdPrefix), ("$after",
            FriendSuggestions.AfterPrefix(IdPrefix)));
        foreach (var giver in givers.OrderBy(id => StableHash(id + ":" + day)).Take(rule.giftsPerDay))
            tx.AddGift(giver, player, day, clock);
    }

    /// <summary>A few of the house's accounts, friends or not, look at the player's profile once a day, so that a
    /// lone player's viewers have faces too.</summary>
    static void LookAtProfile(SqliteTransaction tx, string player, int views, long day, TimeProvider clock)
    {
        if (views == 0) return;
        var house = tx.Query("SELECT user_id FROM identities WHERE user_id >= $first AND user_id < $after",
            r => r.GetString(0), ("$first", IdPrefix), ("$after", FriendSuggestions.AfterPrefix(IdPrefix)));
        foreach (var viewer in house.OrderBy(id => StableHash(id + "@" + player + ":" + day)).Take(views))
            tx.AddProfileViewOnce(viewer, player, day * 86_400_000L, clock);
    }

    /// <summary>Whether the house asks to be a friend after the player's match number <paramref name="matches"/>.
    /// </summary>
    public static bool AsksAfter(string player, int matches, double chance) =>
        StableHash(player + "#" + matches) % 1000 < chance * 1000;
}
