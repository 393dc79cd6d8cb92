using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Tests.Engine.Ui;

/// <summary>An opaque backdrop hides the 3D scene only while nothing of what lies behind it can show: whole, at
/// full opacity, unclipped, over all of a drawn screen canvas.</summary>
public class SceneCoverTests
{
    public static TheoryData<string, bool> Cases => new()
    {
        { "whole", true },
        { "faded", false },
        { "half opaque colour", false },
        { "growing in", false },
        { "short of an edge", false },
        { "picture off", false },
        { "hidden", false },
        { "clipped", false },
        { "scene hidden", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_backdrop_hides_the_scene_only_while_it_covers_the_canvas_whole(string how, bool hides)
    {
        using var ui = new UiFixture();
        var holder = ui.Add("Holder", setup: r => r.Stretch());
        var backdrop = new Node("Backdrop").With(new Image { Gradient = new UiGradient(SKColors.Navy, SKColors.Black) })
            .With(new SceneCover()).Stretch();
        holder.AddChild(backdrop);
        switch (how)
        {
            case "faded": holder.Add(new UiGroup { Alpha = 0.99f }); break;
            case "half opaque colour": backdrop.Require<Image>().Color = SKColors.White.WithAlpha(128); break;
            case "growing in": holder.LocalScale = new Vector3(0.92f, 0.92f, 1); break;
            case "short of an edge": backdrop.Rect().Stretch(0, 0, 0, 40); break;
            case "picture off": backdrop.Require<Image>().Enabled = false; break;
            case "hidden": holder.SetActive(false); break;
            case "clipped": holder.Add(new Mask()); break;
            case "scene hidden": ui.Scene.Hidden = true; break;
        }
        ui.Step();
        Assert.Equal(hides, UiSystem.Of(ui.World).HidesScene);
    }

    [Fact]
    public void A_backdrop_taken_away_hides_the_scene_no_more()
    {
        using var ui = new UiFixture();
        var backdrop = new Node("Backdrop").With(new Image { Color = SKColors.Black }).With(new SceneCover()).Stretch();
        ui.Root.AddChild(backdrop);
        ui.Step();
        Assert.True(UiSystem.Of(ui.World).HidesScene);
        ui.World.DestroyImmediate(backdrop);
        ui.Step();
        Assert.False(UiSystem.Of(ui.World).HidesScene);
    }
}
