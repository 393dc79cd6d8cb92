using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Core;

/// <summary>Lookups that the screens share.</summary>
public static class UiUtils
{
    static readonly IReadOnlyList<string> attributeNames = ["Power", "Accuracy", "Curve", "Goalkeeping"];

    /// <summary>The player's own record of a ball (with the player's cards), else the catalogue's, else none.
    /// </summary>
    public static BallDetailsContent? FindBall(string? id) =>
        DataManager.UIData.playerDetails.ballDetails?.ballDetailsContent?.FirstOrDefault(b => b.id == id) ??
        DataManager.UIData.customisationTable?.balls?.FirstOrDefault(b => b.id == id);

    /// <summary>The card picture of a bag type: "BASIC" and "ADVANCE" have their own, any other text gets the pro
    /// bag's.</summary>
    public static Sprite? GetBagSprite(string? bagType) => FindSprite(UIConstants.CardSprites[bagType switch
    {
        BagConstants.BagType.BASIC => 0,
        BagConstants.BagType.ADVANCE => 1,
        _ => 2,
    }]);

    /// <summary>The player's record of one of the four attributes, by its id; none for any other id.</summary>
    public static UserPlayingAttributesContent? MatchAttributeID(string? id)
    {
        var attributes = DataManager.UIData.playerDetails.userPlayingAttributes;
        return AttributeIndex(id) switch
        {
            (int)PlayerAttributeTypeEnum.Power => attributes?.power,
            (int)PlayerAttributeTypeEnum.Accuracy => attributes?.accuracy,
            (int)PlayerAttributeTypeEnum.Curve => attributes?.curve,
            (int)PlayerAttributeTypeEnum.GoalKeeping => attributes?.goalKeeping,
            _ => null,
        };
    }

    /// <summary>The card picture of one of the four attributes; none for any other id or a picture not found.
    /// </summary>
    public static Sprite? GetAttributeSprite(string? id) =>
        AttributeIndex(id) is { } i ? FindSprite(NonRetina.attributeLocations[i]) : null;

    /// <summary>The display name of one of the four attribute ids; empty for any other id.</summary>
    public static string GetAttributeName(string? id) => AttributeIndex(id) is { } i ? attributeNames[i] : "";

    /// <summary>The attribute's number (power, accuracy, curve, goalkeeping) for its exact item id, or none.
    /// </summary>
    public static int? AttributeIndex(string? id)
    {
        var index = UIConstants.attributeIds.ToList().IndexOf(id ?? "");
        return index < 0 ? null : index;
    }

    /// <summary>A picture by its catalogue name, from the world's sprite lookup; none without one.</summary>
    public static Sprite? FindSprite(string name) => World.Current?.TryService<ISpriteLookup>()?.FindSprite(name);
}
