/*
 * Keeps the row of attribute cards and turns the account's records into card data. GenerateCards
 * destroys the old cards and builds one for each title; it runs when called directly or through
 * the static UpgradeEvent, which SkillCardPopup raises after an upgrade's reply. Awake only
 * subscribes and draws nothing. SkillCardPopup also uses GenerateData to read a fresh record.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using SkiaSharp;

namespace Penalty.Game.Customisation;

/// <summary>The row of the four attribute cards on the customise screen, rebuilt from the account on every
/// upgrade attempt.</summary>
public sealed class MySkillsManager : Component
{
    /// <summary>
    /// Ids, Titles, Sprites, HeadingColours and the switch in GenerateData share one index, which
    /// is also the attribute's enum number: index 2 is the curve in each. Reordering one means
    /// reordering them all.
    /// </summary>
    public static readonly IReadOnlyList<string> Ids =
        [UIConstants.POWER_ID, UIConstants.ACCURACY_ID, UIConstants.CURVE_ID, UIConstants.GOALKEEPING_ID];

    public static readonly IReadOnlyList<string> Titles = ["Power", "Accuracy", "Curve", "Goal Keeping"];

    public static IReadOnlyList<string> Sprites => NonRetina.attributeLocations;

    public static readonly IReadOnlyList<SKColor> HeadingColours =
    [
        (SKColor)new SKColorF(0.36f, 0.31f, 0.67f), (SKColor)new SKColorF(0.05f, 0.35f, 0.58f),
        (SKColor)new SKColorF(0.66f, 0.27f, 0.14f), (SKColor)new SKColorF(0.05f, 0.35f, 0.58f),
    ];

    public static event Action? UpgradeEvent;

    public List<Node> allAttributeCards = [];

    public static void RaiseUpgrade() => UpgradeEvent?.Invoke();

    protected override void Awake() => UpgradeEvent += GenerateCards;

    /// <summary>
    /// The event is static and outlives the row, so without this a destroyed row would still be
    /// asked to build cards.
    /// </summary>
    protected override void OnDestroy() => UpgradeEvent -= GenerateCards;

    public void GenerateCards()
    {
        GameLog.Info("Generating Cards");
        // Without this first step each upgrade would add another set of cards beside the old one.
        CleanUp();
        for (var i = 0; i < Titles.Count; i++)
        {
            var card = MySkillCardLayout.Build();
            Node.AddChild(card);
            var data = GenerateData(i);
            card.Require<MySkillCard>().SetCard(data.id, data.title, data.skillCard, data.content);
            allAttributeCards.Add(card);
        }
    }

    public static AttributeCardData GenerateData(int index)
    {
        var a = DataManager.UIData.playerDetails.userPlayingAttributes;
        var record = index switch
        {
            0 => a?.power,
            1 => a?.accuracy,
            2 => a?.curve,
            _ => a?.goalKeeping,
        };
        // An account or record that is missing gives default content, so the card is still drawn.
        // An index outside the lists throws here, even though the switch accepts it.
        return new AttributeCardData(Ids[index], Titles[index], Sprites[index],
            record ?? new UserPlayingAttributesContent());
    }

    public void CleanUp()
    {
        // The list must be emptied too, or the next pass would destroy the same nodes again.
        foreach (var card in allAttributeCards) Destroy(card);
        allAttributeCards.Clear();
    }

    public static UserPlayingAttributesContent MockData() => new(3, 2, 5, 3, 4000, 10);
}
