using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>The picture and the text of a spin reward, on the disc and in its claim.</summary>
public static class SpinRewardArt
{
    static readonly string[] Coins = [NonRetina.coinSmall, NonRetina.coinMedium, NonRetina.coinLarge];
    static readonly string[] Gems = [NonRetina.gemSmall, NonRetina.gemMedium, NonRetina.gemLarge];

    /// <summary>What stands in for a picture that a reward's values cannot name.</summary>
    public const string Default = Icons.Star;

    /// <summary>The picture's name; an unknown currency, stack or bag type gets the default picture.</summary>
    public static string Picture(SpinObject reward) => reward switch
    {
        CurrencyReward { type: 0, stack: >= 0 and <= 2 } c => Coins[c.stack],
        CurrencyReward { type: 1, stack: >= 0 and <= 2 } g => Gems[g.stack],
        BagReward b when DataManager.UIData.GetBagType(b.type) is var i && i >= 0 && i < NonRetina.bags.Count =>
            NonRetina.bags[i],
        ItemReward { id.Length: > 3 } item => NonRetina.outfitsFolder + item.id[..3] + "/" + item.id,
        _ => Default,
    };

    /// <summary>The segment's text: the amount, "TIER n" or the item's name.</summary>
    public static string Text(SpinObject reward) => reward switch
    {
        CurrencyReward c => c.amount.ToString("n0", System.Globalization.CultureInfo.InvariantCulture),
        BagReward b => "TIER " + b.tier,
        ItemReward item => item.name ?? "",
        _ => "",
    };

    /// <summary>The first character upper case and the rest lower case, unless the text is all digits.</summary>
    public static string CapitalizeFirstLetter(string? s)
    {
        if (string.IsNullOrEmpty(s) || s.All(char.IsDigit)) return s ?? "";
        return char.ToUpperInvariant(s[0]) + (s.Length > 1 ? s[1..].ToLowerInvariant() : "");
    }
}
