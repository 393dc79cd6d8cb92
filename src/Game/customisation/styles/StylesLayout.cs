using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Customisation;

/// <summary>My Styles: the footballer in the middle, the items of the open category in a row under him and the
/// five category toggles at the foot.</summary>
public static class StylesLayout
{
    public static Node Build()
    {
        var content = new Node("Items").With(new RowLayout
        {
            Spacing = Look.SpaceM,
            ChildAlignment = Alignment.Center,
            Padding = new Padding(Look.SpaceL, Look.SpaceL, 0, 0)
        }).FitContent(width: true, height: false);
        var c = content.Rect();
        c.AnchorMin = new Vector2(0, 0);
        c.AnchorMax = new Vector2(0, 1);
        c.Pivot = new Vector2(0, 0.5f);
        var list = new Node("List")
            .With(new Image { Color = SKColors.White.WithAlpha(0) })
            .With(new Mask { ShowGraphic = false })
            .With(content)
            .Centre(new Vector2(0.5f, 0), new Vector2(1080, OutfitItemLayout.Size.Y + 40),
                new Vector2(0, 180 + OutfitItemLayout.Size.Y / 2));
        list.Add(new ScrollView { Content = c, Vertical = false, Movement = ScrollMovement.Clamped });
        var generator = content.Add(new OutfitContentGenerator());
        var row = new Node("Categories").With(new RowLayout { Spacing = Look.SpaceS, ChildAlignment = Alignment.Center })
            .Centre(new Vector2(0.5f, 0), new Vector2(1060, CategoryToggleLayout.Size.Y),
                new Vector2(0, 20 + CategoryToggleLayout.Size.Y / 2));
        var group = row.Add(new ToggleGroup());
        var categories = row.Add(new CreateCosmeticCategories { tGroup = group });
        var shade = new Node("Shade").With(new Panel
        {
            Fill = new UiGradient(Look.Ink.WithAlpha(0), Look.Ink.WithAlpha(200)),
            RaycastTarget = false
        }).Centre(new Vector2(0.5f, 0), new Vector2(1080, 420), new Vector2(0, 210));
        var page = new Node("Styles").With(shade, list, row).Stretch();
        page.Add(new StylesManager { clothingCategory = categories, contentGenerator = generator });
        return SubScreenFrame.Build("StylesScreen", "MY STYLES", page, underHeader: false);
    }
}
