using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>The banner that announces the mode the server chose for the match; it pops in and leaves after two
/// seconds.</summary>
public sealed class GameModeMatchmakingPanel : Component
{
    public const string contentFormat = "<b>GAME MODE<color=#C3FD50><br><size=50>{0}</color><br>";
    const float ShowSeconds = 2, PopSeconds = 0.25f, StartScale = 0.6f;

    public required Image icon { get; init; }
    public required Text content { get; init; }
    public required Text contentDescription { get; init; }

    public void OnMatchFound(int gameMode)
    {
        var k = Math.Clamp(gameMode, 0, GameModeContent.gameModeHeader.Count - 1);
        icon.Sprite = Art.Sprite(Icons.ModeIcons[k]);
        content.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, contentFormat,
            GameModeContent.gameModeHeader[k]);
        contentDescription.Content = GameModeContent.gameModeDesc[k];
        StopAllRoutines();
        // Shown before the routine starts: a hidden panel runs no routine.
        Node.SetActive(true);
        StartRoutine(Show());
    }

    IEnumerator Show()
    {
        Node.LocalScale = new System.Numerics.Vector3(StartScale, StartScale, 1);
        Node.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(ShowSeconds);
        Node.ScaleTo(0, PopSeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(PopSeconds);
        Node.SetActive(false);
    }
}
