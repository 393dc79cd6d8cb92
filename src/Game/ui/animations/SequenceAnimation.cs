using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Ui;

/// <summary>
/// The matchmaking screen's closing sequence: the opponent-found timeline, and the match-start timer that the
/// timeline starts at its marked point, which empties its ring over the countdown and then loads the match.
/// The timer text is the second child's fourth child; its ring is the first child of the text's first child.
/// </summary>
public sealed class SequenceAnimation : Component, IAudioListener
{
    public const string TimerKey = "MATCH_START_TIME";
    const int Seconds = 1;

    public TimelineAsset? opponentFoundAsset;
    public TimelinePlayer? playableDirector;
    public Text? timerText;

    public void OpponentFoundAnimation()
    {
        playableDirector = Node.Get<TimelinePlayer>();
        if (playableDirector is null) return;
        playableDirector.Asset = opponentFoundAsset;
        AudioManager.Instance?.Play(AudioConstants.PLAYER_SELECTED);
        playableDirector.Stop();
        playableDirector.Play();
    }

    public void StartTimer() => StartRoutine(TimerLerp());

    /// <summary>The opponent-found timeline reaches these by name.</summary>
    protected override void DeclareOperations(Operations operations)
    {
        operations.Add(nameof(StartTimer), StartTimer);
        operations.Add(nameof(PlayAttributeDisplayAudio), PlayAttributeDisplayAudio);
    }

    public void PlayAttributeDisplayAudio() => AudioManager.Instance?.Play(AudioConstants.ATTRIBUTE_DISPLAY);

    public void OnAudioPlay(string clip)
    {
    }

    IEnumerator TimerLerp()
    {
        timerText = Node.Children[1].Children[3].Require<Text>();
        var fill = timerText.Node.Children[0].Children[0].Require<Image>();
        yield return null;
        const int total = Seconds;
        var value = Seconds;
        var elapsed = 0f;
        fill.FillAmount = 1;
        while (elapsed < Seconds)
        {
            timerText.Content = TimerText(value);
            value = (int)MathF.Ceiling(total * (1 - Math.Clamp(elapsed / total, 0, 1)));
            fill.FillAmount = 1 - elapsed / total;
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // Empty while the match loads: the last sliver of a radial fill would stand as a stray tick.
        fill.FillAmount = 0;
        GameSceneManager.Instance?.LoadGamePlay();
    }

    string TimerText(int seconds) => World.TryService<StringTable>() is { } table && table.Contains(TimerKey)
        ? table.Get(TimerKey, ("t", seconds))
        : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
