namespace Penalty.Rules.SignIn;

public enum HairStyle
{
    Buzz,
    Short,
    Quiff,
    Curly,
    Mohawk,
    Long,
    Ponytail,
    Bun,
    Bob,
}

/// <summary>One built-in avatar: skin, hair, shirt and the badge's ground, as colours of the family.</summary>
public sealed record AvatarLook(int Number, string Skin, HairStyle Hair, string HairColour, string Shirt,
    string Ground, bool Beard = false);
