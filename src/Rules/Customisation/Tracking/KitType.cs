namespace Penalty.Rules.Customisation;

/// <summary>The slots of an outfit; the numbers travel to the server as the keys of a costume record.</summary>
public enum KitType
{
    MODEL = 1,
    HAIR = 2,
    BEARD = 3,
    SHIRT = 4,
    SHORTS = 5,
    SOCKS = 6,
    SHOES = 7,
    GLOVES = 8,
    ACCESSORIES = 9,
    FLAGS = 10,
    TATTOOS = 11,
}
