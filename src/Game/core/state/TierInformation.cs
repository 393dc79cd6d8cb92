using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>The pictures and texts of one tier card.</summary>
public sealed record TierInformation(Texture? CityImage, Texture? CityEmblemImage, Texture? TierInfoBG,
    string? TierPrize, string? OnlinePlayerCountText, string? EntryFee);
