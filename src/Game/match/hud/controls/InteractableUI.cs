using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Pause = Penalty.Game.Core.FirebaseUtilsUI.GamePlayEvents.GamePause;

namespace Penalty.Game.Match;

/// <summary>
/// What the player can touch during a match: the pause button and its dialog (the back key toggles it), the
/// shot-speed meter, the special-move buttons, the waiting notice, the black transit veil between turns and the
/// quick chat. Quitting forfeits.
/// </summary>
public sealed class InteractableUI : Component
{
    public required Button pauseButton { get; init; }
    public required StrikerShootSpeed strikerShootSpeed { get; init; }
    public required Node pausePanel { get; init; }
    public required MatchPauseMenu menu { get; init; }
    public required InteractableConsumables interactableConsumables { get; init; }
    public required TransitScreen transitScreen { get; init; }
    public required Node waitingForOpponent { get; init; }
    public required ChatSelectionManager chatSelectionManager { get; init; }

    /// <summary>Leaves the match (the HUD's exit).</summary>
    public Action? Exit { get; set; }

    public bool isPaused { get; private set; }

    protected override void Awake()
    {
        waitingForOpponent.SetActive(true);
        menu.closeAction += () => OnPauseClick(false);
        menu.analyticsGamePlay = option => FirebaseUtilsUI.GamePlayEvents.GamePauseEvent((Pause)option);
        menu.quitAction = Quit;
        pauseButton.OnClick.AddListener(() => OnPauseClick(true));
        pausePanel.SetActive(false);
    }

    protected override void Update()
    {
        if (BackKey.Pressed(World)) OnPauseClick(!isPaused);
    }

    public void OnPauseClick(bool pause)
    {
        isPaused = pause;
        ShowPauseButton(!pause);
        ShowPauseMenu(pause);
        if (pause) AudioManager.Instance?.Play(AudioConstants.PLAYER_SELECTED);
    }

    public void ShowPauseButton(bool show) => pauseButton.Node.SetActive(show);
    public void ShowPauseMenu(bool show) => pausePanel.SetActive(show);
    public void ShowInteractable(bool show) => ShowPauseButton(show);

    /// <summary>Shows or hides the shot-speed meter; the special-move buttons go either way.</summary>
    public void StrikerShootSpeedState(bool on)
    {
        strikerShootSpeed.Node.SetActive(on);
        interactableConsumables.DisableAll();
    }

    public void SetOpponentChat(int chatId) => chatSelectionManager.ShowOpponentMessage(chatId);

    public ChatSelectionManager GetChatSelectionManager() => chatSelectionManager;

    public void SwitchTurn() => waitingForOpponent.SetActive(false);
    public void ShowWaitingForOpponent(bool show) => waitingForOpponent.SetActive(show);

    public void ShowTransitBlackScreen(bool fade)
    {
        if (fade) transitScreen.FadeIn();
        else transitScreen.FadeOut();
    }

    public void StopFade(bool fade) => transitScreen.StopTransit(fade);

    void Quit()
    {
        Exit?.Invoke();
        // The running match's own lists: the totals are written only when a match ends.
        string Goals(List<int> list) => ShotMarks.Goals(list).ToString(CultureInfo.InvariantCulture);
        FirebaseUtils.GameForfeitEvent(Goals(DataManager.GamePlayData.playerGoals),
            Goals(DataManager.GamePlayData.opponentGoals),
            DataManager.GamePlayData.IsBotGame ? "Bot" : DataManager.UIData.OUserId, DataManager.UIData.user_id,
            DataManager.UIData.roomName);
    }
}
