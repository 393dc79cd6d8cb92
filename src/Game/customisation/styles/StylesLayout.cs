using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>My Styles: the footballer in the middle, the items of the open category in a row under him and the
/// five category toggles at the foot.</summary>
public static class StylesLayout
{
    /// <summary>Room between items, so the focused one, shown larger, clears its neighbours.</summary>
    const float ItemGap = 96, Width = 1080;

    static readonly float ListHeight = OutfitItemLayout.Size.Y * ItemScrollHandler.FocusedScale + 30;

    public static Node Build()
    {
        // Half a view of padding each side, so the scrollbar's i / (n - 1) puts item i in the middle.
        var side = (Width - OutfitItemLayout.Size.X) / 2;
        var content = new Node("Items").With(new RowLayout
        {
            Spacing = ItemGap,
            ChildAlignment = Alignment.Center,
            Padding = new Padding(side, side, 0, 0)
        }).FitContent(width: true, height: false);
        var c = content.Rect();
        c.AnchorMin = new Vector2(0, 0);
        c.AnchorMax = new Vector2(0, 1);
        c.Pivot = new Vector2(0, 0.5f);
        var listBottom = 20 + CategoryToggleLayout.Size.Y + 40;
        var list = SubScreenFrame.Viewport("List", content)
            .Centre(new Vector2(0.5f, 0), new Vector2(Width, ListHeight),
                new Vector2(0, listBottom + ListHeight / 2));
        var view = list.Add(new ScrollView
        {
            Content = c,
            Vertical = false,
            Movement = ScrollMovement.Clamped,
            Inertia = false
        });
        var bar = Track(out var track);
        track.Centre(new Vector2(0.5f, 0), new Vector2(360, 10), new Vector2(0, listBottom - 14));
        view.HorizontalScrollbar = bar;
        bar.OnValueChanged.AddListener(v => view.HorizontalNormalizedPosition = v);
        var snapping = content.Add(new ItemScrollHandler { scroll = bar });
        var generator = content.Add(new OutfitContentGenerator { snapping = snapping });
        var row = new Node("Categories").With(new RowLayout { Spacing = Look.SpaceS, ChildAlignment = Alignment.Center })
            .Centre(new Vector2(0.5f, 0), new Vector2(1060, CategoryToggleLayout.Size.Y),
                new Vector2(0, 20 + CategoryToggleLayout.Size.Y / 2));
        var group = row.Add(new ToggleGroup());
        var categories = row.Add(new CreateCosmeticCategories { tGroup = group });
        var shade = new Node("Shade").With(new Panel
        {
            Fill = new UiGradient(Look.Ink.WithAlpha(0), Look.Ink.WithAlpha(200)),
            RaycastTarget = false
        }).Centre(new Vector2(0.5f, 0), new Vector2(Width, 560), new Vector2(0, 280));
        var page = new Node("Styles").With(shade, list, track, row).Stretch();
        page.Add(new StylesManager { clothingCategory = categories, contentGenerator = generator });
        return SubScreenFrame.Build("StylesScreen", "MY STYLES", page, underHeader: false);
    }

    /// <summary>A slim track under the list whose handle shows where in the category the player is.</summary>
    static Scrollbar Track(out Node track)
    {
        var handle = new Node("Handle").With(new Panel { CornerRadius = 5, Color = Look.TextSoft }).Stretch();
        track = new Node("Track").With(new Panel { CornerRadius = 5, Color = Look.Ink.WithAlpha(140) }).With(handle);
        return track.Add(new Scrollbar { HandleRect = handle.Rect(), Direction = SlideDirection.LeftToRight });
    }
}
