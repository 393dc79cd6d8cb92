using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The wheel for the player's timed spin, asked for when the spin is due. The server draws the winner; the reply
/// is the wheel's three keys, or an empty wheel when no spin is due. A free reward's wheel that waits is sent in its
/// place, marked with the free reward's spin flag. An empty wheel says how long the timed spin is still away
/// ("spin_time_left", milliseconds): the device's clock may run ahead of the server's, and the button counts down
/// from what the server says is left.
/// </summary>
public static class SpinList
{
    public static readonly LobbyExchange Exchange = new("get_spin_list", "spin_wheel_module");

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(IReadOnlyList<SpinObject> rewards, int winningIndex) =>
        SpinWire.Put(LobbyWire.Ok(), rewards, winningIndex);

    public const string TimeLeft = "spin_time_left";

    public static ParamObject Refused(long timeLeftMs = 0) =>
        SpinWire.PutNone(LobbyWire.Ok()).PutLong(TimeLeft, Math.Max(0, timeLeftMs));

    /// <summary>How long the timed spin is still away by the server's clock; 0 when the reply does not say.</summary>
    public static long ReadTimeLeft(ParamObject reply) =>
        reply.TypeOf(TimeLeft) == ParamType.Long ? Math.Max(0, reply.GetLong(TimeLeft)) : 0;

    public static SpinWheelList ReadReply(ParamObject reply, Action<string>? log = null) => SpinWire.Read(reply, log);

    /// <summary>Marks the wheel as a free reward's, whose spin leaves the timer alone.</summary>
    public static ParamObject MarkFreeReward(ParamObject reply) => reply.PutBool(SpinFlags.FreeReward, true);

    /// <summary>Whether the wheel is a free reward's rather than the timed spin's.</summary>
    public static bool IsFreeReward(ParamObject reply) => SpinFlags.Flag(reply, SpinFlags.FreeReward);
}
