/*
 * Runs the flying currency icons from launch to landing: CurrencyLerping with its icon pools and
 * two counting texts, the separate CurrencySpawner, and the helper that keeps objects across scene
 * loads. The constructor adds the pool manager to the scene, puts a reward text in the middle of
 * the screen and a balance text near its upper left, and adds the animation. Tests begin a run
 * through Start, move the kit's clock on with Seconds, then read the pool counts, the texts and
 * the two completion fields that the run's callback writes.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Economy;

namespace Penalty.Tests.Game.Ui;

public sealed class CurrencyFlyTests : IDisposable
{
    readonly KitFixture kit = new();
    readonly CurrencyLerping fly;
    readonly Text reward;
    readonly Text balance;
    int completions;
    /// <summary>
    /// Stays at -1 until a run completes, so a callback that did not run cannot pass the check on
    /// the elapsed time.
    /// </summary>
    double completedAt = -1;

    public CurrencyFlyTests()
    {
        kit.Scene.Add(CurrencyPoolManager.Create());
        var start = new Node("Reward").With(new Text()).Place(new Vector2(0.5f), new Vector2(300, 100));
        var end = new Node("Balance").With(new Text()).Place(new Vector2(0.2f, 0.95f), new Vector2(300, 100));
        kit.Screen.With(start, end);
        fly = kit.Screen.Add(new CurrencyLerping());
        reward = start.Require<Text>();
        balance = end.Require<Text>();
        kit.Step();
    }

    CurrencyPoolManager Pools => CurrencyPoolManager.Instance!;

    /// <summary>
    /// Starts a run that takes the reward text from the amount down to 0 and the balance text from
    /// before up to before plus amount, 1000 to 1250 by default. The result tells whether the run
    /// was accepted. The pool size of 20 is the figure the pool counts are checked against later.
    /// </summary>
    bool Start(int amount = 250, long before = 1000, bool coins = true) => fly.StartLerping(
        new CurrencyLerpInfoModel(reward, balance, amount, 0, before, () =>
        {
            completions++;
            completedAt = kit.World.Time.Now;
        }, isCoin: coins, poolSize: 20),
        kit.Screen.Add(new NormalCurrencyTextAnimation()), reward.Rect, balance.Rect,
        CurrencyLerping.SpawnType.Circular);

    [Fact]
    public void ARunLaunchesTenIconsThatLandOnTheCounterAndCompletesAfterAboutTwoSeconds()
    {
        var began = kit.World.Time.Now;
        Assert.True(Start());
        // A second start during a run is refused, and the single completion below shows that the
        // refusal left the first run undisturbed.
        Assert.False(Start());
        kit.Seconds(0.5);
        // Ten icons leave over about one second, so roughly five are in the air after half a
        // second; the range allows one either way.
        Assert.InRange(Pools.GetActiveCoinCount(), 4, 6);
        kit.Seconds(3);
        Assert.Equal(1, completions);
        Assert.InRange(completedAt - began, 1.9, 2.2);
        Assert.Equal(0, Pools.GetActiveCoinCount());
        // The pool was filled to its full 20 although ten icons flew, and the flown ones have gone
        // back to it.
        Assert.Equal(20, Pools.GetAvailableCoinCount());
        Assert.False(fly.isLerping);
    }

    [Fact]
    public void AGemRunFliesIconsOfTheGemPoolAndGivesThemAllBack()
    {
        Start(coins: false);
        kit.Seconds(0.5);
        Assert.InRange(Pools.GetActiveGemCount(), 4, 6);
        // A gem run must not touch the coin pool: with no coin run before it, that pool has not
        // even been filled.
        Assert.Equal((0, 0), (Pools.GetActiveCoinCount(), Pools.GetAvailableCoinCount()));
        kit.Seconds(3);
        Assert.Equal(1, completions);
        Assert.Equal((0, 20), (Pools.GetActiveGemCount(), Pools.GetAvailableGemCount()));
    }

    [Fact]
    public void TheRewardCountsDownWhileTheBalanceCountsUp()
    {
        Start(250, 1000);
        kit.Seconds(0.5);
        // The count is somewhere between 1,000 and 1,250 at this point. The text groups thousands
        // with commas, which have to go before it can be parsed.
        Assert.InRange(int.Parse(balance.Content.Replace(",", "")), 1050, 1200);
        kit.Seconds(3);
        Assert.Equal("<sprite=0> 0", reward.Content);
        Assert.Equal("1,250", balance.Content);
    }

    [Fact]
    public void AFinishedCountStopsTheLaunches()
    {
        // Asks for more icons than can leave before the count ends, so it is the finished count
        // that has to stop the launches. The pool must then hold no more than the 20 it was filled
        // with.
        fly.numberOfCoins = 40;
        Start();
        kit.Seconds(4);
        Assert.Equal(1, completions);
        Assert.True(Pools.GetAvailableCoinCount() <= 20, "no more icons were made than one second of launches");
    }

    [Fact]
    public void PoolsGrowOnlyWhenARunAsksForMore()
    {
        Assert.Equal((0, 0), (Pools.GetActiveGemCount(), Pools.GetAvailableGemCount()));
        Pools.InitializeGemPool(20);
        // The size asked for is a total, not an addition: a second 20 changes nothing, and 25 adds
        // the five that are missing.
        Pools.InitializeGemPool(20);
        Assert.Equal(20, Pools.GetAvailableGemCount());
        Pools.InitializeGemPool(25);
        Assert.Equal(25, Pools.GetAvailableGemCount());
    }

    [Fact]
    public void TheSpawnerFliesTheRememberedNumberOfIconsOfAKindToItsEndAndEachGoesOnArrival()
    {
        // Both arrays are indexed by the kind of currency, so kind 1 uses the second template and
        // flies to the balance.
        var node = new Node("Spawner").Place(new Vector2(0.5f), new Vector2(10, 10)).With(new CurrencySpawner
        {
            currencyTemplates = [Icon, Icon],
            endPositions = [reward.Rect, balance.Rect],
        });
        kit.Screen.With(node);
        var spawner = node.Require<CurrencySpawner>();
        kit.Step();
        IEnumerable<CurrencyElement> Flying() => spawner.Node.Children.Select(c => c.Get<CurrencyElement>()!);

        spawner.SuccesfullTransaction(1, 500);
        // No number of icons has been remembered yet, so a successful transaction has nothing to
        // fly.
        Assert.Empty(Flying());
        spawner.SpawnCurrency(new Vector2(5, -5), 3);
        Assert.Contains("startPos: " + new Vector2(5, -5), kit.World.Log.Lines);
        // Kind 2 lies past the end of the two-entry arrays. It must fly nothing, and must leave
        // the remembered three icons for the next call.
        spawner.SuccesfullTransaction(2, 500);
        Assert.Empty(Flying());

        // An amount of 0 still flies three icons, as their number comes from SpawnCurrency and not
        // from the amount.
        spawner.SuccesfullTransaction(1, 0);
        var icons = Flying().ToList();
        Assert.Equal(3, icons.Count);
        Assert.All(icons, icon =>
        {
            // Icons scatter around the remembered point by up to 40 units on each axis, so the
            // farthest is a corner at 40 × √2, about 56.6 units.
            Assert.InRange(Vector2.Distance(icon.startPosition, new Vector2(5, -5)), 0, 40 * MathF.Sqrt(2));
            Assert.Equal(icons[0].endPosition, icon.endPosition);
        });
        // The balance sits left of and above the spawner, in the spawner's own units.
        Assert.True(icons[0].endPosition.X < 0 && icons[0].endPosition.Y > 0, icons[0].endPosition.ToString());
        kit.Seconds(1.2);
        Assert.Empty(Flying());
    }

    static CurrencyElement Icon() => new Node("Icon").With(new Image()).Add(new CurrencyElement());

    [Fact]
    public void AMarkedObjectIsKeptWholeAcrossSceneLoads()
    {
        var parent = kit.Scene.Add(new Node("Parent"));
        var child = parent.AddChild(new Node("Icon"));
        // Marking the child must move the whole tree: its parent changes scene too, and the child
        // is not torn loose from it.
        DontDestroyHelper.SetDontDestroyOnLoad(child);
        Assert.Same(kit.World.Persistent, parent.Scene);
        Assert.Same(parent, child.Parent);
    }

    [Fact]
    public void WithoutPoolsARunEndsAtOnceAndNeverCompletes()
    {
        // Destroys the manager at once rather than at a later frame, so CanFly and Start already
        // find no pools.
        kit.World.DestroyImmediate(Pools.Node);
        Assert.False(fly.CanFly(reward.Rect, balance.Rect));
        Start();
        kit.Seconds(3);
        Assert.Equal(0, completions);
        Assert.False(fly.isLerping);
    }

    /// <summary>
    /// The curve is sin(t × π/2): halfway gives sin 45°, about 0.7071, so the motion starts fast
    /// and slows towards 1. Results are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.7071f)]
    public void EaseOutIsAQuarterSine(float t, float expected) =>
        Assert.Equal(expected, CurrencyLerping.EaseOut(t), 3);

    public void Dispose() => kit.Dispose();
}
