using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Customisation;

/// <summary>
/// Turns the character it sits on about its own vertical axis by a horizontal drag that starts in the middle band
/// of the screen (between two and three fifths of its height, both bounds out); a drag to the right turns it by a
/// negative angle.
/// </summary>
public sealed class RotateCharacter : Component
{
    /// <summary>Degrees per pixel.</summary>
    public float speed = 0.2f;

    public Node? character;
    public float currentPos, previousPos;
    public bool touch;

    System.Numerics.Quaternion? rest;

    protected override void Awake()
    {
        character ??= Node;
        rest = character.LocalRotation;
    }

    /// <summary>The footballer stands as he did once the screen that turned him is gone.</summary>
    protected override void OnDestroy()
    {
        if (character is { IsAlive: true } body && rest is { } rotation) body.LocalRotation = rotation;
    }

    protected override void Update()
    {
        var input = World.Input;
        var pointer = input.PointerPosition;
        currentPos = pointer.X;
        var phase = input.TouchCount > 0 ? input.GetTouch(0).Phase : (TouchPhase?)null;
        var height = World.Screen.Height;
        if (phase == TouchPhase.Began && pointer.Y > height * 2 / 5 && pointer.Y < height * 3 / 5)
        {
            touch = true;
            previousPos = pointer.X;
        }
        if (touch && character is { } body)
        {
            var degrees = (previousPos - currentPos) * speed;
            body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180)
                * body.LocalRotation;
        }
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) touch = false;
        previousPos = pointer.X;
    }
}
