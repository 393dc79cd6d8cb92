using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Ads;

/// <summary>
/// What both rating popups share: the opening sound, the submit and close buttons, and one close however the
/// player leaves it (the close button, a tap outside, the back key), which runs the popup's own close once.
/// </summary>
public abstract class RatePopup : Component, IPopupDismissHandler
{
    bool done;

    public required Button SubmitButton { get; init; }
    public required Button CloseButton { get; init; }

    public bool IsDone => done;

    protected override void Start()
    {
        AudioManager.Instance?.Play(AudioConstants.POP_UP);
        CloseButton.OnClick.AddSingleEvent(ClosePanel);
        SubmitButton.OnClick.AddSingleEvent(SubmitButtonClicked);
    }

    public void OnDismissRequested() => ClosePanel();

    public void ClosePanel()
    {
        if (done) return;
        done = true;
        AudioManager.Instance?.Play(AudioConstants.BACK);
        OnClosed();
        DependencyManager.instance?.ClosePopup(Node);
    }

    public void SubmitButtonClicked()
    {
        if (done) return;
        done = true;
        GameLog.Info("Rate App Submit Button Called");
        OnSubmitted();
        DependencyManager.instance?.ClosePopup(Node);
    }

    protected abstract void OnClosed();

    protected abstract void OnSubmitted();
}
