using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The wind panel's look: a small glass card with the wind text beside a streaming arrow, in a holder
/// for the HUD to place.</summary>
public static class WindPanelLayout
{
    public const string Arrow = Icons.Folder + "wind_arrow";

    public const float Width = 330, Height = 170;

    /// <summary>The text's markup sizes are small; its holder scales it up to the canvas.</summary>
    const float TextScale = 2.2f;

    const float TextWidth = 74, TextHeight = 70, ArrowSize = 118;

    public static Node Build(out WindPanel panel, float parkedY = WindPanel.PracticeParkedY)
    {
        var text = new Node("Data").With(new Text
        {
            Content = "",
            FontSize = 16,
            Style = FontStyle.Heading,
            Color = Look.TextBright,
            Alignment = Alignment.Center,
            Wrap = false,
            LineSpacing = 0.9f,
            RaycastTarget = false,
        });
        var data = new Node("Wind text").With(text.Size(TextWidth, TextHeight))
            .Prefer(TextWidth * TextScale, TextHeight * TextScale);
        text.LocalScale = new Vector3(TextScale, TextScale, 1);
        var arrow = Ui.Icon(Arrow, ArrowSize, "Arrow");
        var root = new Node("Wind panel").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.CardTop.WithAlpha(225), Look.CardBottom.WithAlpha(225)),
            RimColor = Look.CardRim,
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -10),
            ShadowBlur = 20,
            RaycastTarget = false,
        }).With(Ui.Row(Look.SpaceXs, data, arrow).Stretch());
        root.Size(Width, Height);
        panel = root.Add(new WindPanel { data = data, arrow = arrow, ParkedY = parkedY });
        // The panel pops in and parks relative to its resting place, so it sits centred in a holder that the
        // HUD places.
        return new Node("Wind").With(root).Size(Width, Height);
    }
}
