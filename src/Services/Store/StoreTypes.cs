namespace Penalty.Services.Store;

/// <summary>A product as the store sells it: its localised price and that price's ISO currency code.</summary>
public sealed record StoreProductInfo(string Id, string Title, decimal LocalizedPrice, string IsoCurrencyCode);

/// <summary>A purchase the store reports as paid: the product and the store's receipt text.</summary>
public sealed record StorePurchase(string ProductId, string Receipt);

/// <summary>What the listener makes of a paid purchase: taken (the store forgets it) or left for a later delivery.
/// </summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>Why a purchase failed, in full.</summary>
public sealed record PurchaseFailureDescription(string ProductId, PurchaseFailureReason Reason, string Message);

/// <summary>The three ways the player can end the store's purchase dialog.</summary>
public enum StoreDialogChoice
{
    Buy,
    Cancel,
    Fail,
}

/// <summary>The store once it has started: its products and purchases.</summary>
public interface IStoreController
{
    /// <summary>The product of that id among those registered and known to the store, or null.</summary>
    StoreProductInfo? Product(string id);

    /// <summary>Starts a purchase; the listener hears of it a frame or more later.</summary>
    void InitiatePurchase(string productId, string? payload = null);
}

/// <summary>Hears the store. Every call comes on the main thread, a frame or more after what caused it.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(string reason);

    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productId, PurchaseFailureDescription description);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
}

/// <summary>The app store's billing: products registered by id as consumables, and purchases.</summary>
public interface IStore
{
    /// <summary>The platform whose receipts the store makes.</summary>
    DevicePlatform Platform { get; }

    /// <summary>Registers the products and starts the store; every open purchase is delivered again after.</summary>
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);
}

/// <summary>Where the store's purchase dialog is drawn: over the game.</summary>
public interface IStoreDialog
{
    /// <summary>Shows the product and its price; <paramref name="choice"/> runs once with the player's answer.</summary>
    void ShowPurchase(StoreProductInfo product, Action<StoreDialogChoice> choice);
}
