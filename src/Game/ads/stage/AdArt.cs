using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Ads;

/// <summary>The pictures of the house ads, the consent form and the review sheet, carried inside the game, and
/// the one-line texts that shrink to fit them.</summary>
static class AdArt
{
    public const string Star = "star", StarEmpty = "star_empty", Shield = "shield", Store = "store";

    static readonly MadeOnce<string, Sprite> Pictures = new();

    public static Sprite Picture(string name) => Pictures.Get(name, _ => EmbeddedArt.Svg("ads/" + name + ".svg"));

    public static Node Image(string name, float size) =>
        new Node(name).With(new Image { Sprite = Picture(name), PreserveAspect = true, RaycastTarget = false })
            .Size(size, size).Prefer(size, size);

    /// <summary>The gold "AD" mark that every house ad carries.</summary>
    public static Node Tag(float width, float height) =>
        new Node("Tag").With(new Panel
        {
            CornerRadius = height * 0.22f,
            Fill = new UiGradient(Look.Highlight, Look.Gold),
            RaycastTarget = false,
        }).With(Fitted("Label", "AD", height * 0.7f, FontStyle.Heading, Look.NavyDeep).Stretch(4, 2, 4, 2))
            .Size(width, height);

    /// <summary>A one-line text that shrinks to fit its rectangle, down to <paramref name="minSize"/>.</summary>
    public static Node Fitted(string name, string text, float size, FontStyle style, SKColor color,
        Alignment alignment = Alignment.Center, float minSize = 16)
    {
        var label = Words.Text(text, size, style, color);
        label.AutoSize = true;
        label.MinSize = minSize;
        label.MaxSize = size;
        label.Alignment = alignment;
        label.Wrap = false;
        return new Node(name).With(label);
    }
}
