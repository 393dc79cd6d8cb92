using System.Numerics;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// A straight band from the middle of its rectangle (measured from the pivot) to <see cref="finalPoint"/>, one
/// quad in the graphic's colour. The band's ends are turned 45 degrees from the line, so its visible width is
/// <see cref="thickness"/> × sin 45°. Owners move the end and then mark the vertices as changed.
/// </summary>
public sealed class UILineRenderer : MeshGraphic
{
    const float CrossTurn = 45;
    const float RadToDeg = 57.29578f;
    const float DegToRad = 0.017453292f;

    public float _width, _height;
    public float thickness = 1;
    public Vector2 finalPoint = new(0.5f, 1);

    protected override void OnFillMesh(MeshBuilder mesh)
    {
        var size = Rect.Size;
        _width = size.X;
        _height = size.Y;
        var start = new Vector2(_width * 0.5f, _height * 0.5f);
        var angle = CrossTurn + GetAngle(start, finalPoint);
        DrawPoint(start, mesh, angle);
        DrawPoint(finalPoint, mesh, angle);
        mesh.AddTriangle(0, 1, 3);
        mesh.AddTriangle(3, 2, 0);
    }

    /// <summary>Degrees from +x to the direction from <paramref name="me"/> to <paramref name="target"/>.</summary>
    public static float GetAngle(Vector2 me, Vector2 target) =>
        MathF.Atan2(target.Y - me.Y, target.X - me.X) * RadToDeg;

    /// <summary>Adds the two vertices of a band's end: a segment of the thickness, centred on the point.</summary>
    public void DrawPoint(Vector2 viewPortPoint, MeshBuilder vh, float angle)
    {
        var turn = Matrix3x2.CreateRotation(angle * DegToRad);
        var half = Vector2.Transform(new Vector2(thickness * 0.5f, 0), turn);
        vh.AddVertex(viewPortPoint - half, Color);
        vh.AddVertex(viewPortPoint + half, Color);
    }
}
