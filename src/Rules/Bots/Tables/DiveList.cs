using System.Collections.Immutable;
using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>Dive lists in the odds file: letters A to Q, each dive in exactly one group of a kind.</summary>
static class DiveList
{
    public static ImmutableArray<Anims> Read(string[]? letters, string where, TuningCheck check)
    {
        if (letters is not { Length: > 0 })
        {
            check.Problem($"{where} has no dives");
            return [];
        }
        var dives = ImmutableArray.CreateBuilder<Anims>(letters.Length);
        foreach (var letter in letters)
        {
            if (letter is [>= 'A' and <= 'Q'])
                dives.Add((Anims)(letter[0] - 'A'));
            else
                check.Problem($"{where} has \"{letter}\", which is no dive");
        }
        return dives.ToImmutable();
    }

    /// <summary>Names every dive that no group, or more than one, holds.</summary>
    public static void EachOnce(IEnumerable<ImmutableArray<Anims>> groups, string kind, TuningCheck check)
    {
        var counts = new int[(int)Anims.OUT];
        foreach (var dive in groups.SelectMany(g => g))
            counts[(int)dive]++;
        for (var dive = Anims.A; dive < Anims.OUT; dive++)
        {
            if (counts[(int)dive] == 0)
                check.Problem($"dive {dive} is in no {kind}");
            else if (counts[(int)dive] > 1)
                check.Problem($"dive {dive} is in more than one {kind}");
        }
    }
}
