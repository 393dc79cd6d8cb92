using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The kit's surfaces: cards, banners and dialogs.</summary>
static class Panels
{
    const float BannerHeight = 116;
    const float BannerWidth = 660;

    public static Node Card(Node[] children)
    {
        var card = Surface("Card").With(children);
        // Children take their preferred widths up to the card's, centred: texts wrap, rows and banners keep theirs.
        card.Add(new ColumnLayout
        {
            Padding = new Padding(Look.SpaceXl - Look.SpaceS, Look.SpaceXl - Look.SpaceS, Look.SpaceXl, Look.SpaceXl),
            Spacing = Look.SpaceL,
            ChildAlignment = Alignment.Top,
            ControlChildWidth = true,
            ControlChildHeight = true,
        });
        return card.FitContent(width: false, height: true);
    }

    /// <summary>A card's face without its layout, for cards whose parts are placed by hand.</summary>
    public static Node Surface(string name) => new Node(name).With(new Panel
    {
        CornerRadius = Look.RadiusL,
        Fill = new UiGradient(Look.CardTop, Look.CardBottom),
        RimColor = Look.CardRim,
        RimWidth = 3,
        HighlightColor = SKColors.White.WithAlpha(70),
        HighlightWidth = 4,
        ShadowColor = Look.Shadow,
        ShadowOffset = new Vector2(0, -18),
        ShadowBlur = 34,
    });

    public static Node Banner(string text, ButtonLook look)
    {
        var label = Words.Text(text, Look.HeadingSize, FontStyle.Heading, look.Label);
        label.AutoSize = true;
        label.MinSize = Look.SmallSize;
        label.MaxSize = Look.HeadingSize;
        // A banner's heading reads in capitals whatever case it is given in.
        label.AllCaps = true;
        var inset = Look.BannerSlant + Look.SpaceS;
        return new Node("Banner").With(Buttons.Face(look, Look.RadiusS, Look.BannerSlant))
            .With(new Node("Label").With(label).Stretch(inset, Look.SpaceXs, inset, Look.SpaceXs))
            .Size(BannerWidth, BannerHeight).Prefer(BannerWidth, BannerHeight);
    }

    /// <summary>A card of the dialog width, centred in its parent; the popup layer scales it about its middle.
    /// </summary>
    public static Node Dialog(Node title, Node[] content) =>
        Card([title, .. content]).Place(new Vector2(0.5f), new Vector2(Look.DialogWidth, 0));
}
