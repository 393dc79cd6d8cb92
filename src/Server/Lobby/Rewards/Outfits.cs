using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Server.Lobby.Rewards;

/// <summary>Outfit items and cards granted as rewards, on the account's male striker as the game shows them.</summary>
public static class Outfits
{
    /// <summary>The outfit slot an item id's kind names, or null for a kind that is not worn.</summary>
    public static SelectedAndEnabledIds? Slot(UserDetails account, string? itemId) =>
        itemId is { Length: > 3 } && account.maleStriker is { } kit
            ? itemId[..3] switch
            {
                "102" => kit.model,
                "104" => kit.shirt,
                "105" => kit.pant,
                "106" => kit.socks,
                "107" => kit.shoes,
                "108" => kit.gloves,
                _ => null,
            }
            : null;

    /// <summary>Whether the catalogue sells <paramref name="itemId"/> among the shirts, pants, socks and shoes.</summary>
    public static bool IsCostume(string? itemId)
    {
        var kits = CustomisationTableRepository.GetInstance().CreateFullTable().kits;
        return itemId is not null && new[] { kits?.shirt, kits?.pant, kits?.socks, kits?.shoes }
            .Any(k => k?.listDetails?.Any(d => d.id == itemId) == true);
    }

    /// <summary>Adds the item to what the player owns; false when it is owned already or is not worn.</summary>
    public static bool Grant(UserDetails account, string itemId)
    {
        if (Slot(account, itemId) is not { } slot) return false;
        // Clothing is owned by both strikers alike; a body belongs to the striker of its gender.
        var catalogue = Customisation.ServerCatalogue.Default;
        if (catalogue.IsClothing(itemId) || catalogue.IsBody(itemId))
            return Customisation.Wardrobe.Own(account, itemId, catalogue);
        slot.enabledIds ??= [];
        if (slot.enabledIds.Contains(itemId)) return false;
        slot.enabledIds.Add(itemId);
        return true;
    }

    /// <summary>One more card for a catalogue ball, adding the ball when the player has none of it yet.</summary>
    public static bool GrantBallCard(UserDetails account, string ballId)
    {
        var catalogue = CustomisationTableRepository.GetInstance().CreateFullTable().balls;
        if (catalogue?.FirstOrDefault(b => b.id == ballId) is not { } listed) return false;
        account.ballDetails ??= new BallDetails();
        var owned = account.ballDetails.ballDetailsContent ??= [];
        var ball = owned.FirstOrDefault(b => b.id == ballId);
        if (ball is null)
        {
            ball = listed.DeepCopy();
            owned.Add(ball);
        }
        ball.attributeCardsCount += 1;
        return true;
    }

    /// <summary>One more card for a playing attribute by its name.</summary>
    public static bool GrantAttributeCard(UserDetails account, string? name)
    {
        var attributes = account.userPlayingAttributes;
        var attribute = name switch
        {
            "POWER" => attributes?.power,
            "ACCURACY" => attributes?.accuracy,
            "CURVE" => attributes?.curve,
            "GOALKEEPING" => attributes?.goalKeeping,
            _ => null,
        };
        if (attribute is null) return false;
        attribute.cards += 1;
        return true;
    }
}
