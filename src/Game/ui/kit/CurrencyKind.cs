namespace Penalty.Game.Ui;

/// <summary>The two currencies: coins, and cash shown to the player as gems.</summary>
public enum CurrencyKind
{
    Coins,
    Gems,
}
