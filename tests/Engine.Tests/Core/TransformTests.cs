/*
 * Checks that a child's world rotation under a turned parent moves a vector as its world matrix
 * does, and that a world rotation assigned to it reads back the same.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Tests.Engine.Core;

public class TransformTests
{
    [Fact]
    public void WorldRotationAgreesWithTheWorldMatrixAndSetsBack()
    {
        var parent = new Node("p") { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) };
        var child = parent.AddChild(new Node("c") { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1) });
        var byMatrix = Vector3.TransformNormal(Vector3.UnitY, child.WorldMatrix);
        Assert.True(Vector3.Distance(byMatrix, Vector3.Transform(Vector3.UnitY, child.Rotation)) < 1e-5f);

        var wanted = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), 0.7f);
        child.Rotation = wanted;
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared, not the components.
        Assert.True(MathF.Abs(Quaternion.Dot(wanted, child.Rotation)) > 0.99999f);
    }
}
