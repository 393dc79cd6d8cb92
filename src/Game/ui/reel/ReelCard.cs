/*
 * Builds the node tree of a player's card and returns the parts that change later. A round masked
 * window holds a still picture with two reel faces over it; a coloured ring and three lines of
 * text complete the card. Nothing moves here: a PictureReel given the two faces scrolls them and
 * relies on the offset they start with.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Practice;
using Penalty.Game.SignIn;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>A player's card with a round picture window over a reel of two faces, the name, a small line under
/// it and a tag; the card that searches for an opponent and the one that shows the result are the same.</summary>
public static class ReelCard
{
    public const float Face = 300, FaceTop = 48;

    /// <summary>The parts a card's behaviour needs.</summary>
    public sealed record Parts(Node Card, Image Picture, Image Face1, Image Face2, Node Reel, Text Name, Text Level,
        Text Tag);

    public static Parts Build(string name, SKColor accent, Vector2 size, bool isPlayer, string tag)
    {
        var surface = Panels.Surface(name);
        // Hangs from the card's top edge with its centre 300 / 2 + 48 = 198 units down; the mask
        // hides whatever part of a face scrolls outside the circle.
        var window = new Node("Window").With(new Panel
        {
            CornerRadius = Face / 2,
            Fill = new UiGradient(Look.NavyDeep, Look.NavyDeep),
        }).With(new Mask { ShowGraphic = true })
            .Centre(new Vector2(0.5f, 1), new Vector2(Face), new Vector2(0, -Face / 2 - FaceTop));
        var picture = Widgets.Image(SearchArt.UnknownFace, name: "Profile").Stretch();
        window.AddChild(picture);
        var reel = new Node("Shuffle").Stretch();
        var face1 = Widgets.Image(Reel(1), name: "Face 1").Stretch();
        var face2 = Widgets.Image(Reel(2), name: "Face 2").Stretch();
        // Face 2 waits one window height below, out of sight. PictureReel.Awake reads its wrap
        // distance from the second picture's offset, so this value also sets the scroll span.
        face2.Rect().AnchoredPosition = new Vector2(0, -Face);
        // Transparent faces leave the still picture showing; PictureReel turns a face white only
        // when it places the final one.
        if (isPlayer) face1.Require<Image>().Color = face2.Require<Image>().Color = SKColors.Transparent;
        reel.AddChild(face1);
        reel.AddChild(face2);
        window.AddChild(reel);
        // A sibling of the window, because the mask would cut off a rim that lies 8 units outside
        // it.
        var ring = new Node("Ring").With(new Panel
        {
            CornerRadius = Face / 2 + 8,
            Color = SKColors.Transparent,
            RimColor = accent,
            RimWidth = 8,
        }).Centre(new Vector2(0.5f, 1), new Vector2(Face + 16), new Vector2(0, -Face / 2 - FaceTop));

        var label = Widgets.Literal("", Look.SubheadingSize, Alignment.Center, Look.TextBright, "Name")
            .Place(new Vector2(0.5f, 0), new Vector2(size.X - 40, 70), new Vector2(0, 150));
        label.Require<Text>().Style = FontStyle.Heading;
        var level = Widgets.Label("", Look.SmallSize, FontStyle.Medium, Alignment.Center, Look.TextSoft, "Level")
            .Place(new Vector2(0.5f, 0), new Vector2(size.X - 40, 50), new Vector2(0, 90));
        var mark = Widgets.Label(tag, Look.SmallSize, FontStyle.Heading, Alignment.Center, accent, "Tag")
            .Place(new Vector2(0.5f, 0), new Vector2(size.X - 40, 50), new Vector2(0, 40));
        surface.With(window).With(ring).With(label).With(level).With(mark);
        return new Parts(surface, picture.Require<Image>(), face1.Require<Image>(), face2.Require<Image>(), reel,
            label.Require<Text>(), level.Require<Text>(), mark.Require<Text>());
    }

    static Sprite? Reel(int face) => Art.Sprite(FSProfileImages.Profile(face));
}
