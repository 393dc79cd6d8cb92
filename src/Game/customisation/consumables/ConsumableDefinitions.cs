/*
 * Registers a factory for each special shot's definition with the asset catalogue, under the
 * addresses listed in UIConstants. Number, name, description and picture are tied together by
 * position, so those lists have to stay in step. The player's own record is left unset here;
 * ConsumableManager fills it after loading.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>The consumables' definitions, each an asset at its address: the striker's ten special shots, numbers 2
/// to 11, with their names, pictures and what each does.</summary>
public static class ConsumableDefinitions
{
    /// <summary>
    /// Read by address index: entry 0 describes shot 2 and entry 9 shot 11. An address beyond the
    /// last entry would make Register throw.
    /// </summary>
    static readonly string[] Descriptions =
    [
        "Whip the ball in with the kicking leg wrapped behind the standing one.\nThe keeper reads it late.",
        "Strike with the laces for a low, driven shot that skims the grass.",
        "Shape to shoot one way and switch feet at the last moment.",
        "The ball leaves a trail of ghost copies: which one is real?",
        "The ball blends into the crowd behind the goal for a moment.",
        "Adds power to this shot: faster through the air, harder to hold.",
        "Adds accuracy to this shot: it flies truer to your swipe.",
        "Adds curve to this shot: it bends further round the keeper.",
        "A puff of smoke hides the shot's start from the keeper.",
        "A wall of defenders steps aside to let your shot through.",
    ];

    public const int FirstShot = 2;

    public static void Register(AssetCatalog catalog)
    {
        var addresses = UIConstants.Consumables.SpecialSkillAddress;
        for (var i = 0; i < addresses.Count; i++)
        {
            // The factory may run after the loop, and closures share a for loop's i, so number and
            // description are copied per pass. Names are looked up by this number, not by i.
            var id = FirstShot + i;
            var description = Descriptions[i];
            catalog.Register(addresses[i], () => new ConsumableScriptableObject
            {
                ItemID = id,
                Category = CategoryType.SPECIAL_SHOT,
                SubCategory = CategorySubType.STRIKER,
                ItemName = UIConstants.Consumables.SpecialSkillNames[id],
                Description = description,
                ImageSprite = NonRetina.GetConsumableImage(id),
            });
        }
    }
}
