/*
 * Follows the game-mode panel through one visit on the booted home scene. The test builds a mode
 * button, opens the panel from it, switches modes, looks at an info page, closes the panel and
 * checks the button again. Two sets of switches are in play, both indexed by mode: what the server
 * offers, in GameModeData, and what the player has chosen, in GameModeSwitches. The steps depend
 * on their order, since mode 1 is switched off early and stays off to the end.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Ui;

public sealed class GameModePanelTests
{
    /// <summary>The modes the server offers are switched on and off on the panel, the last playable one stays on,
    /// each has an info page, and closing the panel brings the button above the tier list up to date.</summary>
    [Fact]
    public void TheModePanelSwitchesModesKeepsOnePlayableAndClosesBackToAnUpdatedButton()
    {
        // The offered modes are static, so they are saved here and put back in the finally block,
        // even when an assertion fails.
        var offered = GameModeData.activeGameMode;
        GameModeData.activeGameMode = [GameModeSwitches.Active, GameModeSwitches.Active, GameModeSwitches.Disabled];
        try
        {
            using var home = new HomeGame();
            var holder = new Node("Modes");
            var status = new Text();
            var button = new Button();
            var visual = new Node("Visual");
            var buttonNode = new Node("Mode button").With(holder, visual).With(new Node("Status").With(status))
                .With(button);
            home.Shell.Node.AddChild(buttonNode);
            var modes = buttonNode.Add(new TierGameMode
            {
                selectedModesHolder = holder,
                status = status,
                button = button,
                visual = visual,
            });
            // With two modes playable the status announces a random pick; it names the mode once a
            // single one is left.
            Assert.Contains("RANDOM", status.Content);

            modes.ShowModes();
            var panel = GameStartDependencyManager.Instance!.SubPanel!.GetInChildren<TierGameModePanel>()!;
            // The third mode is disabled by the server, so it gets no card.
            Assert.Equal(2, panel.cards.Count);

            panel.cards[1].checkButton.Press();
            Assert.Equal(0, GameModeSwitches.Switch(1));
            Assert.Equal([0], GameModeSwitches.Playable());
            Assert.StartsWith("<b><size=50><allcaps>Classic</allcaps>", status.Content);
            // Mode 0 is now the last playable one, so pressing its check must leave it on;
            // otherwise no mode would be left to play.
            panel.cards[0].checkButton.Press();
            Assert.Equal([0], GameModeSwitches.Playable());

            panel.cards[1].infoButton.Press();
            var info = home.World.Find<TierGameModeInfoPanel>()!;
            info.OnCloseButtonClick();
            home.Frames(30);
            Assert.Null(home.World.Find<TierGameModeInfoPanel>());

            panel.closeButton.Press();
            home.Frames(1);
            Assert.False(panel.IsAlive);
            // Pictures follow the player's switches, offered or not.
            Assert.Equal(["Mode 0", "Mode 2"], modes.activeModes.Select(m => m.Name));
        }
        finally
        {
            GameModeData.activeGameMode = offered;
        }
    }
}
