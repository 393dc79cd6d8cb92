namespace Penalty.Game.Content;

/// <summary>A stretch of a tube in one material: from and to places along it, where it lies in the texture, and
/// how loose it sits over the body (1 skin tight; cloth a little more, with a hem where it ends).</summary>
public sealed record TubeSection(int Submesh, UvRect Uv, float From, float To, float Loose = 1);
