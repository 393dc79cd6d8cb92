using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The shop's two popups: the not-enough-money offer and the purchase confirmation or thank-you.</summary>
static class ShopPopupLayouts
{
    const float Close = Look.IconButtonSize;

    /// <summary>The offer's cards against the shop's: three of them fit the dialog's width.</summary>
    const float OfferScale = 0.85f;

    public static Node NotEnoughMoney()
    {
        var glow = new Node("Glow").With(new Sunburst { RaycastTarget = false }).Size(360, 360).Prefer(360, 360);
        var picture = new Node("Background").With(new Image { PreserveAspect = true, RaycastTarget = false, Color = SKColors.White });
        var stage = new Node("Stage").With(glow.Place(new Vector2(0.5f), new Vector2(360)),
            picture.Place(new Vector2(0.5f), new Vector2(220))).Size(0, 240).Prefer(-1, 240);
        var info = Ui.Heading("");
        // Three of the shop's cards are wider than a dialog: the offer shows them a little smaller, from the top.
        var cards = ShopLayout.CardGrid(24).Prefer(-1, ShopCardLayout.Size.Y * OfferScale).Pivot(new Vector2(0.5f, 1));
        cards.LocalScale = new Vector3(OfferScale);
        var wait = ShopLayout.Waiting("Finding the best deals…");
        var dialog = Dialog("TOP UP", out var closeButton, stage, info, cards, wait);
        dialog.Add(new NotEnoughMoneyPopUp
        {
            closeButton = closeButton,
            glowImage = glow,
            bgImage = picture.Require<Image>(),
            infoText = info.Require<Text>(),
            shopCards = cards,
            loading = wait,
        });
        return dialog;
    }

    public static Node Purchase()
    {
        var glow = new Node("Glow").With(new Sunburst { RaycastTarget = false }).Place(new Vector2(0.5f), new Vector2(420));
        var holder = new Node("Picture holder").With(glow).Size(0, 340).Prefer(-1, 340);
        var name = Ui.Heading("");
        var value = Ui.Number("", Look.TitleSize);
        value.Require<Text>().RichText = true;
        value.Require<Text>().Color = Look.Highlight;
        var action = Ui.Button("", out var actionButton, Look.Main);
        var label = action.Children.Select(c => c.Get<Text>()).First(t => t is not null)!;
        label.RichText = true;
        var dialog = Dialog("SHOP", out var closeButton, holder, name, value, action);
        dialog.Add(new PurchasePopUp
        {
            closeButton = closeButton,
            pictureHolder = holder,
            glow = glow,
            itemName = name.Require<Text>(),
            itemValue = value.Require<Text>(),
            actionButton = actionButton,
            actionLabel = label,
        });
        return dialog;
    }

    /// <summary>A shop dialog under its banner, its parts from the top, with its close button in the corner.</summary>
    static Node Dialog(string banner, out Button closeButton, params Node[] parts)
    {
        var close = Ui.CloseButton(out closeButton).Centre(new Vector2(1, 1), new Vector2(Close), new Vector2(-20, -20));
        var dialog = Ui.Dialog(Ui.Banner(banner), parts);
        dialog.Require<ColumnLayout>().ChildAlignment = Alignment.Top;
        (close.Get<LayoutElement>() ?? close.Add(new LayoutElement())).IgnoreLayout = true;
        dialog.AddChild(close);
        return dialog;
    }
}
