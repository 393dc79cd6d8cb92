using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>Turns each child ray about one axis; each further ray turns <see cref="offset"/> degrees a second
/// slower than the one before.</summary>
public sealed class BagRayAnimation : Component
{
    public enum Directions
    {
        ZRot = 0,
        YRot = 1,
        XRot = 2,
    }

    static readonly Vector3[] directionArray = [Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX];

    public List<Node> rays = [];

    /// <summary>Degrees a second.</summary>
    public float speed = 15;
    public float offset;
    public Directions direction = Directions.ZRot;

    protected override void Start() => rays = [.. Node.Children];

    protected override void Update()
    {
        var axis = directionArray[(int)direction];
        for (var i = 0; i < rays.Count; i++)
        {
            var degrees = Time.DeltaTime * (speed - offset * i);
            var turn = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180);
            rays[i].LocalRotation = Quaternion.Normalize(rays[i].LocalRotation * turn);
        }
    }
}
