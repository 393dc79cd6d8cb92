using Penalty.Rules.Net;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The keeper's "keeper_response": the swipe as it was drawn, when it ended and where the keeper stood. It carries
/// no save code, dive or direction: the server works them out from these values with the same save decision.
/// </summary>
public sealed class GenerateKeeperData(KeeperInputValues inputValues, int roundCount, int turnCount)
{
    public const string Command = "keeper_response";

    public const string RoundKey = "rc", TurnKey = "tc", StartXKey = "startPosX", StartYKey = "startPosY",
        EndXKey = "endPosX", EndYKey = "endPosY", ShotDurationKey = "shotDur", SwipeTimeKey = "swipeTime",
        KeeperPositionKey = "keeper_pos";

    /// <summary>The message for the match's current shot, whose flight lasts <paramref name="shotDuration"/>
    /// seconds.</summary>
    public ParamObject Build(float shotDuration) => new ParamObject()
        .PutInt(RoundKey, roundCount)
        .PutInt(TurnKey, turnCount)
        .PutFloat(StartXKey, inputValues.startPosition.X)
        .PutFloat(StartYKey, inputValues.startPosition.Y)
        .PutFloat(EndXKey, inputValues.endPosition.X)
        .PutFloat(EndYKey, inputValues.endPosition.Y)
        .PutFloat(ShotDurationKey, shotDuration)
        .PutFloat(SwipeTimeKey, inputValues.swipeTime)
        .PutFloat(KeeperPositionKey, inputValues.posX);
}
