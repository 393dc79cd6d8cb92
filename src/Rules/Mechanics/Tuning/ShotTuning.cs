using System.Text.Json;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// Every tuning value of the shot, the save and the ball's flight, as one record read from the shot tuning file.
/// <see cref="Default"/> holds the same values as the file, so code and tests can do without it.
/// </summary>
public sealed record ShotTuning
{
    public static readonly ShotTuning Default = new();

    public StrikerSO striker { get; init; } = new();
    public GoalLimits goal { get; init; } = new();
    public KeeperConstants keeper { get; init; } = new();
    public BallSO ball { get; init; } = new();

    static readonly JsonSerializerOptions options = ContentJson.CreateOptions(new Vector3JsonConverter());

    /// <summary>Reads and checks tuning text; what is wrong is named in the exception, all of it at once.</summary>
    /// <exception cref="InvalidDataException">The text is not valid tuning.</exception>
    public static ShotTuning Load(string json, string source = "shot.json")
    {
        var tuning = ContentJson.Read<ShotTuning>(json, source, options);
        if (tuning?.striker is null || tuning.goal is null || tuning.keeper is null || tuning.ball is null)
            throw new InvalidDataException($"{source}: striker, goal, keeper and ball must all be given");
        ContentJson.Refuse(source, tuning.Problems());
        return tuning;
    }

    public static ShotTuning LoadFile(string path) => Load(File.ReadAllText(path), Path.GetFileName(path));

    public string ToJson() => JsonSerializer.Serialize(this, options);

    /// <summary>Each value outside its range, by name; empty when the tuning is sound.</summary>
    public IReadOnlyList<string> Problems()
    {
        var check = new TuningCheck();
        striker.Check(check);
        goal.Check(check);
        keeper.Check(check);
        ball.Check(check);
        return check.Problems;
    }
}
