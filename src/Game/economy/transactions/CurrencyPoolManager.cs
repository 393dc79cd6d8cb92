/*
 * Lends icons to the currency fly: CurrencyLerping first calls the initialize method for its
 * currency with the size the run needs, then takes one icon per launch and hands it back on
 * arrival. Coins and gems have separate pools and templates but share the private Initialize and
 * Get, so a change there affects both. Until a currency is first initialized, taking an icon logs
 * an error and gives null, returning one does nothing and the counts read 0.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Economy;

/// <summary>
/// The coin and gem icons that currency flies launch, in two pools that live for the whole run: filled once,
/// grown only when a run asks for more, so repeated bursts make no new icons.
/// </summary>
public sealed class CurrencyPoolManager : Component, ICurrencyPools
{
    const string Tag = "[CurrencyPoolManager] ";

    public static CurrencyPoolManager? Instance { get; private set; }

    /// <summary>Builds one coin icon; set where the manager is made.</summary>
    public required Func<UiRect> coinTemplate { get; init; }

    public required Func<UiRect> gemTemplate { get; init; }

    public GenericPool<UiRect>? coinPool { get; private set; }
    public GenericPool<UiRect>? gemPool { get; private set; }

    protected override void Awake()
    {
        // A second manager destroys its own node and returns before touching Instance, so callers
        // keep the first one and its pools. An Instance that is no longer alive does not block the
        // newcomer, which replaces it.
        if (Instance != null && Instance != this && Instance.IsAlive)
        {
            Destroy(Node);
            return;
        }
        Instance = this;
        World.DontDestroyOnLoad(Node);
        if (World.Find<DontDestroyHelper>(includeInactive: true) == null)
            World.DontDestroyOnLoad(new Node(nameof(DontDestroyHelper)).With(new DontDestroyHelper()));
    }

    protected override void OnDestroy()
    {
        // The check keeps a duplicate's destruction from clearing the surviving manager's
        // Instance.
        if (Instance == this) Instance = null;
    }

    public void InitializeCoinPool(int coinPoolSize) => coinPool = Initialize(coinPool, coinTemplate, coinPoolSize, "coin");

    public void InitializeGemPool(int gemPoolSize) => gemPool = Initialize(gemPool, gemTemplate, gemPoolSize, "gem");

    public UiRect? GetCoin() => Get(coinPool, "Coin pool is not initialized. Call InitializeCoinPool first.");

    public UiRect? GetGem() => Get(gemPool, "Gem pool is not initialized. Call InitializeGemPool first.");

    public void ReturnCoin(UiRect coin) => coinPool?.ReturnObject(coin);

    public void ReturnGem(UiRect gem) => gemPool?.ReturnObject(gem);

    public void CleanupPools()
    {
        // The fields keep their pool objects, so a later initialize call takes the expanding
        // branch, not the creating one.
        coinPool?.Cleanup();
        gemPool?.Cleanup();
    }

    public int GetActiveCoinCount() => coinPool?.ActiveCount ?? 0;
    public int GetAvailableCoinCount() => coinPool?.AvailableCount ?? 0;
    public int GetActiveGemCount() => gemPool?.ActiveCount ?? 0;
    public int GetAvailableGemCount() => gemPool?.AvailableCount ?? 0;

    GenericPool<UiRect> Initialize(GenericPool<UiRect>? pool, Func<UiRect> template, int size, string kind)
    {
        if (pool == null)
        {
            World.Log.Info($"{Tag}Initializing {kind} pool with size: {size}");
            return new GenericPool<UiRect>(template, size);
        }
        // Icons in flight count towards the size: with 3 active and 5 available, a size of 10 adds
        // 2, while 8 or less adds none.
        var shortfall = size - (pool.ActiveCount + pool.AvailableCount);
        if (shortfall > 0)
        {
            World.Log.Info($"{Tag}Expanding {kind} pool by: {shortfall}");
            pool.ExpandPool(shortfall);
        }
        return pool;
    }

    UiRect? Get(GenericPool<UiRect>? pool, string missing)
    {
        if (pool != null) return pool.GetObject();
        World.Log.Error(Tag + missing);
        return null;
    }

    /// <summary>The run's pool manager with the family's coin and gem icons.</summary>
    public static Node Create() => new Node(nameof(CurrencyPoolManager)).With(new CurrencyPoolManager
    {
        coinTemplate = () => FlyIcon.Build(Penalty.Game.Ui.Icons.Coin),
        gemTemplate = () => FlyIcon.Build(Penalty.Game.Ui.Icons.Gem),
    });
}
