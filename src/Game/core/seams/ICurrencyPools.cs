namespace Penalty.Game.Core;

/// <summary>The pools of coin and gem icons, found among the loaded objects; may be absent.</summary>
public interface ICurrencyPools
{
    void CleanupPools();
}
