using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>A bone of the skeleton where it stands at rest, in the body's space. Bones that do not deform are
/// places to hang things on: the hair, the eyes, a caught ball.</summary>
public sealed record Joint(string Name, string? Parent, Vector3 Position, bool Deforms = true);
