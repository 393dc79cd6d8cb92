using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Economy;

/// <summary>
/// The wheel screen's way out and its claim: the back button and the back key close it before the spin and after
/// the claim, never while the disc turns or the reward waits; closing brings the home tab back.
/// </summary>
public sealed class SpinWheelCanvasManager : Component
{
    public bool hasSpinStarted;
    public bool isRewardClaimed;
    public Button? backButton;

    /// <summary>The screen's own claim panel once it has been put up; rewards are claimed through the reward popup,
    /// so nothing in the game puts it up.</summary>
    public Node? claimRewardPopUp;

    /// <summary>Puts the screen's own claim panel over it, once.</summary>
    public Node ShowClaimPanel() => claimRewardPopUp is { IsAlive: true } shown ? shown
        : claimRewardPopUp = Node.AddChild(SpinWheelLayout.ClaimPanel());
    BackButtonListener? listener;

    protected override void Start() => backButton?.AddSingleEvent(BackButtonFunction);

    protected override void OnEnable()
    {
        listener = DependencyManager.instance?.backButtonListener;
        if (listener is not null) listener.backButtonPressed += OnBackKey;
    }

    protected override void OnDisable()
    {
        if (listener is not null) listener.backButtonPressed -= OnBackKey;
        listener = null;
    }

    /// <summary>The back key: a popup over the wheel takes it first.</summary>
    void OnBackKey()
    {
        if (DependencyManager.instance is { IsOpen: true } layer) layer.DismissPopup();
        else BackButtonFunction();
    }

    public void BackButtonFunction()
    {
        if (!hasSpinStarted || isRewardClaimed) DestroySpinWheelAndGoHome();
    }

    /// <summary>Closes the wheel and loads the home tab again, which builds a new spin button.</summary>
    public void DestroySpinWheelAndGoHome()
    {
        if (!Node.IsAlive) return;
        // The server keeps a free reward's draw until it turns; the home button opens it again.
        if (!hasSpinStarted && DataManager.UIData.IsFreeRewardSpin) SpinWheelScreen.FreeWheelWaiting = true;
        AudioManager.Instance?.Play(AudioConstants.BACK);
        if (GameStartDependencyManager.Instance is { } home)
        {
            home.BottomPanel?.SetActive(true);
            home.CurrentPanel?.SetActive(true);
            home.BackgroundManager?.SetBackground(Tabs.HOME);
            if (home.CurrentPanel is { } panel) home.screenTransitionManager?.SetScreen(Tabs.HOME, panel);
        }
        Destroy(Node);
    }

    /// <summary>The claim of the won reward, with its sound; the music comes back up for it.</summary>
    public void ShowClaimRewardPopUp()
    {
        RewardCardSound.PlayRewardAudio();
        if (!new SpinWheelRewardClaim().ShowPopup())
        {
            // Nothing can show this reward: the wheel gives way rather than hold the player.
            isRewardClaimed = true;
            DestroySpinWheelAndGoHome();
            NotificationManager.ShowNextPopup();
            return;
        }
        AudioManager.Instance?.Play(AudioConstants.CARD_FLY_OUT);
    }
}
