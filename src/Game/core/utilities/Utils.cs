using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Services;

namespace Penalty.Game.Core;

public static class Utils
{
    const int GuestIdCharacters = 4;

    /// <summary>After a lost lobby or match connection: back through the boot scene, or a fresh process when
    /// there is no scene manager.</summary>
    public static void GameRestartOnConnectionLost()
    {
        if (GameSceneManager.Instance is { } manager) manager.LoadBootStrapScene();
        else AndroidAppProcesses.RestartApplication();
    }

    /// <summary>Whether the network is reachable at all; it says nothing of whether the game server answers.
    /// </summary>
    public static bool InternetAvailabe()
    {
        var world = World.Current;
        var reachability = world?.TryService<IReachability>()?.Current ?? NetworkReachability.NotReachable;
        var analytics = world?.TryService<ICoreAnalytics>();
        switch (reachability)
        {
            case NetworkReachability.ViaCarrierData:
                analytics?.FirstInternetAvailableEvent(1);
                world?.Log.Info("Connected to the internet via mobile data");
                return true;
            case NetworkReachability.ViaLocalNetwork:
                analytics?.FirstInternetAvailableEvent(2);
                world?.Log.Info("Connected to the internet via Wi-Fi");
                return true;
            default:
                world?.Log.Info("No internet access");
                analytics?.FirstInternetAvailableEvent(0);
                return false;
        }
    }

    public static Line GetSlopeAndConstant(float x1, float x2, float y1, float y2) => Line.Through(x1, x2, y1, y2);

    public static Line GetSlopeAndConstant(Vector2 p1, Vector2 p2) => Line.Through(p1, p2);

    /// <summary>A vector that a game-server message carries as three floats, under the key followed by
    /// <see cref="Net.Tags.X"/>, <see cref="Net.Tags.Y"/> and <see cref="Net.Tags.Z"/>; a component that is not
    /// there reads as 0.</summary>
    public static Vector3 GetVector(ParamObject data, string key) => ShotWire.GetVector(data, key);

    /// <summary>Whether <paramref name="uId"/> is on the player's friend list; the id must match exactly.</summary>
    public static bool IsIdFriend(string? uId)
    {
        if (string.IsNullOrEmpty(uId))
        {
            World.Current?.Log.Info("uId is null");
            return false;
        }
        return DataManager.UIData.friendsData?.friends?.Any(f => f.userId == uId) ?? false;
    }

    /// <summary>"Guest_" and the first four characters of the id, or the whole id when it is shorter.</summary>
    public static string GuestName(string userId) =>
        "Guest_" + (userId.Length <= GuestIdCharacters ? userId : userId[..GuestIdCharacters]);
}
