using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Mechanics;

/// <summary>A stopper figure on the stopper plane: a point of that plane hits it within its width and height.
/// </summary>
public sealed class Stopper : Component
{
    public const float width = 0.5f, height = 1.75f;

    bool hasCollision;

    public bool HasCollided => hasCollision;

    protected override void OnEnable()
    {
        Node.Position = Vector3.Zero;
        hasCollision = false;
    }

    protected override void OnDisable() => Node.Position = Vector3.Zero;

    public bool CheckCollision(float x, float y) => hasCollision = y >= 0 && CheckX(x) && y <= height;

    public bool CheckX(float x) => Node.Position.X - width / 2 < x && x < Node.Position.X + width / 2;

    public bool CheckY(float y) => y is >= 0 and <= height;
}
