/*
 * Flattens one finished swipe into keyed parameters, stamped with the round and turn counts it was
 * constructed with. Build only fills and returns a new object; sending it is left to the caller.
 */
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;

namespace Penalty.Game.Mechanics;

/// <summary>Builds the "striker_response" message from a swipe, for the turn it answers.</summary>
public sealed class NetworkStrikerInputData(StrikerInputValues inputValues, int roundCount, int turnCount)
    : IDisposable
{
    readonly StrikerInputValues inputValues = inputValues;
    readonly int roundCount = roundCount;
    readonly int turnCount = turnCount;

    /// <summary>The special shots in use this turn; none sends an empty list.</summary>
    public int[] MovesUsed { get; init; } = [];

    public ParamObject Build() => GetDataObject();

    /// <summary>
    /// The keys are the names the message carries, so renaming one changes what the receiver must
    /// read. The shot type travels as its enum number, so renumbering SHOT_TYPES changes the
    /// message too. The calculation flags stay out of it.
    /// </summary>
    public ParamObject GetDataObject()
    {
        var v = inputValues;
        return new ParamObject()
            .PutInt("rc", roundCount)
            .PutInt("tc", turnCount)
            .PutInt("shot_type", (int)v.ShotType)
            .PutFloat("sX", v.StartCoordinate.X)
            .PutFloat("sY", v.StartCoordinate.Y)
            .PutFloat("mX", v.MedianCoordinate.X)
            .PutFloat("mY", v.MedianCoordinate.Y)
            .PutFloat("eX", v.EndCoordinate.X)
            .PutFloat("eY", v.EndCoordinate.Y)
            .PutFloat("drawSpeed", v.DrawSpeed)
            .PutFloat("ballX", v.BallFinalPos.X)
            .PutFloat("ballY", v.BallFinalPos.Y)
            .PutFloat("ballZ", v.BallFinalPos.Z)
            .PutFloat("delta_x", v.DeltaX)
            .PutFloat("delta_y", v.DeltaY)
            .PutFloat("dl", v.DrawLength)
            .PutFloat("bcp", v.BallCurvePoint)
            .PutIntArray("move_used", MovesUsed);
    }

    /// <summary>
    /// Nothing is held to release, so a built message outlives this object.
    /// </summary>
    public void Dispose() { }
}
