namespace Penalty.Game.Content;

/// <summary>The two bodies a footballer can have; the numbers are those of the account's kit type.</summary>
public enum BodyKind
{
    Male = 0,
    Female = 1,
}
