using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Match;

/// <summary>
/// The match's pause dialog. It only asks: the match, its rings and its messages go on behind it. Keep playing and
/// close shut it; quit forfeits the match, and its label turns to "Quitting" with running dots until the scene goes.
/// </summary>
public sealed class MatchPauseMenu : Component
{
    public const string QuittingWord = "Quitting";
    const float DotSeconds = 0.25f;

    /// <summary>The analytics options of the pause event.</summary>
    public const int KeepPlaying = 0, QuitGame = 1, CloseButton = 2;

    public required Button closeButton { get; init; }
    public required Button quitMatchButton { get; init; }
    public required Button keepPlayingButton { get; init; }
    public required Text quitButtonText { get; init; }

    public Action? closeAction { get; set; }
    public Action? quitAction { get; set; }
    public Action<int>? analyticsGamePlay { get; set; }

    public bool Quitting { get; private set; }

    protected override void Awake()
    {
        keepPlayingButton.OnClick.AddListener(() => Close(AudioConstants.NAVIGATION, KeepPlaying));
        closeButton.OnClick.AddListener(() => Close(AudioConstants.BACK, CloseButton));
        quitMatchButton.OnClick.AddListener(Quit);
    }

    void Close(string sound, int option)
    {
        AudioManager.Instance?.Play(sound);
        analyticsGamePlay?.Invoke(option);
        closeAction?.Invoke();
    }

    public void Quit()
    {
        if (Quitting) return;
        Quitting = true;
        if (AudioManager.Instance is { } audio)
        {
            audio.Play(AudioConstants.BACK);
            audio.StopStatic(AudioConstants.STADIUM_AMBIANCE);
            audio.DestroyAudioImmediately();
        }
        analyticsGamePlay?.Invoke(QuitGame);
        StartRoutine(new EllipsesAnimation(quitButtonText, QuittingWord, DotSeconds).AnimateText());
        quitAction?.Invoke();
    }
}
