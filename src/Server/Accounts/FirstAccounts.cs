using Microsoft.Extensions.Logging;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Server.Content;

namespace Penalty.Server.Accounts;

/// <summary>
/// The account the server makes the first time it sees an identity. The device has usually rolled one already and
/// shows it to the player; the server takes over its random picks when they are a legal first draw, its name and
/// its avatar when they pass the rules, and nothing else: balances, levels and items are the server's own.
/// </summary>
public static class FirstAccounts
{
    /// <summary>A first account is small; anything larger is not one.</summary>
    const int MaxSeedBytes = 256 * 1024;

    public static UserDetails Adopt(string userId, byte[]? seed, LobbyTable lobby, TimeProvider clock, ILogger log)
    {
        var repository = new UserRepository(Random.Shared, clock);
        var device = Read(seed, log);
        var draw = device == null ? null : FirstDraw.Of(device, userId);
        var account = repository.CreateFirstUser(userId, draw ?? repository.RollDraw(userId));
        if (device != null && draw == null) log.LogInformation("The device's first account is not a legal draw");
        if (device?.userName is { } name && NameRules.IsAcceptable(name, userId, lobby)) account.userName = name;
        if (device?.profileImage is { } avatar && Avatars.IsBuiltIn(avatar)) account.profileImage = avatar;
        // The server's record is the real one: the game must not take the player for new on its account.
        account.isNewPlayer = false;
        return account;
    }

    static UserDetails? Read(byte[]? seed, ILogger log)
    {
        if (seed == null) return null;
        try
        {
            return Json.Read<UserDetails>(BoundedGzip.Decompress(seed, MaxSeedBytes));
        }
        catch (Exception e) when (e is WireFormatException or System.Text.Json.JsonException)
        {
            log.LogInformation("The device's first account does not read: {Reason}", e.Message);
            return null;
        }
    }
}
