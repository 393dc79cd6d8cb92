using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The wheel for the player's timed spin, asked for when the spin is due. The server draws the winner; the reply
/// is the wheel's three keys, or an empty wheel when no spin is due. A free reward's wheel that waits is sent in its
/// place, marked with the free reward's spin flag.
/// </summary>
public static class SpinList
{
    public static readonly LobbyExchange Exchange = new("get_spin_list", "spin_wheel_module");

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(IReadOnlyList<SpinObject> rewards, int winningIndex) =>
        SpinWire.Put(LobbyWire.Ok(), rewards, winningIndex);

    public static ParamObject Refused() => SpinWire.PutNone(LobbyWire.Ok());

    public static SpinWheelList ReadReply(ParamObject reply, Action<string>? log = null) => SpinWire.Read(reply, log);

    /// <summary>Marks the wheel as a free reward's, whose spin leaves the timer alone.</summary>
    public static ParamObject MarkFreeReward(ParamObject reply) => reply.PutBool(SpinFlags.FreeReward, true);

    /// <summary>Whether the wheel is a free reward's rather than the timed spin's.</summary>
    public static bool IsFreeReward(ParamObject reply) => SpinFlags.Flag(reply, SpinFlags.FreeReward);
}
