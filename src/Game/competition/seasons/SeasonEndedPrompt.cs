using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Competition;

/// <summary>The question asked before moving on from an ended season: its YES moves on, its NO stays.</summary>
public sealed class SeasonEndedPrompt : Component
{
    public required Button yes { get; init; }
    public required Button no { get; init; }
}
