using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>
/// The strip of level numbers around the next level: two before, the next one marked, two after, joined by lines.
/// Its panel's children are the four lines, then the five badges; a badge shows its number on its child 0, the
/// middle one on its child 2 under the marker on its child 0.
/// </summary>
public sealed class LevelDisplayManager : Component
{
    public Node? popupPanel;
    Node? line_neg_2, line_neg_1, line_pos_1, line_pos_2;
    Node? level_neg_2, level_neg_1, level_zero, level_pos_1, level_pos_2;
    public int currentLevel;
    public int maxLevel = 32;

    /// <summary>The number of the next level to play.</summary>
    public Func<int> DisplayLevel { get; init; } = () => FSPreferanceManager.Instance.GetLevelData().DisplayLevel;

    protected override void Start() => SetUpLevels();

    void Find()
    {
        popupPanel ??= Node.Children[0];
        var c = popupPanel.Children;
        (line_neg_2, line_neg_1, line_pos_1, line_pos_2) = (c[0], c[1], c[2], c[3]);
        (level_neg_2, level_neg_1, level_zero, level_pos_1, level_pos_2) = (c[4], c[5], c[6], c[7], c[8]);
    }

    public void SetUpLevels()
    {
        Find();
        currentLevel = DisplayLevel();
        if (currentLevel <= 0)
        {
            popupPanel!.SetActive(false);
            return;
        }
        popupPanel!.SetActive(true);
        foreach (var part in popupPanel.Children) part.SetActive(true);
        SetNumber(level_zero!, currentLevel);
        SetNumber(level_pos_1!, currentLevel + 1);
        SetNumber(level_pos_2!, currentLevel + 2);
        if (currentLevel == 1)
            Hide(level_neg_2, level_neg_1, line_neg_2, line_neg_1);
        else if (currentLevel == 2)
        {
            SetNumber(level_neg_1!, 1);
            Hide(level_neg_2, line_neg_2);
        }
        else
        {
            SetNumber(level_neg_2!, currentLevel - 2);
            SetNumber(level_neg_1!, currentLevel - 1);
        }
        level_zero!.Children[0].SetActive(true);
    }

    /// <summary>The strip's form near the last level: nothing is offered past <see cref="maxLevel"/>.</summary>
    public void SetupLevelsForMax()
    {
        Find();
        SetNumber(level_neg_2!, currentLevel - 2);
        SetNumber(level_neg_1!, currentLevel - 1);
        SetNumber(level_zero!, currentLevel);
        level_zero!.Children[0].SetActive(true);
        if (currentLevel == maxLevel) Hide(level_pos_1, line_pos_1, level_pos_2, line_pos_2);
        else if (currentLevel == maxLevel - 1)
        {
            SetNumber(level_pos_1!, currentLevel + 1);
            Hide(level_pos_2, line_pos_2);
        }
    }

    /// <summary>The numbers the strip shows, left to right, with the hidden badges left out.</summary>
    public IEnumerable<int> ShownNumbers()
    {
        foreach (var badge in new[] { level_neg_2, level_neg_1, level_zero, level_pos_1, level_pos_2 })
            if (badge is { ActiveSelf: true } && int.TryParse(NumberText(badge).Content, out var n)) yield return n;
    }

    Text NumberText(Node badge) => badge.Children[badge == level_zero ? 2 : 0].Require<Text>();

    void SetNumber(Node badge, int number)
    {
        foreach (var text in badge.Children[badge == level_zero ? 2 : 0].GetAllInChildren<Text>(true))
            text.Content = number.ToString();
    }

    static void Hide(params Node?[] parts)
    {
        foreach (var part in parts) part?.SetActive(false);
    }
}
