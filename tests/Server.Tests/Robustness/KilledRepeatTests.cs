/*
 * Runs a table of grants through two starts of one server folder. In the first, each entry of
 * Grants prepares its player and returns a claim, which is sent once; in the second the same claim
 * is sent again by the same player. A claim is a function of a Seat, because the port, the
 * database object and the connection all differ after the restart, while what identifies the grant
 * is captured during Prepare. Holdings taken around the claims decide the outcome, and LedgerAudit
 * checks the books after each start.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Content;
using Penalty.Server.Hosting;
using Penalty.Server.Lobby.Progress;
using Penalty.Server.Storage;
using Penalty.Services.Identity;
using Penalty.Testing;

namespace Penalty.Tests.Server.Robustness;

/// <summary>
/// Every kind of grant the server makes, each made once for a player of its own, then the server killed outright
/// and started again on the same folder with its clock set back to where the first start began, and each claim
/// sent again as a device that never heard its answer would: the second time grants nothing, and every player
/// owns what their rows add up to.
/// </summary>
public sealed class KilledRepeatTests
{
    /// <summary>
    /// Given to both starts as their time, and used for the dates that the preparations write
    /// themselves.
    /// </summary>
    static readonly DateTimeOffset Start = new(2026, 5, 4, 9, 0, 0, TimeSpan.Zero);
    static readonly ServerContent Content = ServerContent.Load(ServerContent.DefaultFolder);
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>A kind's player in one start of the server.</summary>
    sealed record Seat(int Port, Database Database, TestPlayer Lobby)
    {
        public string Id => Lobby.UserId;

        public ParamObject Ask(LobbyExchange exchange, ParamObject body) =>
            Lobby.Ask(exchange.Command, body, exchange.Name);

        /// <summary>
        /// Edits the account straight in the database file, beside the running server, to reach
        /// states that would take long to play for. The account must already exist.
        /// </summary>
        public void Change(Action<UserDetails> change) => Database.Write(tx =>
        {
            var account = tx.Find(Id)!;
            change(account);
            tx.Save(account, TimeProvider.System);
        });
    }

    /// <summary>One kind of grant: <see cref="Prepare"/> makes it due for the seat's player in the first start and
    /// returns the claim, which is sent once there and once again after the kill.</summary>
    sealed record Grant(string Name, Func<Seat, Task<Func<Seat, Task>>> Prepare)
    {
        /// <summary>
        /// Failure messages print the grant, and the record's own text would add the function's
        /// type to the name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Turns a plain ask into a claim. The reply is dropped on purpose: what the player owns
    /// afterwards is the judge, not what the server says.
    /// </summary>
    static Func<Seat, Task> Sends(Func<Seat, ParamObject> ask) => s =>
    {
        ask(s);
        return Task.CompletedTask;
    };

    /// <summary>
    /// For preparations that have nothing to await, so that they need not be async themselves.
    /// </summary>
    static Task<Func<Seat, Task>> Ready(Func<Seat, ParamObject> ask) => Task.FromResult(Sends(ask));

    /// <summary>
    /// Each entry's place in this array also indexes the identities, claims and holdings in the
    /// test, so all of them must follow the one order.
    /// </summary>
    static readonly Grant[] Grants =
    [
        new("store gems, by the order", async s =>
        {
            // Bought and signed only once, here. The claim captures the notice's text, so the
            // second start hears of the very same order and not of a new one.
            var order = await BuyInStore(s, "penalty.gems.50");
            var notice = SignedNotice(s, new StoreNotice(order, s.Id, "penalty.gems.50", 1));
            return async seat =>
            {
                // The one order is reported from two sides, by the device and by the store, and
                // both reports belong to the claim that is repeated.
                seat.Ask(ShopTransaction.Exchange, ShopTransaction.Request(seat.Id, "gems_s", 4, 1,
                    ShopTransaction.Succeeded));
                // The store telling the server again of the same order.
                using var told = await Http.PostAsync(At(seat, "/store-notices"),
                    new StringContent(notice, Encoding.UTF8, "application/json"));
                // Holds in both starts: a notice of an order already paid out must still be
                // accepted, though it grants nothing.
                Assert.Equal(200, (int)told.StatusCode);
            };
        }),
        new("a season tier, by tier and side", s =>
        {
            // Asked before the write below, which needs the player's season place to exist.
            s.Ask(SeasonDetails.Exchange, SeasonDetails.Request(s.Id));
            s.Database.Write(tx => tx.SaveSeasonPlace(s.Id, tx.FindSeasonPlace(s.Id)! with { Level = 1 }));
            return Ready(seat => seat.Ask(ClaimSeasonReward.Exchange, ClaimSeasonReward.Request(seat.Id,
                new(SeasonRewardPremiumType.FREE_REWARD, 0, false))));
        }),
        new("a challenge, by its id", s =>
        {
            var row = Content.Challenges.Daily("play3")!;
            // Guards the choice of challenge: should the content make it premium, the test stops
            // here rather than at a puzzling claim.
            Assert.False(row.premium);
            string id = "";
            s.Database.Write(tx =>
            {
                // Stands at the moment the server's own clock was started from, so that both work
                // out the same day.
                var clock = new ManualClock(Start);
                var day = ChallengeBook.Day(clock);
                // The day's challenges are set up first and then deleted, so that the one added
                // below is the player's only daily row.
                ChallengeBook.Today(tx, s.Id, Content.Challenges, clock);
                tx.Run("DELETE FROM daily_challenges WHERE user_id = $user", ("$user", s.Id));
                // The id joins the day and the challenge: day 5 and a row id of play3 would give
                // d5-play3.
                id = $"d{day}-{row.id}";
                tx.AddDaily(s.Id, day, new DailyRecord(id, row.id, 0, 0, row.parts, false));
            });
            return Ready(seat => seat.Ask(ClaimRewardsForChallenge.Exchange,
                ClaimRewardsForChallenge.Request(seat.Id, id)));
        }),
        new("a friend's gift, by the friend and the day", async s =>
        {
            using var friend = await TestPlayer.JoinAsync(s.Port);
            s.Database.Write(tx => tx.Befriend(s.Id, friend.UserId, (int)FriendCategory.FRIEND_REQUEST,
                TimeProvider.System));
            Assert.True(Gifts.ReadSendReply(friend.Ask(Gifts.Send.Command,
                Gifts.Request(Gifts.Send, friend.UserId, s.Id, 5), Gifts.Send.Name)).Sent);
            // The friend's connection is closed when this preparation returns, so the claim keeps
            // only the id.
            var from = friend.UserId;
            return Sends(seat => seat.Ask(Gifts.Claim, Gifts.Request(Gifts.Claim, seat.Id, from, 5)));
        }),
        new("free coins, by their due time", _ => Ready(seat => seat.Ask(FreeCoins.Exchange,
            FreeCoins.Request(seat.Id)))),
        new("a free reward, by the reward before it", s =>
        {
            s.Change(a => a.totalMatchPlayed = 1);
            // Taken as at least 1, so a player at level 0 asks for one level's coins and not for
            // none. The amount is fixed here, and the repeat asks for the same.
            var level = Math.Max(1, s.Database.Read(tx => tx.Find(s.Id)!.level));
            return Ready(seat => seat.Ask(ClaimFreeReward.Exchange, ClaimFreeReward.Request(seat.Id,
                new FreeRewardObject(FreeRewardKind.Coins, level * FreeRewardKind.CoinsPerLevel, "", ""))));
        }),
        new("the wheel, by its draw", s =>
        {
            // The wheel must be on offer before it is started; a failure here points at the
            // preparation and not at the claim.
            Assert.True(SpinWire.Read(s.Ask(SpinList.Exchange, SpinList.Request(s.Id))).IsShowable);
            var flags = new SpinFlags(false, false);
            s.Lobby.Client.Send(new ExtensionRequest(SpinInitiated.Exchange.Command,
                SpinInitiated.Request(s.Id, flags)));
            // The start has no answer; a question after it is answered once the start has been played.
            s.Ask(DailyRewardDetails.Exchange, DailyRewardDetails.Request(s.Id));
            return Ready(seat => seat.Ask(ClaimSpinReward.Exchange, ClaimSpinReward.Request(seat.Id, flags, false)));
        }),
        new("an achievement's bag, by the achievement and its claim", s =>
        {
            var row = Content.Challenges.Achievement("veteran")!;
            // Sets the progress to the row's full number of parts, so the achievement is due
            // without being played for.
            s.Database.Write(tx => tx.SetAchievement(s.Id, row.id, row.parts, 0));
            return Ready(seat => seat.Ask(BagOpenOnAchievement.Exchange,
                BagOpenOnAchievement.Request(seat.Id, row.id, row.parts)));
        }),
        new("a board's rank reward, by its notification", s =>
        {
            var reward = new LeaderRewardBag { bagName = "PRO", rank = 1, leaderBoardType = 0, xp = 40 };
            // The id is known only once the notification is stored. Single holds because the
            // player is new and has no other open notification of this type.
            var id = s.Database.Write(tx =>
            {
                tx.AddNotification(s.Id, (int)NotificationType.LEADERBOARD_REWARD, Json.Write(reward), long.MaxValue);
                return tx.OpenNotifications(s.Id, (int)NotificationType.LEADERBOARD_REWARD, 0).Single().Id;
            });
            var text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return Ready(seat => seat.Ask(ClaimLeaderReward.Exchange, ClaimLeaderReward.Request(seat.Id, text, 1)));
        }),
        new("an upgrade, by the item and its level", s =>
        {
            var ball = s.Database.Read(tx => tx.Find(s.Id)!).ballDetails!.selectedBall!.id!;
            // The cards for one level and not the next.
            s.Change(a => a.ballDetails!.ballDetailsContent!.First(b => b.id == ball).attributeCardsCount = 3);
            return Ready(seat => seat.Ask(CustomisationTransaction.Exchange,
                CustomisationTransaction.Request(seat.Id, ball)));
        }),
        new("the day's reward, by its day", s =>
        {
            var (_, strip) = DailyRewardDetails.ReadReply(s.Ask(DailyRewardDetails.Exchange,
                DailyRewardDetails.Request(s.Id)));
            // Captured from the first start's strip. Reading the strip again after the restart
            // could name another day, and the claim would no longer be a repeat.
            var index = strip!.index;
            return Ready(seat => seat.Ask(ClaimDailyReward.Exchange, ClaimDailyReward.Request(seat.Id, index)));
        }),
        new("a bag's cards, by the bag", s =>
        {
            var bag = Guid.NewGuid().ToString("N");
            // Replaces the player's whole shelf with one bag that is already READY, so no unlock
            // has to be waited for.
            s.Change(a => a.bagDetails = new BagDetails(1, [new BagDetailsContent(1, bag, "BASIC bag", "BASIC", "",
                Start.ToString("O"), 0, "", (int)BagStatuses.READY, "0", 100, 1)], null, []));
            return Ready(seat => seat.Ask(ReadCardsDetails.Exchange, ReadCardsDetails.Request(seat.Id, 1, bag, "")));
        }),
    ];

    [Fact]
    public async Task Every_grant_claimed_again_after_a_kill_and_a_restart_grants_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("server-killed-repeat-").FullName;
        var path = Path.Combine(folder, ServerOptions.DatabaseFile);
        try
        {
            var identities = new IdentityCredential[Grants.Length];
            var claims = new Func<Seat, Task>[Grants.Length];
            var granted = new Holdings[Grants.Length];
            // The second using kills the server if a check inside the block throws; after the
            // normal kill below it finds the process gone.
            using (var child = KilledServerChild.Start(folder, Start, out var port))
            using (KilledServerChild.Killed(child))
            {
                var database = new Database(path);
                for (var i = 0; i < Grants.Length; i++)
                {
                    identities[i] = await TestPlayer.SignInAsync(port);
                    using var player = await TestPlayer.JoinAsync(port, identity: identities[i]);
                    var seat = new Seat(port, database, player);
                    claims[i] = await Grants[i].Prepare(seat);
                    // Taken after Prepare, which may write rows of its own: only what the claim
                    // itself adds may count as the grant.
                    var before = Holdings.Of(database, seat.Id);
                    await claims[i](seat);
                    granted[i] = Holdings.Of(database, seat.Id);
                    Assert.True(granted[i].Rows.Count > before.Rows.Count, $"{Grants[i]}: the first claim granted nothing");
                }
                child.Kill(entireProcessTree: true);
                // The process must be gone before the audit, so that it reads files nobody is
                // writing any more.
                await child.WaitForExitAsync();
            }
            Assert.Empty(LedgerAudit.Faults(path));

            // Collected rather than asserted one by one, so that a single run names every grant
            // that was paid twice.
            var faults = new List<string>();
            using (var child = KilledServerChild.Start(folder, Start, out var port))
            using (KilledServerChild.Killed(child))
            {
                var database = new Database(path);
                for (var i = 0; i < Grants.Length; i++)
                {
                    using var player = await TestPlayer.JoinAsync(port, identity: identities[i]);
                    var seat = new Seat(port, database, player);
                    // Checked before the repeat: the kill must have lost nothing, and joining
                    // again must have added nothing. Otherwise the comparison below could blame
                    // the claim for it.
                    Assert.Equal(granted[i], Holdings.Of(database, seat.Id));
                    await claims[i](seat);
                    var again = Holdings.Of(database, seat.Id);
                    // This is the record's own comparison, so a new ledger row counts as a fault
                    // even when the balances and items stay the same.
                    if (again != granted[i]) faults.Add($"{Grants[i]}: claimed again, {granted[i]} became {again}");
                }
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
            Assert.Empty(LedgerAudit.Faults(path));
        }
        finally
        {
            Database.ReleaseAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What a player owns and what was written for it: the balances, the ledger rows and the items.
    /// </summary>
    sealed record Holdings(long Coins, long Gems, string Items, IReadOnlySet<LedgerAudit.Row> Rows)
    {
        /// <summary>
        /// Reads the account, the items and the ledger in one call to the database, so that the
        /// three belong to the same moment.
        /// </summary>
        public static Holdings Of(Database database, string id) => database.Read(tx =>
        {
            var account = tx.Find(id)!;
            var items = string.Join(",", tx.Inventory(id).Select(i => $"{i.consumableId}x{i.consumableCount}"));
            var rows = tx.Query("SELECT reason, for_key, coins, gems FROM ledger WHERE user_id = $user",
                r => new LedgerAudit.Row(id, r.GetString(0), r.GetString(1), r.GetInt64(2), r.GetInt64(3)),
                ("$user", id));
            return new Holdings(account.currentCoins, account.cash, items, rows.ToHashSet());
        });

        /// <summary>
        /// Written by hand because a record compares a set by reference, and two readings of the
        /// same rows would then never be equal.
        /// </summary>
        public bool Equals(Holdings? other) => other is not null && (Coins, Gems, Items) == (other.Coins, other.Gems,
            other.Items) && Rows.SetEquals(other.Rows);

        /// <summary>
        /// Uses only the number of rows, which agrees with Equals, since equal sets have equal
        /// counts.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Coins, Gems, Items, Rows.Count);

        public override string ToString() => $"{Coins} coins, {Gems} gems, items [{Items}], {Rows.Count} rows";
    }

    /// <summary>
    /// Takes the port from the seat, so a claim made in the first start reaches the second server
    /// when it is repeated.
    /// </summary>
    static Uri At(Seat seat, string path) => new($"http://127.0.0.1:{seat.Port}{path}");

    /// <summary>Buys one unit of a store product with the player's token; the order's id.</summary>
    static async Task<string> BuyInStore(Seat seat, string product)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, At(seat, "/store/purchase"))
        {
            Content = new StringContent(Json.Write(new StorePurchaseRequest(product, "payload", 1)), Encoding.UTF8,
                "application/json"),
        };
        message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", seat.Lobby.Identity.Token);
        using var answer = await Http.SendAsync(message);
        answer.EnsureSuccessStatusCode();
        // Single makes this good for one purchase per player: with a second order in the table it
        // throws.
        return seat.Database.Read(tx => tx.Query("SELECT order_id FROM store_orders WHERE user_id = $user",
            r => r.GetString(0), ("$user", seat.Id))).Single();
    }

    /// <summary>A notice as the store signs it, with the store key the server keeps in its data folder.</summary>
    static string SignedNotice(Seat seat, StoreNotice notice)
    {
        // The key file lies beside the database, so the server must have started on this folder
        // before a notice can be signed.
        using var key = ECDsa.Create();
        key.ImportPkcs8PrivateKey(File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(seat.Database.Path)!,
            Penalty.Server.Store.StoreKey.FileName)), out _);
        // Serialised once, and the same string is both signed and sent. Text written out afresh
        // could differ in a byte and no longer match its signature.
        var text = Json.Write(notice);
        return Json.Write(new SignedText(text, StoreSignature.Sign(key, text)));
    }
}
