namespace Penalty.Services.Ads;

/// <summary>One of our own drawn ads for an invented product.</summary>
/// <param name="Id">Its key, also the name of its art.</param>
/// <param name="Slogan">A few words for the banner, where the tagline does not fit.</param>
/// <param name="Network">The ad source it is said to come from, for revenue reports.</param>
public sealed record HouseAd(string Id, string Product, string Tagline, string Slogan, string Action, string Network);
