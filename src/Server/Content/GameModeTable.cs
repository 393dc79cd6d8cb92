using Penalty.Rules.Core;

namespace Penalty.Server.Content;

public sealed record GameModeRow(GameModes mode, int unlockLevel, bool enabled);

/// <summary>
/// The game modes, one row each in the order of <see cref="GameModes"/>, with the level that unlocks them.
/// </summary>
public sealed record GameModeTable(IReadOnlyList<GameModeRow> modes)
{
    public const int Locked = -1, Disabled = 0, Active = 1;

    /// <summary>
    /// Each mode's state for a player of <paramref name="level"/>, in the order of <see cref="GameModes"/>.
    /// </summary>
    public int[] StatesFor(int level) =>
        [.. modes.Select(m => !m.enabled ? Disabled : level >= m.unlockLevel ? Active : Locked)];

    public IEnumerable<string> Problems()
    {
        var expected = Enum.GetValues<GameModes>();
        if (modes is null || !modes.Select(m => m.mode).SequenceEqual(expected))
            yield return "modes must list " + string.Join(", ", expected) + " once each, in that order";
        foreach (var m in modes ?? [])
            if (m.unlockLevel < 1) yield return $"{m.mode} unlocks at level {m.unlockLevel}, below 1";
    }
}
