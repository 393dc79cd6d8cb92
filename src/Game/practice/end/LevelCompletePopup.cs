/*
 * Words the level-complete popup: the base's ShowPopup calls Fill, so winning level 4 shows "Level
 * 4 completed!" over a button reading "LEVEL 5".
 */
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

public sealed class LevelCompletePopup : PracticeLevelPopup
{
    public required Text levelCompleteText { get; init; }
    public required Text playNextButtonTextUI { get; init; }

    protected override void Fill(int currentLevel)
    {
        levelCompleteText.Content = $"Level {currentLevel} completed!";
        playNextButtonTextUI.Content = $"<size=32>PLAY</size>\n<size=48>LEVEL {currentLevel + 1}</size>";
    }
}
