namespace Penalty.Rules.Bots;

/// <summary>The numbers above <see cref="Lower"/> up to and including <see cref="Upper"/>.</summary>
public readonly record struct HalfOpenRange(int Lower, int Upper)
{
    public bool Contains(float value) => Lower < value && value <= Upper;
}
