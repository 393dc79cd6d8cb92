/*
 * Builds the node tree of one tray notice and hands its two texts and four buttons back through
 * out parameters. It keeps no state and adds no listeners: PushTray fills the texts, connects the
 * buttons and attaches the node for each notice it shows.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// A notice that came while the game was closed or minimised, as the desktop's tray would show it: the bell, the
/// title and the message, the notice's three actions, and a close in the corner. Children in order: face, bell,
/// title, message, actions, close.
/// </summary>
static class PushTrayLayout
{
    public const string View = "VIEW", Play = "PLAY", Again = "CHALLENGE BACK";
    const float Width = 1000, Height = 400, BellSize = 110, ButtonHeight = 104;

    public static Node Build(out Text title, out Text message, out Button view, out Button play, out Button again,
        out Button close)
    {
        var face = Panels.Surface("Face").Stretch();
        var bell = Ui.Icon(Icons.Bell, BellSize, "Bell").Centre(new Vector2(0, 1), new Vector2(BellSize),
            new Vector2(Look.SpaceL + BellSize / 2, -Look.SpaceL - BellSize / 2));
        // Top and bottom insets leave a strip 64 high; the wider right inset keeps a long title
        // clear of the close button.
        var heading = Words.Label("", Look.SubheadingSize, FontStyle.Heading, Look.Lime, "Title")
            .Stretch(Look.SpaceL * 2 + BellSize, Height - Look.SpaceL - 64, Look.SpaceXl + 40, Look.SpaceL);
        title = heading.Require<Text>();
        // Starts 70 below the top margin, so 6 under the title strip, and ends one SpaceL above
        // the buttons.
        var body = Words.Label("", Look.BodySize, FontStyle.Medium, Look.TextBright, "Message")
            .Stretch(Look.SpaceL * 2 + BellSize, ButtonHeight + Look.SpaceL * 2, Look.SpaceL, Look.SpaceL + 70);
        message = body.Require<Text>();
        foreach (var text in new[] { title, message })
        {
            // Both texts come from the notice, so markup in them is shown as typed.
            text.RichText = false;
            text.Alignment = Alignment.Left;
            text.AutoSize = true;
            text.MinSize = Look.SmallSize;
            // The maximum is the label's own size, so fitting can only shrink a long text.
            text.MaxSize = text.FontSize;
        }
        // The row is anchored to both lower corners, so its width is relative to the card: -2 *
        // SpaceL leaves one margin at each side. The buttons take 260 + 380 + 240 = 880 plus two
        // gaps, which must fit in 1000 - 2 * SpaceL.
        var actions = Ui.Row(Look.SpaceS,
                Ui.Button(View, out view, Look.Other).Size(260, ButtonHeight).Prefer(260, ButtonHeight),
                Ui.Button(Again, out again, Look.Other).Size(380, ButtonHeight).Prefer(380, ButtonHeight),
                Ui.Button(Play, out play, Look.Main).Size(240, ButtonHeight).Prefer(240, ButtonHeight))
            .Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(new Vector2(0.5f, 0))
            .Size(-2 * Look.SpaceL, ButtonHeight).At(0, Look.SpaceL);
        var closer = Ui.CloseButton(out close).Place(new Vector2(1, 1), new Vector2(90, 90), new Vector2(-16, -16));
        return new Node("PushNotice").With(face, bell, heading, body, actions, closer)
            .Place(new Vector2(0.5f, 1), new Vector2(Width, Height), new Vector2(0, -Look.SpaceL));
    }
}
