using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Support;

/// <summary>A world whose interface is one orange square, 400 canvas units wide, in the middle of the canvas.</summary>
static class PanelWorld
{
    public static readonly SKColor Orange = new(0xFF, 0x94, 0x12);

    public static World Create(LaunchOptions _)
    {
        var world = new World();
        var canvas = world.CreateScene("panel").Add(new Node("Canvas")).Add(new Canvas());
        var square = new Node("Square");
        square.Add(new UiRect { SizeDelta = new Vector2(400, 400) });
        square.Add(new Image { Color = Orange });
        canvas.Node.AddChild(square);
        return world;
    }
}
