using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>
/// The themed kit that every screen is built from. Each builder returns its node, laid out and painted from
/// <see cref="Look"/>, ready to nest; behaviour comes separately, as components that get the widgets they need:
/// <code>
/// Ui.Dialog(Ui.Title("QUIT GAME?"), Ui.Row(Ui.Button("NO", out var stay), Ui.Button("YES", out var quit, Look.Danger)))
///   .With(new QuitPanel { Stay = stay, Quit = quit });
/// </code>
/// Outside this namespace the namespace of the same name hides the class: write
/// <c>using Ui = Penalty.Game.Ui.Ui;</c> after the file's namespace line.
/// </summary>
public static class Ui
{
    /// <summary>A screen canvas over the whole picture, in front of canvases of a lower
    /// <paramref name="sortOrder"/>.</summary>
    public static Node Screen(string name, int sortOrder, params Node[] children) =>
        Widgets.Canvas(name, sortOrder, children);

    public static Node Screen(string name, params Node[] children) => Screen(name, 0, children);

    /// <summary>The floodlit navy ground that fills its parent; <paramref name="art"/> picks another of the
    /// family's backgrounds.</summary>
    public static Node Background(string? art = null) => Backdrop.Build(art ?? Icons.HomeBackground);

    /// <summary>A screen's title: heavy italics with a drop shadow.</summary>
    public static Node Title(string text, float size = Look.TitleSize) =>
        Words.Title(text, size);

    public static Node Heading(string text, float size = Look.HeadingSize) =>
        Words.Label(text, size, FontStyle.Heading, Look.TextBright, "Heading");

    /// <summary>Body text: medium weight, soft white, wrapped.</summary>
    public static Node Body(string text, float size = Look.BodySize) =>
        Words.Label(text, size, FontStyle.Medium, Look.TextSoft, "Body");

    /// <summary>A number, in the heavy italics of headings.</summary>
    public static Node Number(string text, float size = Look.NumberSize) =>
        Words.Label(text, size, FontStyle.Heading, Look.TextBright, "Number");

    /// <summary>A slanted button with a lit face, a highlight edge and a drop shadow; it answers hover and
    /// press and greys out while it cannot be pressed.</summary>
    public static Node Button(string label, out Button button, ButtonLook? look = null) =>
        Buttons.Labelled(label, look ?? Look.Other, out button, out _);

    public static Node Button(string label, out Button button, out ButtonSkin skin, ButtonLook? look = null) =>
        Buttons.Labelled(label, look ?? Look.Other, out button, out skin);

    /// <summary>A square button showing an icon of the family.</summary>
    public static Node IconButton(string icon, out Button button, ButtonLook? look = null,
        float size = Look.IconButtonSize) =>
        Buttons.Icon(icon, look ?? Look.Quiet, size, out button);

    /// <summary>The round close button for a popup's corner.</summary>
    public static Node CloseButton(out Button button) => Buttons.Close(out button);

    /// <summary>A rounded card lit from above with a thin rim, stacking its children top to bottom.</summary>
    public static Node Card(params Node[] children) => Panels.Card(children);

    /// <summary>A slanted strip carrying a heading in capitals, for the title of a dialog or a section.</summary>
    public static Node Banner(string text, ButtonLook? look = null) =>
        Panels.Banner(text, look ?? Look.Other);

    /// <summary>A popup card: its title on a banner at the top, then the content, then usually a row of
    /// buttons; it is as tall as its content.</summary>
    public static Node Dialog(Node title, params Node[] content) => Panels.Dialog(title, content);

    public static Node Row(params Node[] children) => Row(Look.SpaceM, children);

    public static Node Row(float spacing, params Node[] children)
    {
        var row = Widgets.Row(spacing, children);
        var layout = row.Require<RowLayout>();
        layout.ChildAlignment = Alignment.Center;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        row.FitContent(width: false, height: true);
        return row;
    }

    public static Node Column(params Node[] children) => Column(Look.SpaceM, children);

    public static Node Column(float spacing, params Node[] children)
    {
        var column = Widgets.Column(spacing, children);
        var layout = column.Require<ColumnLayout>();
        layout.ChildAlignment = Alignment.Top;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        column.FitContent(width: false, height: true);
        return column;
    }

    /// <summary>A pill with the currency's icon and the amount, in the currency's colour.</summary>
    public static Node CurrencyChip(CurrencyKind kind, out Text amount, long value = 0) =>
        Chips.Currency(kind, value, out amount);

    /// <summary>The waiting mark.</summary>
    public static Node Spinner(float size = 120) =>
        new Node("Spinner").With(new SpinnerArc { RaycastTarget = false }).Size(size, size).Prefer(size, size);

    /// <summary>An icon of the family at a size, its aspect kept.</summary>
    public static Node Icon(string icon, float size, string name = "Icon")
    {
        var node = new Node(name).With(new Image
        {
            Sprite = Art.Sprite(icon),
            PreserveAspect = true,
            RaycastTarget = false,
        });
        return node.Size(size, size).Prefer(size, size);
    }

    /// <summary>A transparent box of a fixed height, to push items apart in a column.</summary>
    public static Node Gap(float height) => Widgets.Box("Gap").Size(0, height).Prefer(0, height);
}
