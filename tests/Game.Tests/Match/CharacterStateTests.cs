/*
 * Checks what Player gives its subclasses: swapping input state components and showing the lag
 * sign. The state tests go through the player's state manager, while the sign tests call the
 * connection handlers directly and read the sign node. Which side is waited for comes from the
 * static IsMyTurn flag, so tests set it first and Dispose clears it.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Xunit;

namespace Penalty.Tests.Game.Match;

public sealed class CharacterStateTests : IDisposable
{
    readonly World world = new() { FailOnError = true };
    readonly TestPlayer player;

    sealed class TestPlayer : Player;

    sealed class Swipe : Component, ICharacterState
    {
        public bool On;
        public void EnableState() => On = true;

        public void DisableState()
        {
            On = false;
            // Destruction takes effect in the frame step, so the test runs a frame before asking
            // whether the old state is alive.
            Destroy(this);
        }
    }

    public CharacterStateTests()
    {
        world.MakeCurrent();
        var node = world.CreateScene("players").Add(new Node("player"));
        // The sign's node must be in place before GetReferences runs, as the tests then read it
        // through LowNetwork.
        node.AddChild(new Node("low network"));
        player = node.Add(new TestPlayer());
        player.AddStateManager();
        player.GetReferences();
    }

    [Fact]
    public void A_new_state_disables_the_old_one_which_removes_itself()
    {
        var states = player.stateManager!;
        var first = states.SetInputState<Swipe>();
        var second = states.SetInputState<Swipe>();
        world.Frame(0.02);

        Assert.False(first.IsAlive);
        Assert.Same(second, states.state);
        Assert.True(second.On);
        Assert.Single(player.Node.GetAll<Swipe>());

        states.IdleState();
        Assert.Null(states.state);
        // Going idle with no state set must be harmless.
        states.IdleState();
        Assert.Null(states.state);
    }

    /// <summary>
    /// False means the connection is lost. The player's own loss shows only when it is not their
    /// turn, the opponent's only when it is.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    public void The_lag_sign_shows_for_the_side_whose_connection_lags(bool myTurn, bool active, bool opponent,
        bool shown)
    {
        DataManager.GamePlayData.IsMyTurn = myTurn;
        player.LowNetwork!.SetActive(false);
        if (opponent) player.LowNetworkOpponent(new SetActiveEventArgs(active));
        else player.LowNetworkPlayer(new SetActiveEventArgs(active));
        Assert.Equal(shown, player.LowNetwork.ActiveSelf);
    }

    [Fact]
    public void Other_arguments_leave_the_lag_sign_alone()
    {
        DataManager.GamePlayData.IsMyTurn = false;
        // The sign starts visible on the turn where the player's own news counts, so a wrongly
        // handled argument could hide it.
        player.LowNetwork!.SetActive(true);
        player.LowNetworkPlayer(EventArgs.Empty);
        player.LowNetworkPlayer(null);
        Assert.True(player.LowNetwork.ActiveSelf);
    }

    public void Dispose()
    {
        DataManager.GamePlayData.IsMyTurn = false;
        world.Dispose();
    }
}
