using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Rules.Core;

namespace Penalty.Game.Match;

/// <summary>
/// Dresses both footballers again at every turn switch, by whom each stands for: on the player's shooting turn
/// the striker wears the player's kit and the keeper the opponent's, on the opponent's turn the other way round.
/// The keeper wears gloves whoever he is; the opponent's kit is the one matchmaking announced, item by item,
/// with the house kit for any item it left out. A body keeps its own build, so a model of the other build gives
/// way to the one it was made with.
/// </summary>
public sealed class MatchOutfits
{
    /// <summary>The opponent's items in the order matchmaking sends them.</summary>
    const int Model = 0, Shirt = 3, Pant = 4, Socks = 5, Shoes = 6, Gloves = 7;

    readonly Footballer striker, keeper;
    readonly string strikerModel, keeperModel;

    public MatchOutfits(GameManager manager, Footballer striker, Outfit strikerBuilt, Footballer keeper,
        Outfit keeperBuilt)
    {
        this.striker = striker;
        this.keeper = keeper;
        strikerModel = strikerBuilt.Model;
        keeperModel = keeperBuilt.Model;
        manager.SwitchTurnAction.AddSingleAction(SetCharacter);
    }

    public void SetCharacter()
    {
        var account = DataManager.UIData.playerDetails;
        var mine = DataManager.GamePlayData.IsMyTurn;
        var opponent = Opponent(DataManager.UIData.oStrikerModelId);
        Wardrobe.Dress(striker, Fit(mine ? Player(account) with { Gloves = null } : opponent, striker, strikerModel));
        Wardrobe.Dress(keeper, Fit(mine ? opponent : Player(account), keeper, keeperModel));
    }

    /// <summary>The player's chosen kit, gloves included; the practice striker's defaults fill the gaps.</summary>
    public static Outfit Player(UserDetails account)
    {
        var kit = account.selectedKitType == 1 ? account.femaleStriker : account.maleStriker;
        var striker = PracticeOutfits.Striker(account);
        var chosen = kit?.model?.selectedId;
        return striker with
        {
            Model = string.IsNullOrEmpty(chosen) ? striker.Model : chosen,
            Gloves = Pick(kit?.gloves?.selectedId, PracticeOutfits.HouseKeeper.Gloves!),
        };
    }

    /// <summary>The opponent's kit from the announced item ids.</summary>
    public static Outfit Opponent(IReadOnlyList<string> ids)
    {
        var house = PracticeOutfits.HouseKeeper;
        string At(int i, string fallback) => Pick(i < ids.Count ? ids[i] : null, fallback);
        return new Outfit(At(Model, house.Model), At(Shirt, house.Shirt), At(Pant, house.Shorts),
            At(Socks, house.Socks), At(Shoes, house.Boots), At(Gloves, house.Gloves!));
    }

    static Outfit Fit(Outfit outfit, Footballer body, string builtModel) =>
        (ModelLooks.Default.Model(outfit.Model)?.Body ?? BodyKind.Male) == body.Kind
            ? outfit
            : outfit with { Model = builtModel };

    static string Pick(string? chosen, string fallback) => string.IsNullOrEmpty(chosen) ? fallback : chosen;
}
