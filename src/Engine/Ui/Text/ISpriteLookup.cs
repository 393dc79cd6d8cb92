namespace Penalty.Engine.Ui;

/// <summary>Finds the sprites that rich text names inline (<c>&lt;sprite name="coin"&gt;</c>). The game provides
/// one as a world service or per text.</summary>
public interface ISpriteLookup
{
    Sprite? FindSprite(string name);
}
