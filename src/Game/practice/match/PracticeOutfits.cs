using Penalty.Game.Content;
using Penalty.Rules.Core;

namespace Penalty.Game.Practice;

/// <summary>What the practice footballers wear: the player's chosen striker kit, and the house keeper's kit.
/// </summary>
public static class PracticeOutfits
{
    static readonly Outfit DefaultStriker = new("10252u81v5c00", "104lbuaisfril", "105t13etu073o", "106e4n2bl8kbd",
        "107dloydekro8");

    public static readonly Outfit HouseKeeper = new("10280yu75l0hl", "1046jxa6zlrsq", "1058kadvdlhtr",
        "106tidi3ccnqr", "107a20w86m1im", "108ktv5klryvf");

    /// <summary>The account's striker kit; a part it has not chosen keeps the default.</summary>
    public static Outfit Striker(UserDetails account)
    {
        var kit = account.maleStriker;
        static string Pick(string? chosen, string fallback) => string.IsNullOrEmpty(chosen) ? fallback : chosen;
        return kit == null ? DefaultStriker : new Outfit(
            Pick(kit.model?.selectedId, DefaultStriker.Model), Pick(kit.shirt?.selectedId, DefaultStriker.Shirt),
            Pick(kit.pant?.selectedId, DefaultStriker.Shorts), Pick(kit.socks?.selectedId, DefaultStriker.Socks),
            Pick(kit.shoes?.selectedId, DefaultStriker.Boots));
    }
}
