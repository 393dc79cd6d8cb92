/*
 * Shows the rules of one game mode in a popup. Build puts a page for each entry of Rules into the
 * dialog, with an empty heading; the caller opens the dialog and then calls ShowInfoPanel, which
 * names the mode and leaves its page visible.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Ui;

/// <summary>The rules of one game mode: a frame with its heading and close button over one page per mode, of
/// which the mode's own shows.</summary>
public sealed class TierGameModeInfoPanel : Component
{
    /// <summary>
    /// The index is the game mode's number, so the order must match GameModeContent.gameModeHeader.
    /// A mode with no entry here would show a heading and no page.
    /// </summary>
    static readonly string[] Rules =
    [
        "Take five shots and keep five. Most goals wins; level after five, it goes to sudden death.",
        "Targets hang in the goal. Hit the most targets in five strikes; a goal that misses them scores nothing.",
        "Score two goals in a row before your rival does. Every miss starts your row again.",
    ];

    public required Text heading { get; init; }
    public required Button closeButton { get; init; }
    public required Node[] pages { get; init; }

    public void ShowInfoPanel(int gameMode)
    {
        World.Log.Info("Show info panel called");
        // Clearing first keeps a single close listener however often the panel is shown.
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(OnCloseButtonClick);
        heading.Content = string.Format(CultureInfo.InvariantCulture, "{0} - Rules",
            Core.GameModeContent.gameModeHeader[gameMode]);
        for (var k = 0; k < pages.Length; k++) pages[k].SetActive(k == gameMode);
    }

    public void OnCloseButtonClick()
    {
        // The component sits on the dialog's root, so Node is the same node that was opened as the
        // popup.
        DependencyManager.instance?.ClosePopup(Node);
        AudioManager.Instance?.Play(AudioConstants.BACK);
    }

    public static Node Build()
    {
        var close = Ui.CloseButton(out var closeButton);
        var title = Ui.Heading("", Look.SubheadingSize);
        var frame = Ui.Row(close, title);
        var pages = Rules.Select(text => Ui.Body(text).Prefer(800, 200)).ToArray();
        var dialog = Ui.Dialog(frame, pages);
        dialog.Add(new TierGameModeInfoPanel
        {
            heading = title.Require<Text>(),
            closeButton = closeButton,
            pages = pages,
        });
        return dialog;
    }
}
