using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Customisation;

/// <summary>A customise sub-screen: its top panel with the back button and title, over the content. The
/// sub-screen fills the home's sub-panel; below the home header where the header shows.</summary>
static class SubScreenFrame
{
    public const float PanelHeight = 150;

    public static Node Build(string name, string title, Node content, bool underHeader)
    {
        var back = Kit.IconButton(Icons.Back, out var button, Look.Quiet)
            .Centre(new Vector2(0, 0.5f), new Vector2(Look.IconButtonSize), new Vector2(90, 0));
        var heading = Kit.Title(title, Look.HeadingSize).Centre(new Vector2(0.5f), new Vector2(700, 100));
        var top = new Node("TopPanel").With(back, heading);
        var headerSpace = underHeader ? HomeHeader.Height : 0;
        top.Stretch(0, 0, 0, headerSpace);
        var topRect = top.Rect();
        topRect.AnchorMin = new Vector2(0, 1);
        topRect.Pivot = new Vector2(0.5f, 1);
        topRect.SizeDelta = new Vector2(0, PanelHeight);
        topRect.AnchoredPosition = new Vector2(0, -headerSpace);
        content.Stretch(0, 0, 0, headerSpace + PanelHeight);
        var screen = new Node(name).With(content, top).Stretch();
        top.Add(new CustomiseTopPanel { backButton = button, subScreen = screen });
        screen.Add(new ScreenManager());
        return screen;
    }

    /// <summary>A masked viewport named <paramref name="name"/> over <paramref name="content"/>, which scrolls
    /// inside it.</summary>
    public static Node Viewport(string name, Node content) => new Node(name)
        .With(new Image { Color = SKColors.White.WithAlpha(0) })
        .With(new Mask { ShowGraphic = false })
        .With(content);

    /// <summary>Pins a list across the top of its viewport, to grow downwards; its rect comes back.</summary>
    public static UiRect PinTop(Node list)
    {
        var rect = list.Rect();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        return rect;
    }
}
