/*
 * Finds a picture for a catalogue card by trying the most exact sprite first and falling back step
 * by step to a general icon. Register must run before the two backgrounds and the tick can be
 * loaded by path; they are drawn from SVG text when the catalogue calls their builders.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy.Catalogue;

/// <summary>
/// The pictures of catalogue cards: the sprite at the card's folder and item id when the catalogue has one, else
/// the family's icon for what the card sells.
/// </summary>
public static class CatalogueArt
{
    public const string BundleBackground = "UI/Shop/BundleBG", SingleBackground = "UI/Shop/BundleBG2",
        BallActiveTick = "UI/Shop/BallActiveTab";

    /// <summary>The promoted cards' two backgrounds, rounded to sit inside the card's rim and sliced so their
    /// corners keep their shape at any size, and a ball's lit rating tick.</summary>
    public static void Register(AssetCatalog catalog)
    {
        catalog.Register(BundleBackground, () => Background("#8A4DE8", "#3B1487", "Bundle background"));
        catalog.Register(SingleBackground, () => Background("#3D8BFF", "#123C9C", "Single background"));
        catalog.Register(BallActiveTick, () => Sprite.FromSvg(
            "<svg xmlns='http://www.w3.org/2000/svg' width='34' height='18'>" +
            "<defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#E4FF9A'/>" +
            "<stop offset='1' stop-color='#8CCB1E'/></linearGradient></defs>" +
            "<rect x='1' y='1' width='32' height='16' rx='4' fill='url(#g)' stroke='#5E8F10' stroke-width='1.5'/>" +
            "<rect x='4' y='3' width='26' height='4' rx='2' fill='#FFFFFF' fill-opacity='0.45'/></svg>",
            name: "Ball rating tick"));
    }

    /// <summary>
    /// Wider than the SVG's corner radius of 34, so the whole curve lies inside the unstretched
    /// corner of the slice. A larger radius below needs a larger border here.
    /// </summary>
    const int BackgroundCorner = 40;

    /// <summary>
    /// The two colours run from the top to the bottom of the gradient. The rim is inset by 2 and
    /// its radius is 34 - 2 = 32, which keeps it parallel to the outer edge.
    /// </summary>
    static Sprite Background(string top, string bottom, string name) => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='400' height='240'>" +
        $"<defs><linearGradient id='g' x1='0' y1='0' x2='0.35' y2='1'><stop offset='0' stop-color='{top}'/>" +
        $"<stop offset='1' stop-color='{bottom}'/></linearGradient></defs>" +
        "<rect width='400' height='240' rx='34' fill='url(#g)'/>" +
        "<path d='M150 0 L230 0 L110 240 L30 240 Z' fill='#FFFFFF' fill-opacity='0.07'/>" +
        "<path d='M260 0 L290 0 L170 240 L140 240 Z' fill='#FFFFFF' fill-opacity='0.05'/>" +
        "<rect x='2' y='2' width='396' height='236' rx='32' fill='none' stroke='#FFFFFF' stroke-opacity='0.25' " +
        "stroke-width='3'/></svg>",
        border: new SpriteBorder(BackgroundCorner), name: name);

    /// <summary>
    /// Folder and item id are joined as they are, so the path must bring its own separator.
    /// </summary>
    public static Sprite? ItemSprite(CardDefinition card) =>
        Art.Sprite(card.GetAppropriatePath() + card.GetAppropriateItemUID()) ?? Stand(card);

    /// <summary>
    /// The enum's number indexes both arrays, so a new attribute type needs an entry at the same
    /// position in each; a missing one throws rather than falling through to the next picture.
    /// </summary>
    public static Sprite? AttributeSprite(AttributeDefinition.AttributeType type) =>
        Art.Sprite(NonRetina.attributeLocations[(int)type]) ?? Art.Sprite(Icons.AttributeIcons[(int)type]);

    /// <summary>
    /// Currency is told apart by its path alone: one containing "General", in that exact case,
    /// shows coins and any other shows gems. An attribute card without a definition fails its guard
    /// and ends at the star.
    /// </summary>
    static Sprite? Stand(CardDefinition card) => card.tradeItemType switch
    {
        CardDefinition.ItemType.Currency => Art.Sprite(card.GetAppropriatePath().Contains("General", StringComparison.Ordinal)
            ? NonRetina.coinLarge : NonRetina.gemLarge),
        CardDefinition.ItemType.Ball => Art.Sprite(Icons.Folder + "ball"),
        CardDefinition.ItemType.Attribute when card.attributeDefinition is { } a => AttributeSprite(a.attributeType),
        CardDefinition.ItemType.Set => Art.Sprite(NonRetina.bags[2]),
        _ => Art.Sprite(Icons.Star),
    };
}
