using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Support;

/// <summary>
/// A world whose "PLAY" button appears half a second after start, sliding up into place over its first frames as a
/// screen's buttons come in, and, when pressed, shows "GOAL". A second button, "HIDDEN", lies under a panel that
/// takes every tap.
/// </summary>
static class ButtonWorld
{
    public const double PlayAppearsAfter = 0.5;

    /// <summary>The slide: further each frame than half the button's height, so a press and a release a frame
    /// apart on a button still sliding fall on different places.</summary>
    const float SlideFrames = 6, SlidePerFrame = 100, PlayY = -300;

    public static World Create(LaunchOptions _)
    {
        var world = new World();
        var canvas = world.CreateScene("buttons").Add(Widgets.Canvas());
        var play = Widgets.Button(Widgets.Panel(SKColors.Lime).Place(new Vector2(0.5f), new Vector2(400, 160),
            new Vector2(0, PlayY - SlideFrames * SlidePerFrame)), "PLAY", out var playButton);
        var goal = Widgets.Label("GOAL", name: "Goal").Place(new Vector2(0.5f), new Vector2(400, 100));
        var hidden = Widgets.Button(Widgets.Panel(SKColors.Blue).Place(new Vector2(0.5f), new Vector2(400, 160),
            new Vector2(0, 400)), "HIDDEN", out Button _);
        var cover = Widgets.Panel(SKColors.Black.WithAlpha(128), name: "Cover")
            .Place(new Vector2(0.5f), new Vector2(600, 300), new Vector2(0, 400));
        canvas.With(play, goal, hidden, cover);
        play.SetActive(false);
        goal.SetActive(false);
        playButton.OnClick.AddListener(() => goal.SetActive(true));
        canvas.Add(new Reveal { Target = play });
        return world;
    }

    sealed class Reveal : Component
    {
        public Node? Target;

        protected override void Update()
        {
            if (Target == null || Time.Now < PlayAppearsAfter) return;
            if (!Target.ActiveSelf) Target.SetActive(true);
            else if (Target.Rect() is { AnchoredPosition.Y: < PlayY } rect)
                rect.AnchoredPosition += new Vector2(0, SlidePerFrame);
        }
    }
}
