namespace Penalty.Engine;

/// <summary>The weight of one blend shape on the <see cref="IBlendShapeTarget"/> at <see cref="Path"/>.</summary>
public sealed class BlendShapeTrack(string path, string shape)
{
    public string Path { get; } = path;
    public string Shape { get; } = shape;
    public KeyTrack<float> Weight { get; } = new();
}
