using System.Numerics;
using System.Text.Json.Serialization;
using Penalty.Rules.Core;

namespace Penalty.Rules.Match;

/// <summary>
/// The record that opens every turn of a match: who shoots, from where, the scores so far, the special moves on
/// offer, targets, wind, stoppers, fog and the time left. It travels as gzip JSON under short keys; every member may
/// be absent, and an absent list or stopper record reads as empty.
/// </summary>
public sealed class SwitchTurn
{
    [JsonPropertyName("bp")] public Vector3D? ballPos { get; set; }
    [JsonPropertyName("sd")] public StopperData? stopperData { get; set; }

    /// <summary>Per played shot of player 1: 1 a goal, 0 none, -1 a place without a result.</summary>
    [JsonPropertyName("fps")] public List<int>? firstPlayerScoreList { get; set; }

    [JsonPropertyName("sps")] public List<int>? secondPlayerScoreList { get; set; }
    [JsonPropertyName("am")] public List<GameplayConsumableObject>? availableMoves { get; set; }

    /// <summary>The bulls-eye targets, world x and y on the goal plane.</summary>
    [JsonPropertyName("bel")] public List<Point2D>? bullsEyePosList { get; set; }

    [JsonPropertyName("tc")] public int turnCount { get; set; }
    [JsonPropertyName("rc")] public int roundCount { get; set; }

    /// <summary>The player id of this turn's striker.</summary>
    [JsonPropertyName("tid")] public int turnId { get; set; }

    [JsonPropertyName("ti")] public int turnIndex { get; set; }
    [JsonPropertyName("spt")] public int strikerPositionTheta { get; set; }
    [JsonPropertyName("mv")] public int move { get; set; }
    [JsonPropertyName("bg")] public bool isBotGame { get; set; }

    /// <summary>Signed wind speed, km/h; 0 is no wind.</summary>
    [JsonPropertyName("wd")] public float wind { get; set; }

    [JsonPropertyName("ds")] public bool decisiveShot { get; set; }
    [JsonPropertyName("ssm")] public bool strikerSpecialMove { get; set; }
    [JsonPropertyName("fs")] public bool fogStatus { get; set; }
    [JsonPropertyName("stts")] public long switchTurnTimeStamp { get; set; }

    /// <summary>Milliseconds left in this turn.</summary>
    [JsonPropertyName("tlct")] public long timeLeftInCurrentTurn { get; set; }

    [JsonPropertyName("gst")] public long gameStartedTimeStamp { get; set; }

    [JsonIgnore] public StopperData StopperData => stopperData ??= new StopperData();
    [JsonIgnore] public List<int> FirstPlayerScoreList => firstPlayerScoreList ??= [];
    [JsonIgnore] public List<int> SecondPlayerScoreList => secondPlayerScoreList ??= [];
    [JsonIgnore] public List<GameplayConsumableObject> AvailableMoves => availableMoves ??= [];
    [JsonIgnore] public List<Point2D> BullsEyePosList => bullsEyePosList ??= [];

    /// <summary>The ball's place as a vector; the penalty spot when the record names none.</summary>
    public Vector3 GetBallPos() => ballPos?.GetVector() ?? Constants.BALL_POSITION;

    public byte[] Encode() => ByteConverter.CompressObjectToByteArray(this);

    /// <summary>Reads a record; every absent list and the stopper record come back empty.</summary>
    /// <exception cref="InvalidDataException">The bytes are not gzip, or not a turn record.</exception>
    public static SwitchTurn Decode(byte[] bytes)
    {
        SwitchTurn? turn;
        try
        {
            turn = ByteConverter.DecompressByteArrayToObject<SwitchTurn>(bytes);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new InvalidDataException("the turn record does not read: " + e.Message, e);
        }
        if (turn == null) throw new InvalidDataException("the turn record is null");
        _ = (turn.StopperData, turn.FirstPlayerScoreList, turn.SecondPlayerScoreList, turn.AvailableMoves,
            turn.BullsEyePosList);
        turn.StopperData.stoppersPos ??= [];
        turn.AvailableMoves.RemoveAll(m => m is null);
        turn.BullsEyePosList.RemoveAll(p => p is null);
        return turn;
    }
}
