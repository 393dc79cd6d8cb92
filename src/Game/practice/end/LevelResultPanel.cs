using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>One form of the level-end page's top: complete or failed, with the level's number and its shine.
/// </summary>
public sealed class LevelResultPanel : Component
{
    /// <summary>The number, a title whose words lie over their shadow.</summary>
    public required Node Number { get; init; }

    public required ShineEffect Shine { get; init; }

    public string Level
    {
        get => Number.Require<Text>().Content;
        set
        {
            foreach (var text in Number.GetAllInChildren<Text>(includeInactive: true)) text.Content = value;
        }
    }
}
