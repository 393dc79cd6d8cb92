using System.Diagnostics;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Hosting;
using Penalty.Services.Identity;
using Penalty.Testing;

namespace Penalty.Tests.Server.Robustness;

/// <summary>
/// The wheel's reward across a server killed outright between the spin and its claim: started again on the same
/// folder, the server pays the spun reward once, keeps the timer the spin set, and a claim made again pays nothing.
/// </summary>
public sealed class KilledSpinClaimTests
{
    static readonly DateTimeOffset Start = new(2026, 5, 4, 9, 0, 0, TimeSpan.Zero);
    const string SpinReason = "spin_reward";

    /// <summary>
    /// Killed with the reward waiting, the claim made after the restart; or killed once the claim has been written
    /// but before the player has read its reply, and the player, never answered, claims again after the restart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_spun_reward_is_paid_exactly_once_when_the_server_is_killed_before_its_claim_is_answered(
        bool claimWritten)
    {
        var folder = Directory.CreateTempSubdirectory("server-killed-spin-").FullName;
        var database = Path.Combine(folder, ServerOptions.DatabaseFile);
        try
        {
            var playing = Stopwatch.StartNew();
            IdentityCredential identity;
            string id;
            SpinWheelList wheel;
            UserDetails spun;
            using (var child = KilledServerChild.Start(folder, Start, out var port))
            using (KilledServerChild.Killed(child))
            {
                identity = await TestPlayer.SignInAsync(port);
                using var player = await TestPlayer.JoinAsync(port, identity: identity);
                player.GivesUpOnLoss = true;
                id = identity.UserId;
                wheel = SpinWire.Read(player.Ask(SpinList.Exchange.Command, SpinList.Request(id)));
                Assert.True(wheel.IsShowable);
                player.Client.Send(new ExtensionRequest(SpinInitiated.Exchange.Command,
                    SpinInitiated.Request(id, new SpinFlags(false, false))));
                // The start has no answer; a question after it is answered once the start has been played.
                player.Ask(DailyRewardDetails.Exchange.Command, DailyRewardDetails.Request(id));
                spun = Account(database, id);
                Assert.NotNull(spun.unclaimedSpinRewards);
                Assert.True(spun.timerForSpinList > 0, "The timed spin set no timer");

                if (claimWritten)
                {
                    player.Client.Send(new ExtensionRequest(ClaimSpinReward.Exchange.Command,
                        ClaimSpinReward.Request(id, new SpinFlags(false, false), false)));
                    var waited = Stopwatch.StartNew();
                    while (SpinRows(database, id).Count == 0)
                    {
                        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The claim was never written");
                        Thread.Sleep(1);
                    }
                }
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
            }
            var landed = SpinRows(database, id).Count;
            Assert.Equal(claimWritten ? 1 : 0, landed);
            Assert.Empty(LedgerAudit.Faults(database));

            var restart = Start + playing.Elapsed * KilledServerChild.Speed + TimeSpan.FromSeconds(1);
            using (var child = KilledServerChild.Start(folder, restart, out var port))
            using (KilledServerChild.Killed(child))
            {
                using var player = await TestPlayer.JoinAsync(port, identity: identity);
                var before = Account(database, id);
                // The game's own ask at login, before the claim: it must not draw over the spun reward.
                Assert.False(SpinWire.Read(player.Ask(SpinList.Exchange.Command, SpinList.Request(id))).IsShowable);

                var claim = ClaimSpinReward.ReadReply(player.Ask(ClaimSpinReward.Exchange.Command,
                    ClaimSpinReward.Request(id, new SpinFlags(false, false), false)));
                var after = Account(database, id);
                var rows = SpinRows(database, id);
                Assert.Single(rows);
                Assert.Null(after.unclaimedSpinRewards);
                Assert.Equal(spun.timerForSpinList, after.timerForSpinList);
                Assert.Equal(spun.timerForSpinList, claim.NextSpinTime);
                // A claim written before the kill was paid then; this one, its repeat, pays nothing more.
                if (wheel.Rewards[wheel.WinningIndex] is CurrencyReward won)
                    Assert.Equal(landed == 0 ? won.amount : 0, won.type == 0
                        ? after.currentCoins - before.currentCoins
                        : after.cash - before.cash);

                var again = ClaimSpinReward.ReadReply(player.Ask(ClaimSpinReward.Exchange.Command,
                    ClaimSpinReward.Request(id, new SpinFlags(false, false), false)));
                Assert.Empty(again.BagCards);
                Assert.Equal(rows, SpinRows(database, id));
                var last = Account(database, id);
                Assert.Equal((after.currentCoins, after.cash), (last.currentCoins, last.cash));
                Assert.Equal(spun.timerForSpinList, again.NextSpinTime);
                Assert.False(SpinWire.Read(player.Ask(SpinList.Exchange.Command, SpinList.Request(id))).IsShowable);
                Assert.Empty(LedgerAudit.Faults(database));
            }
        }
        finally
        {
            Penalty.Server.Storage.Database.ReleaseAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    static UserDetails Account(string database, string id) =>
        Json.Read<UserDetails>(LedgerAudit.Record(database, id)!)!;

    static List<LedgerAudit.Row> SpinRows(string database, string id) =>
        [.. LedgerAudit.Rows(database).Where(r => r.UserId == id && r.Reason == SpinReason)];
}
