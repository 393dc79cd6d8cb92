/*
 * Plays a found match into a hand-built GameModeMatchmakingPanel and steps simulated time past it,
 * checking that the panel activates its own inactive card, fills in the heading and later
 * deactivates the card again.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Online;

public sealed class GameModeBannerTests : IDisposable
{
    readonly KitFixture kit = new();

    public void Dispose() => kit.World.Dispose();

    /// <summary>The hidden banner of the server's chosen mode shows when a match is found and leaves again.</summary>
    [Fact]
    public void TheModeBannerShowsWhenAMatchIsFoundAndLeavesAfterItsTime()
    {
        var card = kit.Screen.AddChild(new Node("Game mode"));
        var panel = card.Add(new GameModeMatchmakingPanel
        {
            icon = card.AddChild(new Node("Icon")).Add(new Image()),
            content = card.AddChild(new Node("Header")).Add(new Text()),
            contentDescription = card.AddChild(new Node("Description")).Add(new Text()),
        });
        // Switched off before the first step, so the later ActiveSelf check can pass only if
        // OnMatchFound activates the card.
        card.SetActive(false);
        kit.Step();

        panel.OnMatchFound(0);
        kit.Seconds(1);
        Assert.True(card.ActiveSelf);
        Assert.Contains("GAME MODE", panel.content.Content);
        // Three seconds after the call in all.
        kit.Seconds(2);
        Assert.False(card.ActiveSelf);
    }
}
