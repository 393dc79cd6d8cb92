namespace Penalty.Game.Content;

/// <summary>The body mesh's submeshes, each drawn with its own material and texture.</summary>
public enum BodySlot
{
    Skin = 0,
    Shirt = 1,
    Shorts = 2,
    Socks = 3,
    Boots = 4,
    Gloves = 5,
}
