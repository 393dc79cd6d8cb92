/*
 * Builds a network message from a finished swipe and pins down its shape: the key names, their
 * order and a sample of the values. The ball's final position is set on the built swipe before the
 * swipe is wrapped with the round and turn counts.
 */
using System.Numerics;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Xunit;

namespace Penalty.Tests.Game.Mechanics;

public sealed class StrikerMessageTests
{
    [Fact]
    public void The_striker_response_carries_the_swipe_under_its_keys_in_order_and_an_empty_list_of_moves()
    {
        var swipe = StrikerInputValues.CreateBuilder()
            .WithStartCoordinate(new Vector2(0.5f, 0.15f)).WithMedianCoordinate(new Vector2(0.45f, 0.3f))
            .WithEndCoordinate(new Vector2(0.3f, 0.6f)).WithDrawSpeed(2.5f).WithDeltaX(-0.05f)
            .WithBallCurvePoint(0.4f).WithShotType(SHOT_TYPES.MID_AIR).WithDrawLength(0.5f).Build();
        StrikerInputValues.UpdateBallFinalPosition(ref swipe, new Vector3(-2, 1.8f, 52.45f));

        using var data = new NetworkStrikerInputData(swipe, roundCount: 3, turnCount: 5);
        var message = data.Build();

        // The keys are compared one by one in sequence, so a renamed, missing, extra or moved key
        // fails here even when the values are right.
        Assert.Equal(["rc", "tc", "shot_type", "sX", "sY", "mX", "mY", "eX", "eY", "drawSpeed", "ballX", "ballY",
            "ballZ", "delta_x", "delta_y", "dl", "bcp", "move_used"], message.Keys);
        Assert.Equal(3, message.GetInt("rc"));
        Assert.Equal(5, message.GetInt("tc"));
        Assert.Equal((int)SHOT_TYPES.MID_AIR, message.GetInt("shot_type"));
        Assert.Equal(0.6f, message.GetFloat("eY"));
        Assert.Equal(-2, message.GetFloat("ballX"));
        Assert.Equal(ParamType.IntArray, message.TypeOf("move_used"));
        Assert.Empty(message.GetIntArray("move_used")!);
    }
}
