using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>
/// A target hung in the goal mouth: a painted disc facing the striker with a thin back plate, sized so the ball's
/// hit reach covers the face. It breaks with a pop and a shower of confetti when hit.
/// </summary>
public static class TargetLook
{
    /// <summary>The ball's hit reach, the face's radius.</summary>
    public const float HitReach = 0.48418605f;

    public const string FaceNode = "Face";

    static readonly Dictionary<TargetStyle, Material> Materials = [];

    public static Node Build(TargetStyle style)
    {
        var size = 2 * HitReach / TargetPainter.DiscShare;
        var face = new Node(FaceNode).With(new MeshRenderer(Primitives.Quad(size, size), FaceMaterial(style))
        {
            CastShadows = false,
        });
        var root = new Node("Target").With(face);
        root.Add(new TargetBreak { Style = style });
        return root;
    }

    /// <summary>A face shared by every target of the style until one breaks and fades its own copy.</summary>
    static Material FaceMaterial(TargetStyle style)
    {
        if (Materials.TryGetValue(style, out var shared)) return shared;
        return Materials[style] = new Material("Target face", Material.UnlitShader)
        {
            BaseMap = TargetPainter.Face(style),
            Mode = RenderMode.Transparent,
            ReceivesFog = false,
            SortOrder = 1,
        };
    }
}
