using Penalty.Engine;

namespace Penalty.Game.Devtools.Records;

/// <summary>
/// A fixed list of made-up given names for filling test screens, logged when its scene starts. The names are put
/// together from syllables, so none belongs to anyone; the list ends with a run of repeats, as a real name list has.
/// </summary>
public sealed class TestNames : Component
{
    static readonly string[] Starts =
        ["Al", "Bra", "Cor", "Da", "El", "Fen", "Gal", "Hal", "Ir", "Jas", "Kel", "Lor", "Mar", "Nel", "Or", "Pel",
         "Quin", "Ros", "Sal", "Tam", "Ul", "Ver"];

    static readonly string[] Ends =
        ["a", "an", "ara", "by", "den", "dor", "el", "en", "ette", "ia", "ik", "in", "is", "ith", "o", "on", "ora",
         "ric", "ry", "sa", "ton", "us", "wyn"];

    static readonly string[] TwoWord = ["Ros Marin", "Tam Elden"];

    /// <summary>How many names at the front of the list come round a second time at its end.</summary>
    const int Repeats = 26;

    /// <summary>The list in its fixed order.</summary>
    public static IReadOnlyList<string> Fixed { get; } = Build();

    public List<string> names { get; } = [.. Fixed];

    static List<string> Build()
    {
        var distinct = Starts.SelectMany(s => Ends.Select(e => s + e)).Concat(TwoWord).ToList();
        return [.. distinct, .. distinct.Take(Repeats)];
    }

    protected override void Start() => Print(World.Log);

    /// <summary>Logs the count, then every name on its own line in list order.</summary>
    public void Print(Log log)
    {
        log.Info(names.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        log.Info(string.Concat(names.Select(n => n + "\n")));
    }
}
