using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>
/// What the level-complete and level-failed popups share: the level's number, a button that loads the level the
/// stored progress names, and a close button that leaves practice.
/// </summary>
public abstract class PracticeLevelPopup : Component
{
    public required Node popupPanel { get; init; }
    public required Text levelText { get; init; }
    public required Button playButton { get; init; }
    public required Button closeButton { get; init; }
    public required ShineEffect shineEffect { get; init; }

    /// <summary>Loads the level definition at an index and sets the level up.</summary>
    public Action<int>? LoadLevel { get; set; }

    /// <summary>Leaves the practice scene.</summary>
    public Action? GoBack { get; set; }

    public void ShowPopup(int currentLevel)
    {
        Node.SetActive(true);
        playButton.OnClick.RemoveAllListeners();
        playButton.OnClick.AddListener(PlayLevel);
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(Close);
        levelText.Content = currentLevel.ToString();
        Fill(currentLevel);
        popupPanel.SetActive(true);
        shineEffect.StartShine();
    }

    protected abstract void Fill(int currentLevel);

    /// <summary>Loads the level of the stored progress: the next after a win, the same after a loss.</summary>
    void PlayLevel()
    {
        var index = FSPreferanceManager.Instance.GetLevelData().RealLevelIndex;
        HidePopup();
        LoadLevel?.Invoke(index);
    }

    void Close()
    {
        HidePopup();
        GoBack?.Invoke();
    }

    public void HidePopup()
    {
        popupPanel.SetActive(false);
        shineEffect.StopShine();
        Node.SetActive(false);
    }
}
