using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The kit's texts: one label shape in the theme's sizes, styles and colours.</summary>
static class Words
{
    /// <summary>How far a title's shadow falls, right and down, in canvas units.</summary>
    const float TitleShadowDrop = 7;

    public static Node Label(string text, float size, FontStyle style, SKColor color, string name) =>
        new Node(name).With(Text(text, size, style, color));

    public static Text Text(string text, float size, FontStyle style, SKColor color) => new()
    {
        Content = text,
        FontSize = size,
        Style = style,
        Color = color,
        Alignment = Alignment.Center,
        RaycastTarget = false,
    };

    /// <summary>The shadow is the node's own text, so layouts measure the title; the words lie on top of it,
    /// lifted up and to the left.</summary>
    public static Node Title(string text, float size)
    {
        var words = new Node("Words").With(Text(text, size, FontStyle.Heading, Look.TextBright))
            .Stretch(-TitleShadowDrop, TitleShadowDrop, TitleShadowDrop, -TitleShadowDrop);
        return new Node("Title").With(Text(text, size, FontStyle.Heading, Look.Ink.WithAlpha(190))).With(words);
    }
}
