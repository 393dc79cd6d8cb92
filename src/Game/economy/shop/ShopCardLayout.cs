/*
 * Builds the node tree of a shop card in code and hangs a ShopCard on its root. Both templates
 * come from Build, whose flag changes only the order of the parts and the button's colour. Texts
 * and sprite start empty: ShopCard's state fills them once an offer is set.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The two card templates: a currency card (the amount over the pack's picture) and a consumable card (the
/// picture over its name); both end in the price on the card's button.
/// </summary>
static class ShopCardLayout
{
    /// <summary>
    /// ShopLayout.CardGrid uses this as its cell size and the not-enough-money popup derives its
    /// row height from it, so a change here moves both.
    /// </summary>
    public static readonly Vector2 Size = new(300, 440);
    const float Picture = 180, PriceHeight = 104, TextHeight = 70;

    public static Node Currency() => Build(consumable: false);

    public static Node Consumable() => Build(consumable: true);

    static Node Build(bool consumable)
    {
        var desc = Words.Label("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright, "Desc");
        var descText = desc.Require<Text>();
        // Amounts carry sprite tags, which would show as plain characters without rich text.
        descText.RichText = true;
        descText.AutoSize = true;
        descText.MinSize = Look.SmallSize - 6;
        descText.MaxSize = Look.SubheadingSize;
        desc.Size(Size.X - 2 * Look.SpaceS, TextHeight).Prefer(Size.X - 2 * Look.SpaceS, TextHeight);
        var picture = new Node("Picture").With(new Image { PreserveAspect = true, RaycastTarget = false, Color = SKColors.White })
            .Size(Picture, Picture).Prefer(Picture, Picture);
        var glow = new Node("Glow").With(new Sunburst { RaycastTarget = false }).Size(Picture * 1.5f, Picture * 1.5f)
            .Prefer(Picture * 1.5f, Picture * 1.5f);
        // The glow is placed at 180 × 1.4 = 252 units, wider than the 180 picture, so it shows
        // around the edges.
        var stage = new Node("Stage").With(glow.Place(new Vector2(0.5f), new Vector2(Picture * 1.4f)),
                picture.Place(new Vector2(0.5f), new Vector2(Picture)))
            .Size(Size.X, Picture + Look.SpaceS).Prefer(Size.X, Picture + Look.SpaceS);
        var price = Ui.Button("", out var button, consumable ? Look.Other : Look.Main)
            .Size(Size.X - 2 * Look.SpaceS, PriceHeight).Prefer(Size.X - 2 * Look.SpaceS, PriceHeight);
        // Takes the first direct child with a Text; First throws if the button has none.
        var priceText = price.Children.Select(c => c.Get<Text>()).First(t => t is not null)!;
        priceText.RichText = true;
        // Consumables read picture, name, price; currencies read amount, picture, price.
        var parts = consumable ? new[] { stage, desc, price } : [desc, stage, price];
        var column = Ui.Column(Look.SpaceS, parts);
        column.Require<ColumnLayout>().Padding = new Padding(Look.SpaceS, Look.SpaceS, Look.SpaceM, Look.SpaceM);
        column.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        var card = Panels.Surface("ShopCard").With(column.Stretch()).Size(Size.X, Size.Y).Prefer(Size.X, Size.Y);
        card.Add(new ShopCard
        {
            PurchaseButton = button,
            ItemImage = picture.Require<Image>(),
            PriceAmountText = priceText,
            ItemDescText = descText,
        });
        return card;
    }
}
