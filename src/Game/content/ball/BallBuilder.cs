using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>The ball: a panelled model on a child node, which the flight turns with its spin, under a node that
/// moves and draws a fading trail.</summary>
public static class BallBuilder
{
    public const string ModelNode = "Model";
    public const float Radius = 0.1283721f;

    static readonly Lazy<Mesh> TexturedMesh = new(() => BallMesh.Textured(Radius));

    /// <summary>A ball wearing the texture of <paramref name="ballId"/> (the default ball's when none), or,
    /// given a look, coloured by vertex.</summary>
    public static Node Build(string name = "Ball", BallLook? look = null, string? ballId = null)
    {
        var mesh = look == null ? TexturedMesh.Value : BallMesh.Build(Radius, look);
        var material = new Material("Ball")
        {
            Roughness = 0.35f,
            BaseMap = look == null ? BallTexture.For(ballId ?? Rules.Core.Constants.DEFAULT_BALL) : null,
        };
        var model = new Node(ModelNode).With(new MeshRenderer(mesh, material));
        var ball = new Node(name).With(model);
        ball.Add(new TrailRenderer { Lifetime = 0.3f, MinVertexDistance = 0.08f }).SetWidths(Radius * 1.5f, 0);
        return ball;
    }
}
