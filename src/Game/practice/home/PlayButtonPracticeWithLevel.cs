using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>The practice home's play button, which names the level it starts. Its child 1 is the level line.
/// </summary>
public sealed class PlayButtonPracticeWithLevel : PlayButtonPractice
{
    public Text? levelText;

    /// <summary>The number of the next level to play.</summary>
    public Func<int> DisplayLevel { get; init; } = () => FSPreferanceManager.Instance.GetLevelData().DisplayLevel;

    protected override void Start()
    {
        levelText ??= Node.Children[1].GetInChildren<Text>();
        if (levelText != null) levelText.Content = $"LEVEL {DisplayLevel()}";
    }
}
