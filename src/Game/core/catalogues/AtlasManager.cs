using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>
/// Gives its image a sprite from a named atlas once, when it is created: from the atlas it names, or, set to
/// automatic, from the atlas of the scene being entered.
/// </summary>
public sealed class AtlasManager : Component
{
    public enum AtlasType
    {
        AUTOMATIC = 0,
        HOME = 1,
        CHALLENGES = 2,
        SOCIAL = 3,
        LEADERBOARD = 4,
        PRACTICE_MODE = 5,
    }

    /// <summary>The sprite names of the bottom bar in the "Home" atlas.</summary>
    public static class HomeAtlasSprites
    {
        public const string leftBottomButton = "left_bottom_button";
        public const string middleBottomButton = "middle_bottom_button";
        public const string rightBottomButton = "right_bottom_button";
        public const string unselectedHome = "1_unselected_home";
        public const string unselectedCustomise = "2_unselected_customise";
        public const string unselectedFriends = "3_unselected_friends";
        public const string unselectedLeaderboard = "4_unselected_leaderboard";
        public const string unselectedShop = "5_unselected_shop";
        public const string selectedHome = "1_selection_home";
        public const string selectedCustomise = "2_selection_customise";
        public const string selectedFriends = "3_selection_friends";
        public const string selectedLeaderboard = "4_selection_leaderboard";
        public const string selectedShop = "5_selection_shop";
    }

    const string HomeAtlas = "Home", ChallengesAtlas = "Challenges";

    /// <summary>A border this small counts as none.</summary>
    const float NoBorder = 9.9999994e-11f;

    Image? image;

    public AtlasType Atlas { get; set; }

    public string SpriteName { get; set; } = "";

    protected override void Awake()
    {
        image = Node.Get<Image>();
        if (GameSceneManager.Instance is null || image is null) return;
        var named = Atlas switch
        {
            AtlasType.HOME => HomeAtlas,
            AtlasType.CHALLENGES => ChallengesAtlas,
            AtlasType.SOCIAL => "Social",
            AtlasType.LEADERBOARD => "Leaderboard",
            _ => null,
        };
        if (named is not null) image.Sprite = Sprite(named, SpriteName);
        else GetAutomaticAtlas();
        SetImageType();
    }

    /// <summary>The sprite from the atlas of the scene being entered; the bag-opening and tuning scenes keep the
    /// image's sprite.</summary>
    public void GetAutomaticAtlas()
    {
        if (image is null || GameSceneManager.Instance is not { } flow) return;
        var atlas = flow.ActiveScene switch
        {
            GameSceneManager.Scenes.BOOTSTRAP or GameSceneManager.Scenes.LOADING => "Loading",
            GameSceneManager.Scenes.GAME_START => null,
            GameSceneManager.Scenes.MATCH_MAKING => "Matchmaking",
            GameSceneManager.Scenes.GAME_PLAY => "Gameplay",
            GameSceneManager.Scenes.GAME_END => "GameEnd",
            GameSceneManager.Scenes.PRACTICE_MODE => "PracticeMode",
            GameSceneManager.Scenes.BAG_OPEN or GameSceneManager.Scenes.SIMULATION => "",
            var other => Unknown(other),
        };
        if (atlas is null) image.Sprite = GetHomeSprite(SpriteName);
        else if (atlas.Length > 0) image.Sprite = Sprite(atlas, SpriteName);
    }

    /// <summary>A scene without an atlas of its own leaves the image as it is.</summary>
    static string Unknown(GameSceneManager.Scenes scene)
    {
        GameLog.Warn($"No sprite atlas for the scene {scene}; {nameof(AtlasManager)} keeps its sprite");
        return "";
    }

    /// <summary>From the "Home" atlas, else from the "Challenges" atlas.</summary>
    public static Sprite? GetHomeSprite(string s)
    {
        if (Sprite(HomeAtlas, s) is { } sprite) return sprite;
        GameLog.Info("sprite is null " + s);
        return Sprite(ChallengesAtlas, s);
    }

    /// <summary>A sprite with a border is drawn sliced, unless the image is already sliced or filled.</summary>
    public void SetImageType()
    {
        if (image?.Sprite is not { } sprite || image.Type != ImageType.Simple) return;
        var b = sprite.Border;
        if (b.Left * b.Left + b.Bottom * b.Bottom + b.Right * b.Right + b.Top * b.Top >= NoBorder)
            image.Type = ImageType.Sliced;
    }

    /// <summary>Through the atlas manager when the app has one, else straight from the world's catalogue.</summary>
    static Sprite? Sprite(string atlas, string name) => SpriteAtlasManager.Instance is { } manager
        ? manager.GetSprite(atlas, name)
        : World.Current?.TryService<AssetCatalog>()?.Atlases.GetSprite<Sprite>(atlas, name);
}
