using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// Generic building blocks for screens written in code. Each returns its node, with a rectangle, ready to nest:
/// <c>Widgets.Column(24, Widgets.Label("Title"), Widgets.Image(icon))</c>. Themed kits build on these.
/// </summary>
public static class Widgets
{
    public static Node Canvas(string name = "Canvas", int sortOrder = 0, params Node[] children)
    {
        var node = new Node(name).With(new Canvas { SortOrder = sortOrder });
        return node.With(children);
    }

    /// <summary>An empty rectangle holding the children.</summary>
    public static Node Box(string name, params Node[] children)
    {
        var node = new Node(name);
        node.Rect();
        return node.With(children);
    }

    public static Node Image(Sprite? sprite = null, SKColor? color = null, string name = "Image")
    {
        var image = new Image { Sprite = sprite, Color = color ?? SKColors.White };
        if (sprite != null && !sprite.Border.IsEmpty) image.Type = ImageType.Sliced;
        var node = new Node(name).With(image);
        if (sprite != null) node.Rect().SizeDelta = sprite.Size;
        return node;
    }

    public static Node Panel(SKColor color, float cornerRadius = 0, string name = "Panel") =>
        new Node(name).With(new Panel { Color = color, CornerRadius = cornerRadius });

    public static Node Label(string text, float size = 36, FontStyle style = FontStyle.Medium,
        Alignment alignment = Alignment.Center, SKColor? color = null, string name = "Label") =>
        new Node(name).With(new Text
        {
            Content = text,
            FontSize = size,
            Style = style,
            Alignment = alignment,
            Color = color ?? SKColors.White,
            RaycastTarget = false,
        });

    /// <summary>A label drawn exactly as typed (a player's name): no tags are read.</summary>
    public static Node Literal(string text, float size = 36, Alignment alignment = Alignment.Center,
        SKColor? color = null, string name = "Name")
    {
        var node = Label(text, size, FontStyle.Medium, alignment, color, name);
        node.Require<Text>().RichText = false;
        return node;
    }

    /// <summary>A button on <paramref name="look"/> (its graphic takes the taps and shows the states) with the
    /// label stretched over it.</summary>
    public static Node Button(Node look, string label, out Button button, float labelSize = 40,
        FontStyle style = FontStyle.Bold)
    {
        look.AddChild(Label(label, labelSize, style).Stretch());
        look.With(new Button(), out button);
        return look;
    }

    public static Node Row(float spacing, params Node[] children) =>
        Box("Row", children).With(new RowLayout { Spacing = spacing, ChildAlignment = Alignment.Left });

    public static Node Column(float spacing, params Node[] children) =>
        Box("Column", children).With(new ColumnLayout { Spacing = spacing, ChildAlignment = Alignment.Top });

    public static Node Grid(Vector2 cell, Vector2 spacing, params Node[] children) =>
        Box("Grid", children).With(new GridLayout { CellSize = cell, Spacing = spacing });

    /// <summary>A vertical list: a masked viewport over a column that grows with its items.</summary>
    public static Node ScrollList(float spacing, out ScrollView scroll, out Node content, string name = "List")
    {
        content = Column(spacing).FitContent();
        var c = content.Rect();
        c.AnchorMin = new Vector2(0, 1);
        c.AnchorMax = new Vector2(1, 1);
        c.Pivot = new Vector2(0.5f, 1);
        c.SizeDelta = Vector2.Zero;
        var column = content.Require<ColumnLayout>();
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ForceExpandWidth = true;
        var node = new Node(name)
            .With(new Image { Color = SKColors.White.WithAlpha(0) })
            .With(new Mask { ShowGraphic = false })
            .With(content);
        node.With(new ScrollView { Content = c, Horizontal = false }, out scroll);
        return node;
    }
}
