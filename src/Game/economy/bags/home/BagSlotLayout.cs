using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The widgets a slot state fills; the parts a state's visual lacks are null.</summary>
public sealed record BagSlotVisual(Node Root, Image? BagSprite, Text? TierText, Text? TimeText, Text? GemText);

/// <summary>
/// One home bag slot and the visuals of its four states: an empty plate that says so over a bag's faint shape, a locked bag with its tier and
/// lock time, an unlocking bag with its countdown and open-now price, and a ready bag that glows and says "OPEN".
/// </summary>
public static class BagSlotLayout
{
    public const float Width = 232, Height = 292;
    const float BagSize = 170;

    /// <summary>The slot plates, by the names the states ask for.</summary>
    public const string Empty = "empty", Opening = "opening", Ready = "ready";

    public static Node Slot(out Button button, out Panel plate)
    {
        plate = new Panel
        {
            CornerRadius = Look.RadiusM,
            RimWidth = 3,
            HighlightColor = SKColors.White.WithAlpha(60),
            HighlightWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -10),
            ShadowBlur = 20,
        };
        PaintPlate(plate, Empty);
        button = new Button();
        return new Node("BagSlot").With(plate).With(button).With(new SlotAnimator())
            .Size(Width, Height).Prefer(Width, Height);
    }

    public static void PaintPlate(Panel plate, string name)
    {
        (plate.Fill, plate.RimColor) = name switch
        {
            Opening => (new UiGradient(SKColor.Parse("#2C4FB8"), SKColor.Parse("#152668")), Look.Blue.WithAlpha(220)),
            Ready => (new UiGradient(SKColor.Parse("#5C8F12"), SKColor.Parse("#1E4A12")), Look.Lime),
            _ => (new UiGradient(SKColor.Parse("#1B2B6B").WithAlpha(230), SKColor.Parse("#0E1740").WithAlpha(230)),
                Look.CardRim),
        };
    }

    /// <summary>The empty slot: the faint shape of a bag waiting to be won, and the slot's name over it.</summary>
    public static BagSlotVisual NoBag()
    {
        var shape = new Image
        {
            Sprite = Art.Sprite(Icons.BagIcons[0]),
            PreserveAspect = true,
            RaycastTarget = false,
            Color = SKColors.White.WithAlpha(EmptyShapeAlpha),
        };
        var label = Words.Text(UIConstants.FreeSlot, Look.SmallSize, FontStyle.Heading, Look.TextDim);
        return new BagSlotVisual(new Node("NoBag").With(
                new Node("Shape").With(shape).Place(new Vector2(0.5f, 0.55f), new Vector2(BagSize, BagSize)),
                new Node("Label").With(label).Stretch()).Stretch(),
            null, null, null, null);
    }

    const byte EmptyShapeAlpha = 34;

    public static BagSlotVisual AvailableBag()
    {
        var bag = BagImage(out var image);
        var tier = Caption(Look.SmallSize * 0.8f, Look.TextSoft, out var tierText);
        var time = Caption(Look.SmallSize, Look.TextBright, out var timeText);
        var lockIcon = Ui.Icon(Icons.Lock, 40).Place(new Vector2(0.5f, 0), new Vector2(40, 40), new Vector2(-50, 26));
        var root = new Node("AvailableBag").With(
            Under(tier, 1, -10),
            bag,
            Under(time, 0, 14).At(22, 14),
            lockIcon).Stretch();
        return new BagSlotVisual(root, image, tierText, timeText, null);
    }

    public static BagSlotVisual OpeningBag()
    {
        var time = Caption(Look.SmallSize, Look.TextBright, out var timeText);
        var bag = BagImage(out var image);
        var gems = Caption(Look.SmallSize * 0.85f, Look.Violet, out var gemText);
        var root = new Node("OpeningBag").With(Under(time, 1, -10), bag, Under(gems, 0, 14)).Stretch();
        return new BagSlotVisual(root, image, null, timeText, gemText);
    }

    public static BagSlotVisual ReadyBag()
    {
        var open = Caption(Look.SubheadingSize * 0.8f, Look.Lime, out var openText);
        openText.Content = "OPEN";
        var burst = new Node("Glow").With(new Sunburst { Light = Look.Lime.WithAlpha(150), RaycastTarget = false })
            .Place(new Vector2(0.5f, 0.55f), new Vector2(BagSize * 1.6f, BagSize * 1.6f));
        var bag = BagImage(out var image);
        var tier = Caption(Look.SmallSize * 0.8f, Look.TextSoft, out var tierText);
        var root = new Node("ReadyBag").With(Under(open, 0, 14), burst, bag, Under(tier, 1, -10)).Stretch();
        return new BagSlotVisual(root, image, tierText, null, null);
    }

    static Node BagImage(out Image image)
    {
        image = new Image { PreserveAspect = true, RaycastTarget = false };
        return new Node("Bag").With(image).Place(new Vector2(0.5f, 0.55f), new Vector2(BagSize, BagSize));
    }

    static Node Caption(float size, SKColor color, out Text text)
    {
        text = Words.Text("", size, FontStyle.Heading, color);
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = Look.SmallSize * 0.6f;
        text.MaxSize = size;
        return new Node("Caption").With(text);
    }

    /// <summary>A caption along the top (1) or bottom (0) edge of the slot.</summary>
    static Node Under(Node caption, float edge, float offset, float inset = 0) => caption
        .Anchors(new Vector2(0, edge), new Vector2(1, edge)).Pivot(new Vector2(0.5f, edge))
        .Size(-Look.SpaceS * 2 - inset, 56).At(inset / 2, offset);
}
