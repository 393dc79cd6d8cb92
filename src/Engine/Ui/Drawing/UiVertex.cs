using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>A vertex of a mesh graphic: position in the node's units (y up, pivot at the origin) and colour.</summary>
public readonly record struct UiVertex(Vector2 Position, SKColor Color);
