using System.Text.Json;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>A wheel as the game lays it out: its rewards in disc order and the position of the one it lands on.
/// </summary>
public sealed record SpinWheelList(IReadOnlyList<SpinObject> Rewards, int WinningIndex)
{
    /// <summary>Whether the wheel can be shown: some rewards, and a winning position among them.</summary>
    public bool IsShowable => WinningIndex >= 0 && WinningIndex < Rewards.Count;
}

/// <summary>
/// The three keys in which a wheel travels, in the spin list, the free reward's spin and the season's: the
/// rewards as a JSON array of objects in text, their kinds as a JSON array of numbers in text, and the winning
/// position.
/// </summary>
public static class SpinWire
{
    public const string ObjectList = "spin_object_list";
    public const string TypeList = "spin_type_list";
    public const string RewardIndex = "reward_index";

    public static ParamObject Put(ParamObject message, IReadOnlyList<SpinObject> rewards, int winningIndex) => message
        .PutUtfString(ObjectList, "[" + string.Join(",", rewards.Select(r => Json.Write(r, r.GetType()))) + "]")
        .PutUtfString(TypeList, Json.Write(rewards.Select(r => r.Type()).ToList()))
        .PutInt(RewardIndex, winningIndex);

    /// <summary>An empty wheel: how the server says there is no spin to give.</summary>
    public static ParamObject PutNone(ParamObject message) =>
        message.PutUtfString(ObjectList, "[]").PutUtfString(TypeList, "[]").PutInt(RewardIndex, -1);

    /// <summary>
    /// The wheel in <paramref name="message"/>. A reward of a kind the game does not know is left off the disc, and
    /// the winning position follows its own reward; when that reward is the one left off, or the position is
    /// outside the list, the wheel is not showable. Texts that do not read give an empty wheel.
    /// </summary>
    public static SpinWheelList Read(ParamObject message, Action<string>? log = null)
    {
        var winning = message.TypeOf(RewardIndex) == ParamType.Int ? message.GetInt(RewardIndex) : -1;
        List<int>? types;
        JsonElement objects;
        try
        {
            types = Json.Read<List<int>>(message.GetUtfString(TypeList) ?? "[]");
            objects = Json.Read<JsonElement>(message.GetUtfString(ObjectList) ?? "[]");
        }
        catch (JsonException e)
        {
            log?.Invoke("The spin list does not read: " + e.Message);
            return new([], -1);
        }
        if (types is null || objects.ValueKind != JsonValueKind.Array) return new([], -1);
        var rewards = new List<SpinObject>();
        var shown = -1;
        for (var i = 0; i < types.Count && i < objects.GetArrayLength(); i++)
        {
            var reward = ReadOne(types[i], objects[i]);
            if (reward is null)
            {
                log?.Invoke("invalid type received");
                continue;
            }
            if (i == winning) shown = rewards.Count;
            rewards.Add(reward);
        }
        return new(rewards, shown);
    }

    static SpinObject? ReadOne(int type, JsonElement element)
    {
        var record = type switch
        {
            CurrencyReward.Kind => typeof(CurrencyReward),
            BagReward.Kind => typeof(BagReward),
            ItemReward.Kind => typeof(ItemReward),
            _ => null,
        };
        if (record is null || element.ValueKind != JsonValueKind.Object) return null;
        try
        {
            return (SpinObject?)element.Deserialize(record, Json.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
