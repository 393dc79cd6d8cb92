using System.Globalization;

namespace Penalty.Rules.Mechanics;

/// <summary>Collects what is wrong with a tuning file, each problem naming the value.</summary>
sealed class TuningCheck
{
    public List<string> Problems { get; } = [];

    public void Problem(string text) => Problems.Add(text);

    public void Range(string name, float value, float min, float max)
    {
        if (!(value >= min && value <= max))
            Problems.Add(string.Create(CultureInfo.InvariantCulture, $"{name} is {value}, outside {min} to {max}"));
    }
}
