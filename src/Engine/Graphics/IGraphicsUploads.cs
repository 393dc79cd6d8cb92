namespace Penalty.Engine;

/// <summary>
/// A graphics device's way of taking a scene's meshes and pictures ahead of its first drawing: what is handed over
/// goes up over the coming frames, a few each frame, while the scene before is still drawn, so the frame that
/// first draws the new scene finds it all there. A world without a graphics device has none.
/// </summary>
public interface IGraphicsUploads
{
    /// <summary>Starts putting the parts on the device; the task ends, on the main thread, once all are up. Called
    /// on the main thread.</summary>
    Task Upload(GraphicsParts parts);
}
