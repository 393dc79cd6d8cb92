using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Tests.Engine.Ui;

public class ScrollViewTests
{
    /// <summary>A 400 by 400 viewport at the canvas centre over a 1200-unit-tall content, scrolled to the
    /// top.</summary>
    static (UiFixture Ui, ScrollView Scroll, UiRect Content) List()
    {
        var ui = new UiFixture();
        var view = ui.Box("view", new Vector2(540, 960), new Vector2(400, 400))
            .With(new Image { Color = SKColors.White.WithAlpha(0) });
        var content = ui.Add("content", view, r =>
        {
            r.AnchorMin = new Vector2(0, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(0.5f, 1);
            r.SizeDelta = new Vector2(0, 1200);
        }).Require<UiRect>();
        var scroll = view.Add(new ScrollView { Content = content, Horizontal = false });
        ui.Step();
        return (ui, scroll, content);
    }

    static int SettleFrames(UiFixture ui, ScrollView scroll)
    {
        for (var frame = 1; frame <= 600; frame++)
        {
            ui.Step();
            if (scroll.Velocity == Vector2.Zero) return frame;
        }
        return -1;
    }

    [Fact]
    public void AFlickGlidesOnAndComesToRestInsideTheContent()
    {
        var (ui, scroll, content) = List();
        using var _ = ui;
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        ui.Press(new Vector2(540, 900));
        for (var y = 900; y <= 1060; y += 40) ui.MoveTo(new Vector2(540, y));
        var released = content.AnchoredPosition.Y;
        ui.Release(new Vector2(540, 1060));
        Assert.True(scroll.Velocity.Y > 0);

        Assert.InRange(SettleFrames(ui, scroll), 1, 600);
        var rest = content.AnchoredPosition.Y;
        Assert.True(rest > released + 20, $"glided from {released} to {rest}");
        Assert.InRange(scroll.VerticalNormalizedPosition, 0, 1);
        ui.Step(5);
        Assert.Equal(rest, content.AnchoredPosition.Y);
    }

    [Fact]
    public void PulledPastTheTopItSpringsBackToTheEdge()
    {
        var (ui, scroll, content) = List();
        using var _ = ui;
        ui.Press(new Vector2(540, 1000));
        ui.MoveTo(new Vector2(540, 900));
        ui.MoveTo(new Vector2(540, 700));
        // Elastic: the content follows the pull by less than the pointer moved.
        Assert.InRange(content.AnchoredPosition.Y, -290, -1);
        ui.Release(new Vector2(540, 700));
        Assert.InRange(SettleFrames(ui, scroll), 1, 600);
        ui.Step(3);
        Assert.InRange(content.AnchoredPosition.Y, -0.05f, 0.05f);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheNormalizedPositionMapsTheContentRangeAndTheWheelScrolls()
    {
        var (ui, scroll, content) = List();
        using var _ = ui;
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(800, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 1;
        ui.World.Input.FeedHover(ui.ToWindow(new Vector2(540, 960)));
        ui.World.Input.FeedWheel(-2);
        ui.Step();
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void AScrollbarFollowsTheViewAndDrivesIt()
    {
        var (ui, scroll, content) = List();
        using var _ = ui;
        var track = ui.Box("track", new Vector2(800, 960), new Vector2(20, 400)).With(new Image());
        var handle = ui.Add("handle", track, r => r.SizeDelta = Vector2.Zero).With(new Image()).Require<UiRect>();
        var bar = track.Add(new Scrollbar { HandleRect = handle, Direction = SlideDirection.BottomToTop });
        scroll.VerticalScrollbar = bar;
        ui.Step();
        Assert.Equal(1, bar.Value, 3);
        Assert.Equal(1 / 3f, bar.Size, 3);

        scroll.VerticalNormalizedPosition = 0.5f;
        ui.Step();
        Assert.Equal(0.5f, bar.Value, 3);

        // The handle spans a third of the 400-unit track, so it travels 267 units: 100 down is three eighths.
        ui.Press(new Vector2(800, 960));
        ui.MoveTo(new Vector2(800, 920));
        ui.MoveTo(new Vector2(800, 860));
        ui.Release(new Vector2(800, 860));
        Assert.Equal(0.5f - 100 / (400 * 2 / 3f), bar.Value, 2);
        Assert.Equal(bar.Value, scroll.VerticalNormalizedPosition, 2);
    }
}
