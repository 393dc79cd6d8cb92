namespace Penalty.Services.Ads;

/// <summary>What the second ad service says an ad earned: micro-units of <paramref name="CurrencyCode"/>.
/// </summary>
public sealed record AdValue(long Value, string CurrencyCode, string Precision = "ESTIMATED")
{
    public const double MicrosPerUnit = 1_000_000;

    public static AdValue FromDollars(double dollars) => new((long)Math.Round(dollars * MicrosPerUnit), "USD");
}
