namespace Penalty.Services.Store;

/// <summary>
/// The store's public key, which every receipt is checked against; a setting of the build, given by the host. With
/// none, no receipt validates and every purchase fails.
/// </summary>
public sealed record StoreSettings(string? PublicKey);
