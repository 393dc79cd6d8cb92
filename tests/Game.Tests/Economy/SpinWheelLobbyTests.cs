using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using Penalty.Server.Content;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;
using Penalty.Tests.Game.Net;

namespace Penalty.Tests.Game.Economy;

/// <summary>The wheel between the device and the real server, across a start of the game.</summary>
public sealed class SpinWheelLobbyTests : IDisposable
{
    public void Dispose()
    {
        SpinWheelScreen.FreeWheelWaiting = false;
        DataManager.UIData.IsFreeRewardSpin = false;
    }

    static UserDetails Stored(LobbyGame game) =>
        game.Server!.Database.Write(tx => tx.Find(DataManager.UIData.user_id!)!);

    [Fact]
    public void A_free_rewards_wheel_left_unspun_in_an_earlier_run_readies_the_home_button_and_its_tap_brings_the_same_draw()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        // An earlier run won a wheel as a free reward and was closed before it turned: the server keeps the draw.
        // The timed spin is hours away, so only that wheel can make the button ready.
        var table = ServerContent.Load(ServerContent.DefaultFolder).DailyRewards.wheel;
        var draw = Wheel.Draw(table, Wheel.FreeReward);
        game.Server!.Database.Write(tx =>
        {
            var account = tx.Find(DataManager.UIData.user_id!)!;
            account.totalMatchPlayed = 1;
            account.isNewPlayer = false;
            account.timerForSpinList = DateTimeOffset.UtcNow.AddHours(3).ToUnixTimeMilliseconds();
            tx.Save(account, TimeProvider.System);
            tx.SaveDraw(account.userId!, draw);
            return 0;
        });
        game.KillAndStartAgain();
        // What the device knew of the wheel went with the process.
        SpinWheelScreen.FreeWheelWaiting = false;
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn && Penalty.Game.Ui.TabSwitch.Instance is not null, "the home");
        Penalty.Game.Ui.TabSwitch.Instance!.ShowHome();

        game.RealUntil(() => SpinWheelButton.Instance is { isReadyToSpin: true }, "the button ready for the wheel");
        // The login's ask opens nothing by itself.
        game.RealSeconds(1);
        Assert.Null(SpinWheelManager.Instance);
        Assert.True(SpinWheelButton.Instance!.spinNowLabel.ActiveSelf);

        SpinWheelButton.Instance.SpinButtonFunction();
        game.RealUntil(() => SpinWheelManager.Instance is not null, "the wheel");
        Assert.True(DataManager.UIData.IsFreeRewardSpin);
        Assert.Equal(draw.Winning, DataManager.UIData.spinRewardFinalIndex);
        Assert.Equal(Wheel.Read(draw).Rewards.Count, DataManager.UIData.spinRewards!.Count);
        // Nothing was drawn again, and the timed spin is where it was.
        Assert.Equal(draw.DrawId, game.Server.Database.Write(tx => tx.Draws(DataManager.UIData.user_id!))
            .Single(d => d.Source == Wheel.FreeReward).DrawId);
        Assert.True(Stored(game).timerForSpinList > DateTimeOffset.UtcNow.AddHours(2).ToUnixTimeMilliseconds());
    }
}
