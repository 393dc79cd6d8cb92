namespace Penalty.Engine;

/// <summary>Something whose blend shapes animation can drive. Weights are percent: 0 is none, 100 the full shape.
/// </summary>
public interface IBlendShapeTarget
{
    void SetBlendShapeWeight(string name, float weight);
}
