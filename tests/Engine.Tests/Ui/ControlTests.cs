/*
 * Drives toggles, a slider and filled images and checks their values, anchors and pixels. The
 * interactive tests build controls on a UiFixture, step it once, then tap or press at canvas
 * points and read the result back. Boxes are placed by centre and size on a 1080 x 1920 canvas
 * with y up. The rendering test takes a 540 x 960 snapshot with y down, so canvas (x, y) lands on
 * pixel (x / 2, (1920 - y) / 2).
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Tests.Engine.Ui;

public class ControlTests
{
    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        using var ui = new UiFixture();
        var group = ui.Root.Add(new ToggleGroup());
        var toggles = new List<Toggle>();
        // The boxes span x 100..300, 400..600 and 700..900, so a tap at x 500 can only reach the
        // second toggle.
        for (var i = 0; i < 3; i++)
        {
            var node = ui.Box($"t{i}", new Vector2(200 + 300 * i, 960), new Vector2(200, 100)).With(new Image());
            var check = ui.Add("check", node).Add(new Image());
            toggles.Add(node.Add(new Toggle { Graphic = check, Group = group }));
        }
        // No toggle was set on, yet the group must have one: the step turns the first on.
        ui.Step();
        Assert.True(toggles[0].IsOn);
        Assert.True(toggles[0].Graphic!.Enabled);
        Assert.False(toggles[1].Graphic!.Enabled);

        // The listeners go on after that first step, so the group's own choice of toggle 0 is not
        // recorded.
        var changes = new List<(int, bool)>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its rounds; without this copy each listener
            // would report 3.
            var index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add((index, on)));
        }
        ui.Tap(new Vector2(500, 960));
        Assert.Equal([(0, false), (1, true)], changes);
        Assert.Same(toggles[1], group.ActiveToggle());

        // Tapping the one that is on does not leave the group empty.
        ui.Tap(new Vector2(500, 960));
        Assert.True(toggles[1].IsOn);

        group.AllowSwitchOff = true;
        ui.Tap(new Vector2(500, 960));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void ASliderFollowsThePointerAlongItsTrack()
    {
        using var ui = new UiFixture();
        var track = ui.Box("slider", new Vector2(540, 960), new Vector2(400, 40)).With(new Image());
        var fill = ui.Add("fill", track, r => r.SizeDelta = Vector2.Zero).With(new Image()).Require<UiRect>();
        var slider = track.Add(new Slider { FillRect = fill, MinValue = 0, MaxValue = 10, WholeNumbers = true });
        ui.Step();
        // The track runs from x 340 to 740, so the press is 120 / 400 = 0.3 along it: the value is
        // 0.3 * 10 = 3 and the fill's right anchor sits at 0.3.
        ui.Press(new Vector2(540 - 200 + 120, 960));
        Assert.Equal(3, slider.Value);
        Assert.Equal(new Vector2(0.3f, 1), fill.AnchorMax);
        // Both points lie past the track's end at 740; the held pointer still drives the slider,
        // and the value stops at MaxValue.
        ui.MoveTo(new Vector2(900, 960));
        ui.MoveTo(new Vector2(1000, 960));
        ui.Release(new Vector2(1000, 960));
        Assert.Equal(10, slider.Value);
        slider.Value = -4;
        Assert.Equal(0, slider.Value);
    }

    /// <summary>
    /// NaN has its own case because comparisons with it are false, so a plain clamp would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void FillAmountsStayBetweenZeroAndOne(float set, float expected) =>
        Assert.Equal(expected, new Image { FillAmount = set }.FillAmount);

    [Fact]
    public void FilledImagesDrawOnlyTheirShare()
    {
        using var ui = new UiFixture();
        var red = SkiaSharp.SKColors.Red;
        ui.Box("bar", new Vector2(540, 960), new Vector2(1000, 100)).With(new Image
        {
            Color = red,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0.5f,
        });
        ui.Box("dial", new Vector2(540, 400), new Vector2(400, 400)).With(new Image
        {
            Color = red,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = 0.25f,
        });
        ui.Box("gauge", new Vector2(540, 1500), new Vector2(400, 200)).With(new Image
        {
            Color = red,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial180,
            FillOrigin = FillOrigin.Bottom,
            FillAmount = 0.5f,
        });
        // A sprite cut from the right half of its picture (blue, then green; the left half red) shows where it
        // fills as it would whole.
        using var picture = new SkiaSharp.SKBitmap(80, 10);
        // The sprite may draw only x 40..80 of the picture; red at 0..40 shows up if a fill
        // samples outside that.
        picture.Erase(red, SkiaSharp.SKRectI.Create(0, 0, 40, 10));
        picture.Erase(SkiaSharp.SKColors.Blue, SkiaSharp.SKRectI.Create(40, 0, 20, 10));
        picture.Erase(SkiaSharp.SKColors.Lime, SkiaSharp.SKRectI.Create(60, 0, 20, 10));
        ui.Box("sprite bar", new Vector2(540, 300), new Vector2(1000, 100)).With(new Image
        {
            Sprite = new Sprite(SkiaSharp.SKImage.FromBitmap(picture), SkiaSharp.SKRectI.Create(40, 0, 40, 10)),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0.75f,
        });
        // A turning fill's sector reaches past the rectangle's corners; its picture stops at the rectangle.
        ui.Box("sprite gauge", new Vector2(540, 650), new Vector2(400, 200)).With(new Image
        {
            Sprite = new Sprite(SkiaSharp.SKImage.FromBitmap(picture), SkiaSharp.SKRectI.Create(40, 0, 40, 10)),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial180,
            FillOrigin = FillOrigin.Bottom,
            FillAmount = 0.5f,
        });
        ui.Step();
        using var shot = UiRenderer.Snapshot(ui.World, 540, 960);
        // The sprite gauge covers pixels x 170..370, y 585..685, and its fill turns about (270,
        // 685). (200, 635) is inside the filled part; (160, 620) and (200, 575) are within the
        // sector's angle but left of and above the rectangle.
        Assert.Equal(SkiaSharp.SKColors.Blue, shot.GetPixel(200, 635));
        Assert.NotEqual(SkiaSharp.SKColors.Blue, shot.GetPixel(160, 620));
        Assert.NotEqual(SkiaSharp.SKColors.Blue, shot.GetPixel(200, 575));
        // The sprite bar spans pixels x 20..520, blue up to 270 and green after it. At 0.75 the
        // fill ends at 20 + 375 = 395, so 330 is green, while 470 is empty and must match 530,
        // which is off the bar.
        Assert.Equal(SkiaSharp.SKColors.Blue, shot.GetPixel(145, 810));
        Assert.Equal(SkiaSharp.SKColors.Lime, shot.GetPixel(330, 810));
        Assert.Equal(shot.GetPixel(530, 810), shot.GetPixel(470, 810));
        for (var x = 20; x < 520; x++) Assert.NotEqual(red, shot.GetPixel(x, 810));
        // The bar covers x 20..520 (pixels) at half scale: its left half is red, its right half is not.
        Assert.Equal(red, shot.GetPixel(100, 480));
        Assert.NotEqual(red, shot.GetPixel(400, 480));
        // A quarter turn clockwise from the top fills the dial's upper right quarter only (centre 270, 760).
        Assert.Equal(red, shot.GetPixel(320, 710));
        Assert.NotEqual(red, shot.GetPixel(220, 710));
        Assert.NotEqual(red, shot.GetPixel(320, 810));
        // Half of a half turn from the left about the gauge's bottom middle (270, 260) fills its upper left only.
        Assert.Equal(red, shot.GetPixel(220, 230));
        Assert.NotEqual(red, shot.GetPixel(320, 230));
    }
}
