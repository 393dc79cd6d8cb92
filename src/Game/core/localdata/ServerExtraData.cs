namespace Penalty.Game.Core;

/// <summary>The extras the server sends with the account at login, kept for a start without the server.</summary>
public sealed record ServerExtraData(int BagSkipTimeInMinutes, bool IsPracticeModeAvailable, bool IsTierVisible,
    byte CustomisationDataVersion, byte ShopDataVersion)
{
    /// <summary>What a start without the server assumes for an extra it has never received.</summary>
    public static ServerExtraData Defaults { get; } = new(180, true, true, 1, 1);
}
