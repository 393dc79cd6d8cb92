using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The friends area's shared pieces: a round picture with its level badge, names drawn as typed, the
/// status dot, a row's card face and a count badge.</summary>
static class FriendKit
{
    const float BadgeSize = 58, StarSize = 70;

    /// <summary>A round picture in a blue ring with the level on a gold star at its foot.</summary>
    public static Node Picture(float size, out Image picture, out Text level)
    {
        var face = ProfileKitPortrait(size, out picture);
        var number = Words.Label("1", Look.SmallSize * 0.8f, FontStyle.Heading, Look.Ink, "Level");
        level = number.Require<Text>();
        level.AutoSize = true;
        level.MinSize = Look.SmallSize * 0.6f;
        level.MaxSize = Look.SmallSize * 0.8f;
        var star = Ui.Icon(Icons.Star, StarSize).Centre(new Vector2(0.5f, 0), new Vector2(StarSize),
            new Vector2(0, 4));
        star.AddChild(number.Stretch(StarSize * 0.28f, StarSize * 0.22f, StarSize * 0.28f, StarSize * 0.3f));
        face.AddChild(star);
        return face;
    }

    static Node ProfileKitPortrait(float size, out Image picture)
    {
        var node = SignIn.ProfileKit.Portrait(size, out picture);
        picture.Sprite = SignIn.S3ProfileImageManager.DefaultPicture();
        return node;
    }

    /// <summary>A player's name: tags and all, exactly as the player typed it.</summary>
    public static Node Name(float size, out Text text, Alignment alignment = Alignment.Left)
    {
        var node = Words.Label("", size, FontStyle.Heading, Look.TextBright, "Name");
        text = node.Require<Text>();
        text.RichText = false;
        text.Wrap = false;
        text.Alignment = alignment;
        text.AutoSize = true;
        text.MinSize = size * 0.6f;
        text.MaxSize = size;
        return node;
    }

    public static Node StatusDot(float size, out Panel dot) =>
        new Node("Dot").With(dot = new Panel
        {
            CornerRadius = size / 2,
            Color = Look.TextDim,
            HighlightColor =
            SKColors.White.WithAlpha(120),
            HighlightWidth = 2
        });

    /// <summary>A rounded card face that takes taps, for a row of a list.</summary>
    public static Node RowFace(string name, out Button button) =>
        new Node(name).With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = Look.CardRim,
            RimWidth = 3,
            HighlightColor = SKColors.White.WithAlpha(60),
            HighlightWidth = 2,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 12,
        }).With(new Button { Transition = Transition.None }, out button);

    /// <summary>A red count badge for a corner.</summary>
    public static Node Badge(out Text count)
    {
        var number = Words.Label("0", Look.SmallSize * 0.8f, FontStyle.Heading, Look.TextBright, "Count");
        count = number.Require<Text>();
        return new Node("Badge").With(new Panel
        {
            CornerRadius = BadgeSize / 2,
            Fill = new UiGradient(SKColor.Parse("#FF7A88"), SKColor.Parse("#D81F3C")),
            RimColor = Look.Ink.WithAlpha(180),
            RimWidth = 3,
        }).With(number.Stretch()).Size(BadgeSize, BadgeSize);
    }

    /// <summary>A small button with a label, sized for a row.</summary>
    public static Node SmallButton(string label, ButtonLook look, float width, float height, out Button button,
        out ButtonSkin skin, out Text text)
    {
        var node = Ui.Button(label, out button, out skin, look).Size(width, height).Prefer(width, height);
        text = skin.Label!;
        text.MaxSize = Look.SmallSize;
        text.FontSize = Look.SmallSize;
        return node;
    }
}
