namespace Penalty.Rules.Economy;

/// <summary>A spin-wheel reward.</summary>
public interface SpinObject
{
    /// <summary>0 currency, 1 bag, 2 item.</summary>
    int Type();
}
