/*
 * Seeds a private server's database with seven friends and one waiting gift, then has a random
 * player follow the claim errand through the running game. The sign-in must come first, because
 * the rows are written against the signed-in player's id. One clock drives the server, the frames
 * and the seeded rows. Success is read from the server's database, not from the screen.
 */
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Social;
using Penalty.Server.Storage;
using Penalty.Services.GameServer;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>The random player gets at what lies far down a list whose window is short.</summary>
public sealed class RandomPlayerReachTests
{
    /// <summary>With the banner up the friends tab's list shows about a row at a time: a gift from the last of
    /// seven friends is scrolled to and claimed in one go.</summary>
    [Fact]
    public void ClaimsTheGiftOfTheLastFriendInAShortList()
    {
        var folder = Path.Combine(Path.GetTempPath(), "reach-" + Guid.NewGuid().ToString("N"));
        var served = new ServedGame(folder, start: ServedGame.FridayBeforeTheRun);
        try
        {
            Scenario.Headless(game =>
            {
                PracticeDriving.ToHome(game, acceptAds: true);
                var driver = new LockstepDriver(game, served.Clock);
                // Waits up to 20 seconds of game time for the lobby zone; the user id is read only
                // after this.
                Assert.True(driver.Until(() =>
                    GameServerConnection.Connection?.CurrentZone == Penalty.Game.Net.LobbyConstants.UI_ZONE, 20));
                var me = DataManager.UIData.user_id!;
                // Whole UTC days since 1970 by the served clock, not the machine's: integer
                // division drops the hour the run starts into its day.
                var today = served.Clock.GetUtcNow().ToUnixTimeSeconds() / 86400;
                served.Server.Database.Write(tx =>
                {
                    for (var i = 0; i < 7; i++)
                    {
                        var id = "friend-" + i;
                        tx.AddIdentity(id, Identities.Anonymous, served.Clock);
                        tx.Save(new UserDetails { userId = id, userName = "F" + i, level = 3 + i }, served.Clock);
                        tx.Befriend(me, id, (int)FriendCategory.FRIEND_REQUEST, served.Clock);
                    }
                    // The loop's last id, i = 6, so the gift belongs to the seventh friend added.
                    return tx.AddGift("friend-6", me, today, served.Clock);
                });
                // At no less than 2 ms a frame, this gives the server at least 120 ms of real
                // time.
                driver.Frames(60);
                var player = new RandomPlayer(driver, served.Link, 5, roots: served.Server);
                player.Follow(Errands.All.First(e => e.Name == Errands.ClaimGift));
                // The result is dropped on purpose: a timeout falls through to the assertion,
                // which queries again and decides.
                driver.Until(() => served.Server.Database.Write(tx => tx.GiftsWaitingFor(me)).Count == 0, 5);
                Assert.Empty(served.Server.Database.Write(tx => tx.GiftsWaitingFor(me)));
                served.Stop();
            }, served.Options, served.CreateWorld, timeout: TimeSpan.FromMinutes(3));
        }
        finally
        {
            GameDriver.DeleteFolder(folder);
        }
    }
}
