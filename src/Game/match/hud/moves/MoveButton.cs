/*
 * Builds the node tree of one special-move button and hands its parts to a Consumable, which from
 * then on shows, hides and animates them. No state is chosen here: the icon has no picture and the
 * price no text until that component's GenerateConsumable is called with a move.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Match;

/// <summary>The special-move button's look: a round badge with the move's picture, the equipped ring, a dark
/// cover with the price while it is for sale, and a spinner while the server decides.</summary>
public static class MoveButton
{
    public const float Size = 150;

    /// <summary>A plain disc, under the dark cover's radial fill.</summary>
    public const string MoveDisc = "Sprites/NonRetina/GamePlay/Hud/disc";

    public static Node Build(FootballGame game)
    {
        // The icon, ring, flash and cover all refuse raycasts, so these decorative layers do not
        // take the tap meant for the button.
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var content = new Node("Content").With(new Panel
        {
            CornerRadius = Size / 2,
            Color = SKColors.Transparent,
            ShadowColor = Look.Shadow,
            ShadowBlur = 14,
        }).With(new Node("Icon").With(icon).Stretch()).Stretch();
        // Reaches 8 units beyond the badge on each side, 166 across, and its corner radius of 83
        // is half of that, which keeps it a circle. The lime rim is only a start value; PlayEquip
        // recolours it.
        var ring = new Node("Ring").With(new Panel
        {
            CornerRadius = Size / 2 + 8,
            Color = SKColors.Transparent,
            RimColor = Look.Lime,
            RimWidth = 8,
            RaycastTarget = false,
        }).Stretch(-8, -8, -8, -8);
        var flashPanel = new Panel { CornerRadius = Size / 2, Color = SKColors.White.WithAlpha(0), RaycastTarget = false };
        var flash = new Node("Flash").With(flashPanel).Stretch();
        // The radial fill is what lets CompleteProcessing unwind the cover by running FillAmount
        // from 1 to 0.
        var cover = new Image
        {
            Color = Look.Ink.WithAlpha(150),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            RaycastTarget = false,
            Sprite = Art.Sprite(MoveDisc)
        };
        var coverNode = new Node("Cover").With(cover).Stretch();
        var price = Widgets.Literal("", Look.SmallSize, Alignment.Center, Look.TextBright, "Price")
            .Place(new Vector2(0.5f, 0), new Vector2(Size, 50), new Vector2(0, 10));
        var priceText = price.Require<Text>();
        // Needed for the sprite tag that WritePrice puts after the number, which would otherwise
        // be read as plain text.
        priceText.RichText = true;
        var spinner = Kit.Spinner(Size * 0.6f).Place(new Vector2(0.5f), new Vector2(Size * 0.6f));
        // The order layers the button: the price and the spinner come after the dark cover, which
        // comes after the badge.
        var root = new Node("Move").With(content).With(ring).With(flash).With(coverNode).With(price).With(spinner)
            .Size(Size, Size).Prefer(Size, Size);
        root.Add(new Consumable
        {
            content = content,
            icon = icon,
            ring = ring,
            blackLayover = cover,
            purchaseText = priceText,
            loadingRing = spinner,
            layover = flashPanel,
            Game = game,
        });
        return root;
    }
}
