using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The pieces every racer panel is made of: a round picture in a rim of the racer's colour, a name drawn
/// as typed, and a medal count.</summary>
public static class RacerArt
{
    public const string Medal = Icons.Folder + "medal";

    /// <summary>The player's rim is orange, the opponent's blue.</summary>
    public static SKColor RimOf(bool isPlayer) => isPlayer ? Look.Orange : Look.Blue;

    /// <summary>A round frame in the racer's colour whose child 0 is the picture (the faces are round
    /// themselves).</summary>
    public static Node Avatar(float size, bool isPlayer, string name = "Picture")
    {
        var rim = size * 0.06f;
        var picture = new Node("Image").With(new Image { PreserveAspect = true, RaycastTarget = false }).Stretch();
        // A photo is square: the window inside the rim cuts it round, as it does the drawn avatars.
        var window = new Node("Window").With(new Panel
        {
            CornerRadius = size / 2 - rim,
            Fill = new UiGradient(
                Look.NavyLight, Look.NavyDeep)
        })
            .With(new Mask { ShowGraphic = false }).Stretch(rim, rim, rim, rim).With(picture);
        return new Node(name).With(new Panel
        {
            CornerRadius = size / 2,
            Fill = new UiGradient(Lighter(RimOf(isPlayer)), RimOf(isPlayer)),
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 14,
        }).With(window).Size(size, size).Prefer(size, size);
    }

    /// <summary>Shows a racer's picture, or the player silhouette while there is none.</summary>
    public static void SetPicture(Image image, Sprite? picture)
    {
        image.Sprite = picture ?? Art.Sprite(Icons.ForTab(Core.Tabs.CUSTOMISE));
        image.Color = picture == null ? SKColors.White.WithAlpha(170) : SKColors.White;
    }

    /// <summary>The picture of an avatar frame.</summary>
    public static Image PictureOf(Node avatar) => avatar.Children[0].Children[0].Require<Image>();

    public static Node Name(string text, float size, float width, string node = "Name")
    {
        var label = Widgets.Literal(text, size, Alignment.Center, Look.TextBright, node);
        var t = label.Require<Text>();
        t.Style = FontStyle.Bold;
        t.AutoSize = true;
        t.MinSize = Look.SmallSize * 0.75f;
        t.MaxSize = size;
        t.Overflow = TextOverflow.Ellipsis;
        return label.Size(width, size * 1.3f).Prefer(width, size * 1.3f);
    }

    /// <summary>A pill with the medal and a count; the count is the text of child 0.</summary>
    public static Node MedalCount(float height, out Text count)
    {
        var number = Ui.Number("0", height * 0.62f);
        count = number.Require<Text>();
        count.Color = Look.Gold;
        number.Stretch(height * 0.95f, 0, height * 0.2f, 0);
        var icon = Ui.Icon(Medal, height * 1.1f).Place(new Vector2(0, 0.5f), new Vector2(height * 1.1f),
            new Vector2(height * 0.35f, height * 0.08f));
        return new Node("Medals").With(number, icon).With(new Panel
        {
            CornerRadius = height / 2,
            Color = Look.Ink.WithAlpha(150),
            RimColor = Look.Gold.WithAlpha(120),
            RimWidth = 3,
        }).Size(height * 2.6f, height).Prefer(height * 2.6f, height);
    }

    static SKColor Lighter(SKColor c) => new((byte)(c.Red + (255 - c.Red) / 2), (byte)(c.Green + (255 - c.Green) / 2),
        (byte)(c.Blue + (255 - c.Blue) / 2));
}
