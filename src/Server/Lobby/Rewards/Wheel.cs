using System.Security.Cryptography;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Rewards;

/// <summary>
/// Wheels drawn on the server: the winner is chosen by the table's weights when the wheel is asked for, and kept
/// with the wheel until it is claimed, so asking again shows the same wheel and nothing is rolled twice.
/// </summary>
public static class Wheel
{
    /// <summary>The timed spin, whose start moves the player's next spin time.</summary>
    public const string Timed = "timed";
    /// <summary>A spin won as a free reward, which leaves the timer alone.</summary>
    public const string FreeReward = "free";
    public const string Reason = "spin_reward";
    public const string AdUpgradeReason = "spin_ad_upgrade";

    public static SpinDraw Draw(WheelTable table, string source)
    {
        var rewards = table.rewards.Select(r => r.Reward!).ToList();
        var roll = RandomNumberGenerator.GetInt32(table.rewards.Sum(r => r.weight));
        var winning = 0;
        while (roll >= table.rewards[winning].weight) roll -= table.rewards[winning++].weight;
        var wire = SpinWire.Put(new ParamObject(), rewards, winning);
        return new(source, Guid.NewGuid().ToString("N"), wire.GetUtfString(SpinWire.ObjectList)!,
            wire.GetUtfString(SpinWire.TypeList)!, winning, Spun: false);
    }

    public static SpinWheelList Read(SpinDraw draw) => SpinWire.Read(new ParamObject()
        .PutUtfString(SpinWire.ObjectList, draw.Objects)
        .PutUtfString(SpinWire.TypeList, draw.Types)
        .PutInt(SpinWire.RewardIndex, draw.Winning));

    /// <summary>The winning reward of a draw, or null for one that no longer reads.</summary>
    public static SpinObject? Winner(SpinDraw draw) => Read(draw) is { IsShowable: true } wheel
        ? wheel.Rewards[wheel.WinningIndex]
        : null;

    /// <summary>The player's draw of <paramref name="source"/> in the state asked for, else one of the other
    /// source: a device's flags may be stale, and the draw remembers where it came from.</summary>
    public static SpinDraw? Find(LobbyCall call, bool freeReward, bool spun)
    {
        var draws = call.Tx.Draws(call.UserId).Where(d => d.Spun == spun && d.Source != Seasons.SeasonGrants.WheelSource)
            .ToList();
        var wanted = freeReward ? FreeReward : Timed;
        return draws.FirstOrDefault(d => d.Source == wanted) ?? draws.FirstOrDefault();
    }

    /// <summary>The spun draw a claim pays: the one whose winner the account shows waiting (the wheel spun last,
    /// which the claim popup shows), else the one of the source the device names, else any other. The device's
    /// flags are lost with a restart or a dropped lobby, and a reward left waiting is claimed from the home with
    /// none set, whichever wheel it was won on.</summary>
    public static SpinDraw? FindToClaim(LobbyCall call, SpinFlags flags)
    {
        var spun = call.Tx.Draws(call.UserId).Where(d => d.Spun).ToList();
        var wanted = flags.SeasonSpin ? Seasons.SeasonGrants.WheelSource : flags.FreeRewardSpin ? FreeReward : Timed;
        var waiting = call.Account.unclaimedSpinRewards?.rewardJson;
        return spun.FirstOrDefault(d => Winner(d) is { } w && WaitingForm(w).rewardJson == waiting)
            ?? spun.FirstOrDefault(d => d.Source == wanted)
            ?? spun.FirstOrDefault();
    }

    /// <summary>A spun winner as the account keeps it while it waits for its claim.</summary>
    public static DeserialiseReward WaitingForm(SpinObject winner) =>
        new(Rules.Core.Json.Write(winner, winner.GetType()), winner.Type());

    /// <summary>The player's season wheel in the state asked for; its draw id is the claim it pays.</summary>
    public static SpinDraw? FindSeason(LobbyCall call, bool spun) => call.Tx.Draws(call.UserId)
        .FirstOrDefault(d => d.Source == Seasons.SeasonGrants.WheelSource && d.Spun == spun);

    public static ParamObject Put(ParamObject message, SpinDraw draw) => message
        .PutUtfString(SpinWire.ObjectList, draw.Objects)
        .PutUtfString(SpinWire.TypeList, draw.Types)
        .PutInt(SpinWire.RewardIndex, draw.Winning);
}
