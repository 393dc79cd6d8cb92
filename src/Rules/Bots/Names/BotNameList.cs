using System.Collections.Immutable;

namespace Penalty.Rules.Bots;

/// <summary>One list of names; <see cref="Gender"/> is null for the guest list, whose names have none.</summary>
public sealed record BotNameList(string List, string? Gender, ImmutableArray<string> Names);
