/*
 * Words the level-failed popup: the base's ShowPopup calls Fill, which names the same level again.
 */
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

public sealed class LevelFailedPopup : PracticeLevelPopup
{
    public required Text levelFailedText { get; init; }

    protected override void Fill(int currentLevel) => levelFailedText.Content = $"Try level {currentLevel} again!";
}
