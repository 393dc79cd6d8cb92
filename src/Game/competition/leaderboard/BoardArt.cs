using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Competition;

/// <summary>The pictures of the "Leaderboard" atlas: the rank bags ("1" to "3") and the rank crowns.</summary>
public static class BoardArt
{
    public const string Atlas = "Leaderboard";

    public static Sprite? Sprite(string name) =>
        World.Current?.TryService<AssetCatalog>()?.Atlases.GetSprite<Sprite>(Atlas, name);
}
