/*
 * Builds the reward popup's node tree from fixed sizes and the shared look, as a new tree on each
 * call to Build. Build makes the card's contents itself and takes the two claim buttons from
 * MainButton and TapToClaim, which return nodes already placed by anchor and offset. The reward's
 * name and the main button's label start empty, and no press handlers are attached here. Children
 * are found by position, so adding or reordering one means changing the popup too.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Economy;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>
/// The reward popup's template, in the child order the popup relies on. The root spans the canvas: child 0 the
/// card (0 the heading banner with its text at child 0, 1 the light behind the reward, 2 the reward's name,
/// 3 its picture, 4 the main button with the video mark at child 0 and its text at child 1, 5 the close
/// button), child 1 the tap-to-claim button under the card. The root carries the popup and its coin fly.
/// </summary>
static class RewardPopupTemplate
{
    static readonly Vector2 CardSize = new(900, 1180);
    static readonly Vector2 BannerSize = new(700, 130);
    static readonly Vector2 MainButtonSize = new(640, 196);
    static readonly Vector2 TapToClaimSize = new(560, 104);
    const float ImageSize = 440;
    const float LightSize = 820;
    /// <summary>
    /// Offset from the card's top edge to the centre shared by picture and light: the 440 picture
    /// covers 220 to 660 below the edge, the 820 light 30 to 850.
    /// </summary>
    const float PictureFromTop = -440;
    const float NameHeight = 120;
    const float NameFromBottom = 340;
    const float ButtonFromBottom = 136;
    const float VideoMarkSize = 84;
    const float RewardNameSize = 80;
    /// <summary>
    /// Measured between centres, and the card reaches 590 below its own. The button's top edge is
    /// at -700 + 52 = -648, which leaves 58 plus the card's upward shift of Look.SpaceL between
    /// them.
    /// </summary>
    const float TapToClaimBelowCard = -700;

    public static Node Build()
    {
        var root = new Node("RewardPopupPanel");
        root.Stretch();
        var card = Panels.Surface("Card");
        card.Place(new Vector2(0.5f), CardSize, new Vector2(0, Look.SpaceL));

        var banner = Ui.Banner("YOU GOT", Look.Main).Place(new Vector2(0.5f, 1), BannerSize);
        banner.Rect().Pivot = new Vector2(0.5f);
        // Decoration only: with RaycastTarget off, this large square takes no presses.
        var light = new Node("Light").With(new Sunburst { RaycastTarget = false })
            .Place(new Vector2(0.5f, 1), new Vector2(LightSize), new Vector2(0, PictureFromTop));
        light.Rect().Pivot = new Vector2(0.5f);
        var name = Words.Label("", RewardNameSize, FontStyle.Heading, Look.TextBright, "RewardName")
            .Place(new Vector2(0.5f, 0), new Vector2(CardSize.X - 2 * Look.SpaceL, NameHeight),
                new Vector2(0, NameFromBottom));
        var nameText = name.Require<Text>();
        // A long name shrinks from RewardNameSize down to Look.SubheadingSize to fit its box.
        nameText.AutoSize = true;
        nameText.MinSize = Look.SubheadingSize;
        nameText.MaxSize = RewardNameSize;
        var picture = new Node("RewardImage").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Place(new Vector2(0.5f, 1), new Vector2(ImageSize), new Vector2(0, PictureFromTop));
        picture.Rect().Pivot = new Vector2(0.5f);
        var close = GenericPopupTemplate.CornerClose();
        card.With(banner, light, name, picture, MainButton(), close);
        root.With(card, TapToClaim());
        // Both components join after the children, so the tree they are added to is already
        // complete.
        root.Add(new CurrencyLerping { canvasTransform = root.Rect() });
        root.Add(new RewardPopup());
        return root;
    }

    static Node MainButton()
    {
        var mark = Ui.Icon(Icons.Video, VideoMarkSize, "VideoMark");
        var label = Words.Label("", Look.ButtonLabelSize, FontStyle.Heading, Look.Main.Label, "Label");
        label.Require<Text>().Wrap = false;
        var face = Buttons.Face(Look.Main, Look.RadiusS, Look.ButtonSlant);
        var node = new Node("Claim").With(face).With(mark, label);
        // The row centres mark and label together and sets their sizes; the side padding adds the
        // slant's width, keeping them off the slanted ends.
        node.Add(new RowLayout
        {
            Spacing = Look.SpaceS,
            ChildAlignment = Alignment.Center,
            ControlChildWidth = true,
            ControlChildHeight = true,
            Padding = new Padding(Look.ButtonSlant + Look.SpaceS, Look.ButtonSlant + Look.SpaceS, 0, 0),
        });
        var button = node.Add(new Button());
        node.Add(new ButtonSkin { Control = button, Face = face, Label = label.Require<Text>(), Look = Look.Main });
        return node.Place(new Vector2(0.5f, 0), MainButtonSize, new Vector2(0, ButtonFromBottom));
    }

    static Node TapToClaim()
    {
        var label = Words.Text("TAP TO CLAIM", Look.SubheadingSize, FontStyle.BoldItalic, Look.TextSoft);
        // The label is the only graphic given to this node, so it has to catch the presses for the
        // button.
        label.RaycastTarget = true;
        var node = new Node("TapToClaim").With(label);
        node.Add(new Button { Colors = new ColorBlock(SKColors.White, SKColors.White, Look.TextDim, Look.TextDim) });
        return node.Place(new Vector2(0.5f), TapToClaimSize, new Vector2(0, TapToClaimBelowCard));
    }
}
