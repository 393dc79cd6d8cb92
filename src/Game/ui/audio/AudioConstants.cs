/*
 * Ties together the names that callers play, the audio manager looks up and the sound bank makes.
 * On a scene change AudioManager.LoadAudio takes the list from ForScene, and LoadSets turns each
 * name into an address and awaits the loads one at a time. SoundBank.LoadAsync cuts the address
 * back to the name and finds its recipe. A new scene sound therefore needs a name here, a recipe
 * of that name in the bank and a place in the scene's list.
 */
using Penalty.Game.Core;

namespace Penalty.Game.Ui.Audio;

/// <summary>
/// The names of every sound set, the address under which a scene's sets are found, and each scene's list in the
/// order its sets load.
/// </summary>
public static class AudioConstants
{
    /// <summary>
    /// SoundBank.LoadAsync checks for this prefix and the extension below, ignoring case, and gives
    /// no set when either is missing; the manager then logs a warning and goes on to the next name.
    /// </summary>
    public const string AUDIO_SO_ADDRESS = "Assets/AddressableAssets/AudioScriptableObjects/";
    public const string ASSET_EXTENSION = ".asset";

    /// <summary>
    /// AudioManager.Register compares asset names with this value to put the set on the music bus
    /// and under the music switch; other sets follow the sound effect switch.
    /// </summary>
    public const string BACKGROUND_MUSIC = "BackgroundMusic";
    public const string STADIUM_AMBIANCE = "StadiumAmbiance";
    public const string CHEER = "Cheer";
    public const string LOSE_APPLAUSE = "LoseApplause";
    /// <summary>
    /// The value is spelled differently from the constant, and the value is what recipes and
    /// lookups must match.
    /// </summary>
    public const string PRACTICE_AMBIANCE = "PracticeAmbience";
    public const string BACK = "Back";
    public const string PLAY_BUTTON = "PlayButton";
    public const string NAVIGATION = "Navigation";
    /// <summary>
    /// The dot is part of the name: the bank strips only the closing extension, so
    /// "Navigation1.3.asset" gives back "Navigation1.3".
    /// </summary>
    public const string NAVIGATION_1 = "Navigation1.3";
    public const string SOCIAL = "Social";
    public const string WOOSH = "Woosh";
    public const string WOOSH_1 = "Woosh0.5";
    public const string HISS = "Hiss";
    public const string GEMS_TRANSFER = "GemsTransfer";
    public const string MEDALS_TRANSFER = "MedalsTransfer";
    public const string START_SPIN = "StartSpin";
    public const string LOOP_SPIN = "LoopSpin";
    public const string END_SPIN = "EndSpin";
    public const string REWARD_BLINK = "RewardBlink";
    public const string FLAP_OPENING = "FlapOpening";
    public const string CARD_FLY_OUT = "CardFlyOut";
    public const string GEM_LERP = "GemLerp";
    public const string GEM_SHORT = "GemShort";
    public const string COIN_LERP = "CoinLerp";
    public const string COIN_SHORT = "CoinShort";
    public const string COINS_CARD = "CoinsCard";
    public const string GEMS_CARD = "GemsCard";
    public const string SHIRT_SHORT_SOCKS_CARD = "ShirtShortSocksCard";
    public const string GLOVES_BOOTS_CARD = "GlovesBootsCard";
    public const string BAG_DROP = "BagDrop";
    public const string NEGATIVE = "Negative";
    public const string SCROLL_ENTRY = "ScrollEntry";
    public const string BELL_1 = "Bell1";
    public const string BELL_2 = "Bell2";
    public const string BOUNCE_IMPACT = "BounceImpact";
    public const string LEVEL_UP = "LevelUp";
    public const string HIGH_SCORE = "HighScore";
    public const string SCORE_POINTS = "ScorePoints";
    public const string START_SHUFFLE = "StartShuffle";
    public const string LOOP_SHUFFLE = "LoopShuffle";
    public const string END_SHUFFLE = "EndShuffle";
    public const string PLAYER_SELECTED = "PlayerSelected";
    public const string ATTRIBUTE_DISPLAY = "AttributeDisplay";
    public const string POP_UP = "PopUp";
    public const string DOUBLE_HISS = "DoubleHiss";
    public const string EXP_SWISH = "ExpSwish";
    public const string BALL_BOUNCE = "BallBounce";
    public const string BALL_KICK = "BallKick";
    public const string GOAL_POST_IMPACT = "GoalPostImpact";
    public const string KEEPER_BLOCK = "KeeperBlock";
    public const string NET_IMPACT = "NetImpact";
    public const string NET_OUT = "NetOut";
    public const string TIME_OUT = "TimeOut";
    /// <summary>
    /// Lookups and log lines show "TimerLoop", not the constant's name.
    /// </summary>
    public const string TIMER = "TimerLoop";
    public const string CHEER_1 = "Cheer1";
    public const string CHEER_2 = "Cheer2";
    public const string CHEER_3 = "Cheer3";
    public const string CHANT_1 = "Chant1";
    public const string CHANT_2 = "Chant2";
    public const string CHANT_3 = "Chant3";
    public const string DISAPPOINTED_CROWD_1 = "DisappointedCrowd1";
    public const string DISAPPOINTED_CROWD_2 = "DisappointedCrowd2";
    public const string DISAPPOINTED_CROWD_3 = "DisappointedCrowd3";
    public const string NO_REACTION = "NoReaction";

    /// <summary>
    /// The manager makes sources only after the whole list has been tried, so even the first set
    /// here cannot sound until the last load ends; plays asked for by single name meanwhile are
    /// queued.
    /// </summary>
    public static readonly string[] gameStart =
    [
        BACK, PLAY_BUTTON, NAVIGATION_1, SOCIAL, WOOSH, WOOSH_1, GEMS_TRANSFER, MEDALS_TRANSFER, START_SPIN, LOOP_SPIN,
        END_SPIN, REWARD_BLINK, FLAP_OPENING, CARD_FLY_OUT, GEM_LERP, COIN_LERP, COINS_CARD, GEMS_CARD,
        SHIRT_SHORT_SOCKS_CARD, GLOVES_BOOTS_CARD, BAG_DROP, POP_UP, COIN_SHORT, GEM_SHORT, PLAYER_SELECTED, NEGATIVE,
        SCROLL_ENTRY, BELL_1, BELL_2, BOUNCE_IMPACT, LEVEL_UP,
    ];

    /// <summary>
    /// The start and loop of the shuffle are absent because SoundSets.Preloaded holds them.
    /// END_SHUFFLE is in both places, and a play by name takes the preloaded set first.
    /// </summary>
    public static readonly string[] matchMaking = [END_SHUFFLE, PLAYER_SELECTED, ATTRIBUTE_DISPLAY, BACK];

    /// <summary>
    /// The play that draws from several names searches only the scene's own sets, so any name
    /// passed to it must be listed here, even if it is preloaded too.
    /// </summary>
    public static readonly string[] gamePlay =
    [
        BALL_BOUNCE, BALL_KICK, GOAL_POST_IMPACT, KEEPER_BLOCK, NET_IMPACT, NET_OUT, TIME_OUT, TIMER, CHEER_1, CHEER_2,
        CHEER_3, CHANT_1, CHANT_2, CHANT_3, DISAPPOINTED_CROWD_1, DISAPPOINTED_CROWD_2, DISAPPOINTED_CROWD_3,
        NO_REACTION, BACK, PLAYER_SELECTED,
    ];

    public static readonly string[] gameEnd =
        [WOOSH, COIN_LERP, POP_UP, DOUBLE_HISS, GEM_LERP, GEM_SHORT, COIN_SHORT, SOCIAL];

    /// <summary>
    /// NET_IMPACT, TIME_OUT, TIMER and POP_UP are not listed, yet still play by single name here
    /// because they are preloaded.
    /// </summary>
    public static readonly string[] practiceMode =
    [
        HIGH_SCORE, SCORE_POINTS, BACK, BALL_BOUNCE, BALL_KICK, GOAL_POST_IMPACT, KEEPER_BLOCK, NET_OUT, CHEER_1,
        CHEER_2, CHEER_3, CHANT_1, CHANT_2, CHANT_3, DISAPPOINTED_CROWD_1, DISAPPOINTED_CROWD_2, DISAPPOINTED_CROWD_3,
        NO_REACTION, END_SHUFFLE, PLAYER_SELECTED,
    ];

    /// <summary>The names of a scene's sets, in load order; scenes without a list have none.</summary>
    public static IReadOnlyList<string> ForScene(GameSceneManager.Scenes scene) => scene switch
    {
        GameSceneManager.Scenes.GAME_START => gameStart,
        GameSceneManager.Scenes.MATCH_MAKING => matchMaking,
        GameSceneManager.Scenes.GAME_PLAY => gamePlay,
        GameSceneManager.Scenes.GAME_END => gameEnd,
        GameSceneManager.Scenes.PRACTICE_MODE => practiceMode,
        _ => [],
    };

    /// <summary>
    /// Builds what the loader expects: "Back" becomes
    /// "Assets/AddressableAssets/AudioScriptableObjects/Back.asset". The name is not checked, so an
    /// unknown one shows up only when its load gives no set.
    /// </summary>
    public static string Address(string name) => AUDIO_SO_ADDRESS + name + ASSET_EXTENSION;
}
