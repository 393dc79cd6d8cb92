using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>
/// The page after a practice level: the level's result over the two racers' cards, the winner's mark and medals,
/// and one button that searches the next opponent, for the next level after a win or the same level after a
/// loss (the stored progress says which). The practice match wires what the page asks of it.
/// </summary>
public sealed class StarGameEndCanvas : Component, ILevelEndScreen
{
    public const string PlayNext = "PLAY NEXT";
    public const string PlayAgain = "PLAY AGAIN";
    public const string LevelLabel = "<size=48>LEVEL {0}</size>";

    public required PlayerOppDetails PlayerDetails { get; init; }
    public required PlayerOppDetails OpponentDetails { get; init; }
    public required Node topSection { get; init; }
    public required LevelResultPanel completePanel { get; init; }
    public required LevelResultPanel failedPanel { get; init; }
    public required Button button { get; init; }
    public Button? backButton { get; init; }
    public required Text buttonText { get; init; }
    public required Text buttonLevelText { get; init; }
    public ShineEffect levelCompleteShineEffect => completePanel.Shine;
    public ShineEffect levelFailedShineEffect => failedPanel.Shine;

    /// <summary>Switches the practice match's playing parts off.</summary>
    public Action? DisableForPlaying { get; set; }

    /// <summary>Starts the next opponent search.</summary>
    public Action? InitiateMatchMaking { get; set; }

    /// <summary>Leaves practice, from the page's way back.</summary>
    public Action? GoBack { get; set; }

    /// <summary>Asks whether the rating prompt may show.</summary>
    public Action? CheckRating { get; set; }

    public void ShowLevelCompleted(int currentLevel)
    {
        Init();
        failedPanel.Node.SetActive(false);
        completePanel.Level = currentLevel.ToString();
        buttonText.Content = PlayNext;
        buttonLevelText.Content = string.Format(LevelLabel, currentLevel + 1);
        levelCompleteShineEffect.StartShine();
        completePanel.Node.SetActive(true);
        DeclareWinner();
        button.OnClick.AddListener(SuccessButtonClickListener);
        CheckRating?.Invoke();
    }

    public void ShowLevelFailed(int currentLevel)
    {
        Init();
        completePanel.Node.SetActive(false);
        failedPanel.Level = currentLevel.ToString();
        buttonText.Content = PlayAgain;
        buttonLevelText.Content = string.Format(LevelLabel, currentLevel);
        levelFailedShineEffect.StartShine();
        failedPanel.Node.SetActive(true);
        DeclareWinner();
        button.OnClick.AddListener(FailedButtonClicklistener);
    }

    public void HidePage()
    {
        levelCompleteShineEffect.StopShine();
        levelFailedShineEffect.StopShine();
        completePanel.Node.SetActive(false);
        failedPanel.Node.SetActive(false);
        PlayerDetails.Node.SetActive(false);
        OpponentDetails.Node.SetActive(false);
        button.OnClick.RemoveAllListeners();
        Node.SetActive(false);
    }

    void Init()
    {
        DisableForPlaying?.Invoke();
        Node.SetActive(true);
        topSection.SetActive(true);
        PlayerDetails.Node.SetActive(true);
        OpponentDetails.Node.SetActive(true);
    }

    void DeclareWinner()
    {
        var race = StarGamePlayerDetails.Instance;
        var player = race.PlayerInfo;
        var opponent = race.Opp_1;
        var lost = player?.isLevelFailed ?? false;
        PlayerDetails.SetUp(!lost, player?.Name ?? "", player?.ImageSprite);
        OpponentDetails.SetUp(lost, opponent?.Name ?? "", opponent?.ImageSprite);
    }

    protected override void Awake() => backButton?.OnClick.AddListener(() => GoBack?.Invoke());

    void SuccessButtonClickListener()
    {
        World.Log.Info("Play Next Level clicked!");
        Continue();
    }

    void FailedButtonClicklistener() => Continue();

    void Continue()
    {
        HidePage();
        InitiateMatchMaking?.Invoke();
    }
}
