/*
 * Checks the arithmetic of Vector3D on small numbers that can be worked out by hand.
 */
using Penalty.Rules.Core;

namespace Penalty.Tests.Rules.Core;

public class GeometryTests
{
    [Fact]
    public void VectorsAddSubtractScaleAndMeasure()
    {
        var a = new Vector3D(1, 2, 2);
        // The distance from (1, 2, 2) to the origin is the root of 1 + 4 + 4, which is 3.
        Assert.Equal(3, a.distance(new Vector3D()), 5);
        Assert.Equal(new System.Numerics.Vector3(2, 3, 3), a.add(new Vector3D(1, 1, 1)).GetVector());
        Assert.Equal(new System.Numerics.Vector3(0, 1, 1), a.minus(new Vector3D(1, 1, 1)).GetVector());
        Assert.Equal(new System.Numerics.Vector3(0.5f, 1, 1), a.divideBy(2).GetVector());
    }
}
