/*
 * Puts a shop transaction handler and an IAP manager into a kit world where nothing leaves the
 * process: messages go to a list and purchases to a recording store. The constructor resets the
 * shared DataManager.UIData, registers the services, adds the managers and then steps the kit.
 * Tests steer the managers through Zone and Online, and make receipts that match the key the world
 * was given. Dispose puts the static data back, since it outlives the fixture.
 */
using System.Security.Cryptography;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Services;
using Penalty.Services.Store;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Economy;

/// <summary>The kit's world with the shop's two managers, a store that only records, and receipts signed by a key
/// of the fixture's own.</summary>
sealed class ShopFixture : IDisposable
{
    public readonly KitFixture Kit = new();
    /// <summary>
    /// Both managers append here, so messages stand in the order they were sent, whichever manager
    /// sent them.
    /// </summary>
    public readonly List<string> Sent = [];
    public readonly FakeStore Store = new();
    public readonly ECDsa Key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    public readonly ShopTransactionHandler Handler;
    public readonly IAPManager Iap;
    /// <summary>
    /// Read through a lambda at each call, so a test can change it after the managers are built;
    /// Online works the same way for both of them.
    /// </summary>
    public string? Zone = LobbyZoneName;
    public bool Online = true;

    public const string LobbyZoneName = "UIExtension", GameZoneName = "FootballExtension";

    /// <summary>
    /// Neither id is unique among the gems: product gems.275 stands for 275 and for 999, and
    /// gems_pack_3 for 999 and for 600.
    /// </summary>
    public static readonly List<List<ShopObject>> Table =
    [
        [new CoinsItem(1000, "coins_pack_1", 10, "Handful", "coins_s", 3, false), new CoinsItem(5000, "coins_pack_2", 45, "Bag", "coins_m", 3, false)],
        [new SpecialShotItem(3, "rabona", 6, "Rabona", "2", 0, false)],
        [
            new GemsItem(275, "gems_pack_2", 0, "Box", "gems_m", 4, "gems.275", true),
            new GemsItem(999, "gems_pack_3", 0, "Same product", "gems_x", 4, "gems.275", true),
            new GemsItem(600, "gems_pack_3", 0, "Vault", "gems_l", 4, "gems.600", true),
        ],
    ];

    public ShopFixture()
    {
        DataManager.UIData.playerDetails = new UserDetails { currentCoins = 100, totalCoins = 100, cash = 10 };
        DataManager.UIData.shopObjectList = null;
        DataManager.UIData.currentPurchaseItem = null;
        // Services go in before the managers, so they are there whenever a manager looks them up.
        Kit.World.SetService<IStore>(Store);
        Kit.World.SetService(new StoreSettings(StoreSignature.PublicKey(Key)));
        var managers = Kit.Scene.Add(new Node("Shop"));
        Handler = managers.Add(new ShopTransactionHandler { Send = Sent.Add, CanSend = () => Online });
        Iap = managers.Add(new IAPManager { Send = Sent.Add, LobbyReady = () => Online, Zone = () => Zone });
        Kit.Step();
    }

    public static string TableJson => ShopJson.Write(Table);

    /// <summary>
    /// Another signer gives a well-formed receipt whose signature does not match the registered
    /// key. Each call gets a fresh order id, so pass orderId to present the same order twice.
    /// </summary>
    public string Receipt(string productId, int quantity, ECDsa? signer = null, string? orderId = null)
    {
        var json = Json.Write(new PurchaseData(orderId ?? "order-" + Guid.NewGuid(), "p", productId, 0, 0, "t", quantity,
            false, "", "me"));
        // The signature covers this exact string, so the payload must carry the same one, not the
        // data written anew.
        var payload = Json.Write(new ReceiptPayload(json, StoreSignature.Sign(signer ?? Key, json)));
        return Json.Write(new StoreReceipt("DesktopStore", "order", payload));
    }

    public void Dispose()
    {
        Key.Dispose();
        DataManager.UIData.playerDetails = new UserDetails();
        DataManager.UIData.shopObjectList = null;
        DataManager.UIData.IAPshopObjectList = null;
        // An offer left open for want of gems would make the next test's purchase look like one bought from it.
        DataManager.UIData.isNotEnoughMoneyTransaction = false;
        DataManager.UIData.notEnoughMoneyLocation = null;
        Kit.Dispose();
    }
}

sealed class FakeStore : IStore, IStoreController
{
    public readonly List<IReadOnlyList<string>> Starts = [];
    public readonly List<string> Purchases = [];
    public IStoreListener? Listener;

    public DevicePlatform Platform => DevicePlatform.Android;

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        Starts.Add(productIds);
        Listener = listener;
        // Answers before Initialize returns, so the caller must be ready for the callback inside
        // its own call.
        listener.OnInitialized(this);
    }

    /// <summary>
    /// Only ids starting with "gems." are known: gems.275 costs 4.99 USD, coins_pack_1 gives null.
    /// </summary>
    public StoreProductInfo? Product(string id) => id.StartsWith("gems.", StringComparison.Ordinal)
        ? new StoreProductInfo(id, id, 4.99m, "USD")
        : null;

    /// <summary>
    /// Keeps the id alone and tells the listener nothing; a test has to report the outcome itself.
    /// </summary>
    public void InitiatePurchase(string productId, string? payload = null) => Purchases.Add(productId);
}
