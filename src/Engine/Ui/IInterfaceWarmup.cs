namespace Penalty.Engine.Ui;

/// <summary>
/// A window's way of drawing a scene's interface once out of sight before the scene is first seen, so that the
/// drawing's programs, glyphs and uploaded pictures are made in a frame of their own rather than in the scene's
/// first. A world without a window has none.
/// </summary>
public interface IInterfaceWarmup
{
    /// <summary>Draws the scene's screen canvases out of sight in the next frame that is drawn; the task ends, on
    /// the main thread, once they have been drawn, or at once where the scene is gone. Called on the main thread.
    /// </summary>
    Task Warm(Scene scene);
}
