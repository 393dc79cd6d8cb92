/*
 * Checks that the message built from a keeper's swipe carries the raw swipe, the round and turn
 * counts and the shot's duration, but not the verdict reached locally.
 */
using System.Numerics;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;

namespace Penalty.Tests.Rules.Mechanics;

public class KeeperResponseTests
{
    [Fact]
    public void TheKeepersMessageCarriesTheSwipeAndNothingItDecided()
    {
        // SAVE and -1 are the local verdict and direction; they are set so that a leak would add
        // keys to the message.
        var input = new KeeperInputValues(new Vector2(100, 700), new Vector2(300, 900), 0.42f, (int)SaveType.SAVE,
            -1, 0.6f);
        var message = new GenerateKeeperData(input, roundCount: 3, turnCount: 5).Build(shotDuration: 0.7f);
        // The whole key list is compared in order, so any added, missing or moved key fails.
        Assert.Equal(["rc", "tc", "startPosX", "startPosY", "endPosX", "endPosY", "shotDur", "swipeTime", "keeper_pos"],
            message.Keys);
        Assert.Equal((3, 5), (message.GetInt("rc"), message.GetInt("tc")));
        Assert.Equal(new float[] { 100, 700, 300, 900, 0.7f, 0.42f, 0.6f },
            new[] { "startPosX", "startPosY", "endPosX", "endPosY", "shotDur", "swipeTime", "keeper_pos" }
                .Select(message.GetFloat));
        Assert.Equal(ParamType.Int, message.TypeOf("tc"));
    }
}
