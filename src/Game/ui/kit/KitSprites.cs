using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// The inline sprites of rich text: "0" and "coin" are the coin, "1" and "gem" the gem (as in
/// <c>&lt;sprite=0&gt;</c>), "3" the medal, "4" the star, "5" the lock; any other name is looked up as an icon of the family, then as a catalogue name.
/// </summary>
public sealed class KitSprites : ISpriteLookup
{
    public Sprite? FindSprite(string name) => name.ToLowerInvariant() switch
    {
        "0" or "coin" => Art.Sprite(Icons.Coin),
        "1" or "gem" => Art.Sprite(Icons.Gem),
        "3" or "medal" => Art.Sprite(Icons.Medal),
        "4" or "star" => Art.Sprite(Icons.Star),
        "5" or "lock" => Art.Sprite(Icons.Lock),
        _ => Art.Has(Icons.Folder + name) ? Art.Sprite(Icons.Folder + name) : Art.Sprite(name),
    };
}
