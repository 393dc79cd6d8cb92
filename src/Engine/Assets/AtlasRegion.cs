namespace Penalty.Engine;

/// <summary>A sprite's rectangle on an atlas sheet, in pixels from the sheet's top left.</summary>
public readonly record struct AtlasRegion(int X, int Y, int Width, int Height);
