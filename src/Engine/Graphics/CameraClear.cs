namespace Penalty.Engine;

/// <summary>What a camera paints before it draws the scene.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky gradient.</summary>
    Sky,
    Color,

    /// <summary>Only depth, keeping the picture below (an overlay camera).</summary>
    Depth,
}
