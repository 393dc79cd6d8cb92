using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Tests.Rules.Net;

public sealed class SpinWireTests
{
    static ParamObject Wheel(string types, int winning) => new ParamObject()
        .PutUtfString(SpinWire.TypeList, types)
        .PutUtfString(SpinWire.ObjectList,
            """[{"amount":250,"type":0,"stack":1},{"x":1},{"type":"PRO","tier":2},{"name":"Red","id":"104001"}]""")
        .PutInt(SpinWire.RewardIndex, winning);

    [Theory]
    // A kind the game does not know is left off the disc, and the winner keeps to its own reward.
    [InlineData("[0,5,1,2]", 2, 3, 1)]
    [InlineData("[0,5,1,2]", 3, 3, 2)]
    [InlineData("[0,1,1,2]", 3, 4, 3)]
    // The winner is the reward left off, or outside the list: no wheel to show.
    [InlineData("[0,5,1,2]", 1, 3, -1)]
    [InlineData("[0,1,1,2]", 4, 4, -1)]
    [InlineData("[0,1,1,2]", -1, 4, -1)]
    public void The_winning_position_follows_its_reward(string types, int winning, int count, int shown)
    {
        var wheel = SpinWire.Read(Wheel(types, winning));

        Assert.Equal((count, shown), (wheel.Rewards.Count, wheel.WinningIndex));
        Assert.Equal(shown >= 0, wheel.IsShowable);
    }

    [Fact]
    public void A_wheel_reads_back_as_it_was_put()
    {
        SpinObject[] rewards = [new CurrencyReward(1500, 1, 2), new BagReward("ADVANCE", 3), new ItemReward("Cap", "104002")];

        var wheel = SpinWire.Read(SpinWire.Put(new ParamObject(), rewards, 1));

        Assert.Equal(1, wheel.WinningIndex);
        Assert.Equal("ADVANCE", ((BagReward)wheel.Rewards[1]).type);
        Assert.Equal((1500, 1, 2), wheel.Rewards[0] is CurrencyReward c ? (c.amount, c.type, c.stack) : default);
        Assert.False(SpinWire.Read(SpinWire.PutNone(new ParamObject())).IsShowable);
        Assert.False(SpinWire.Read(new ParamObject().PutUtfString(SpinWire.TypeList, "not json")).IsShowable);
    }
}
