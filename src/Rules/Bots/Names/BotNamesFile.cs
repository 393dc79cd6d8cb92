namespace Penalty.Rules.Bots;

/// <summary>The simulated players' names as written; <see cref="NewBotNames"/> checks and holds them.</summary>
sealed class BotNamesFile
{
    public List<BotNameListFile>? Regional { get; init; }

    /// <summary>How many times the guest list is entered among the lists a name is drawn from.</summary>
    public int GuestListWeight { get; init; }

    public List<string>? GuestNames { get; init; }
}

sealed class BotNameListFile
{
    public string? List { get; init; }
    public string? Gender { get; init; }
    public List<string>? Names { get; init; }
}
