/*
 * Runs the deletion popup as a one-way, two-step state machine. Start wires the three buttons; the
 * first delete press only moves to FinalConfirmation, and the next one hands over to
 * AccountDeletion.Request. Keep and close both shut the popup at either step, and a failed request
 * leaves it open for another press.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Home = Penalty.Game.Core.FirebaseUtilsUI.HomeScreenEvents;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// The two-step account deletion. The second delete asks the server; the account goes from this device only once
/// the server has confirmed (see <see cref="AccountDeletion"/>), and a failure says so and lets the player try
/// again.
/// </summary>
public sealed class DeleteAccount : Component
{
    public enum DeletePopUpState
    {
        InitialConfirmation = 0,
        FinalConfirmation = 1,
    }

    public const string FinalTitle = "Are You Sure?";
    public const string FinalDescription = "All your progress will be permanently lost!";
    public const string DeletingDescription = "Deleting your account...";
    public const string FailedDescription = "The server could not be reached, so your account was not deleted. " +
                                            "Try again when you are online.";
    const float PopFrom = 0.94f;
    const float GrowSeconds = 0.2f;

    public required Text titleText { get; init; }
    public required Text descText { get; init; }
    public required ButtonSkin keepAccountButtonImage { get; init; }
    public required Button deleteButton { get; init; }
    public required Button keepAccountButton { get; init; }
    public required Button closeButton { get; init; }
    public required Node alertIcon { get; init; }
    /// <summary>
    /// Only moves forward: no handler sets it back, so a new first step needs a new popup.
    /// </summary>
    public DeletePopUpState state { get; private set; }

    protected override void Start()
    {
        state = DeletePopUpState.InitialConfirmation;
        deleteButton.OnClick.AddListener(DeleteAccountButtonFunction);
        keepAccountButton.OnClick.AddListener(KeepAccountButtonFunction);
        closeButton.OnClick.AddListener(CloseButtonFunction);
    }

    public void DeleteAccountButtonFunction()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        // The first press returns from this branch before anything is requested; it only swaps the
        // texts, the keep button's look and the icon.
        if (state == DeletePopUpState.InitialConfirmation)
        {
            state = DeletePopUpState.FinalConfirmation;
            titleText.Content = FinalTitle;
            descText.Content = FinalDescription;
            keepAccountButtonImage.Look = Look.Main;
            alertIcon.SetActive(true);
            // The card grows to fit the warning; a short pop marks the change.
            Node.LocalScale = new Vector3(PopFrom, PopFrom, 1);
            // Grows from 0.94 to full size in 0.2 seconds; OutBack overshoots 1 slightly before it
            // settles.
            Node.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
            Home.L1ProfileDeleteEvent(0);
            return;
        }
        Home.L2ProfileDeleteEvent(0);
        // Blocks further presses while the request is pending, so one popup does not send two at
        // once.
        deleteButton.Interactable = false;
        descText.Content = DeletingDescription;
        UI.playerProfile = null;
        UI.isProfilePicUpdated = false;
        AccountDeletion.Request(World, failed: () =>
        {
            // The answer may come after the player has closed the popup, and its texts and button
            // must then be left alone.
            if (!IsAlive) return;
            descText.Content = FailedDescription;
            // The state is still FinalConfirmation, so the next press goes straight to a new
            // request.
            deleteButton.Interactable = true;
        });
    }

    public void KeepAccountButtonFunction()
    {
        // The step picks the event, the argument the button: 1 here for keeping, 0 in the delete
        // handler.
        if (state == DeletePopUpState.FinalConfirmation) Home.L2ProfileDeleteEvent(1);
        else Home.L1ProfileDeleteEvent(1);
        AudioManager.Instance?.Play("PlayerSelected");
        DependencyManager.instance?.ClosePopup();
    }

    public void CloseButtonFunction()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        DependencyManager.instance?.ClosePopup();
    }
}
