namespace Penalty.Rules.Economy;

/// <summary>The kinds of free reward, as both ends number them.</summary>
public static class FreeRewardKind
{
    public const int Coins = 0;
    public const int Gems = 1;
    public const int BasicBag = 2;
    public const int AdvanceBag = 3;
    public const int ProBag = 4;
    public const int CostumeCard = 5;
    public const int AttributeCard = 6;
    public const int BallCard = 7;
    public const int Spin = 8;

    /// <summary>Coins and gems a free reward is worth at a level.</summary>
    public const int CoinsPerLevel = 500, GemsPerLevel = 50;

    /// <summary>The attribute names an attribute card may name, in the account's order.</summary>
    public static readonly IReadOnlyList<string> Attributes = ["POWER", "ACCURACY", "CURVE", "GOALKEEPING"];

    /// <summary>"BASIC", "ADVANCE" or "PRO" for the three bag kinds, else null.</summary>
    public static string? BagName(int kind) => kind switch
    {
        BasicBag => "BASIC",
        AdvanceBag => "ADVANCE",
        ProBag => "PRO",
        _ => null,
    };
}
