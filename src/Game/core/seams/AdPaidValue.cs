namespace Penalty.Game.Core;

/// <summary>What an ad service reports an ad to have earned, as it gives it.</summary>
/// <param name="Precision">The name of the kind of precision the service gives the amount with.</param>
/// <param name="CurrencyCode">The currency of the amount.</param>
/// <param name="Value">The amount, in the service's unit.</param>
public sealed record AdPaidValue(string? Precision, string? CurrencyCode, long Value);
