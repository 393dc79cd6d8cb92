using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Mechanics;
using P = Penalty.Game.Core.PlayerPrefsConstant;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Game.Match;

/// <summary>
/// The tip lines' source for the whole run: a selection for the loading screen and one for every other screen,
/// each cycled in turn. It counts the player's own shots, swipes and saves in online matches, and a counter past
/// its threshold drops its tips for good.
/// </summary>
public sealed class HintManager : Singleton<HintManager>
{
    /// <summary>Horizontal speed of a shot that counts as fast, m/s.</summary>
    public const float FastShot = 20;

    /// <summary>Game gravity of a shot that counts as lofted.</summary>
    public const float LoftedGravity = 6;

    /// <summary>Sideways change of a swipe that counts as curved.</summary>
    public const float CurvedSwipe = 0.3f;

    /// <summary>Dive animations of the corners.</summary>
    static readonly int[] CornerDives = [0, 4, 12];

    HintLibrary? _library;
    CyclicList<Hint>? _loadingHints, _matchmakingHints;

    /// <summary>The manager of this world, made when there is none.</summary>
    public static HintManager Ensure(World world) =>
        Instance ?? world.Persistent.Add(new Node(nameof(HintManager))).Add(new HintManager());

    protected override void Start()
    {
        Init();
        FootballGame.PlayerShotData += CheckShot;
        FootballGame.PlayerShotInputData += CheckSwipe;
        FootballGame.PlayerSaveData += CornerSave;
    }

    protected override void OnDestroy()
    {
        FootballGame.PlayerShotData -= CheckShot;
        FootballGame.PlayerShotInputData -= CheckSwipe;
        FootballGame.PlayerSaveData -= CornerSave;
    }

    public void Init()
    {
        _library ??= new HintLibrary(World.TryService<Settings>(), new Random(World.Random.Next()));
        _loadingHints ??= new CyclicList<Hint>(_library.GetLoadingScreenHints(World.Log));
        _matchmakingHints ??= new CyclicList<Hint>(_library.GetMatchmakingScreenHints());
    }

    public string GetHint()
    {
        if (_library == null) Init();
        var loading = GameSceneManager.Instance is not { } scenes || scenes.ActiveScene == Scenes.LOADING;
        return (loading ? _loadingHints : _matchmakingHints)!.GetNext().GetDescription();
    }

    void CheckShot(StrikerOutputValues shot)
    {
        Count(P.HINT_BALL_SPEED, new Vector2(shot.velocity.X, shot.velocity.Z).Length() > FastShot);
        Count(P.HINT_GRAVITY, shot.gameGravity >= LoftedGravity);
    }

    void CheckSwipe(StrikerInputValues swipe)
    {
        var time = swipe.DrawSpeed > 0 ? swipe.DrawLength / swipe.DrawSpeed : 0;
        Count(P.HINT_DX, swipe.DeltaX > CurvedSwipe);
        Count(P.HINT_HOLD_SWIPE, time > 1);
        Count(P.HINT_SLOW_SWIPE, time is > 0.5f and < 1);
    }

    void CornerSave(KeeperOutputValues save) =>
        Count(P.HINT_GOAL_SAVED_CORNER, save.save == (int)SaveType.SAVE && CornerDives.Contains(save.animIndex));

    void Count(string key, bool holds)
    {
        if (World.TryService<Settings>() is not { } stored) return;
        stored.SetInt(key, stored.GetInt(key) + (holds ? 1 : 0));
        CleanLists();
    }

    void CleanLists()
    {
        if (_loadingHints != null) HintLibrary.CleanList(_loadingHints.GetList());
        if (_matchmakingHints != null) HintLibrary.CleanList(_matchmakingHints.GetList());
    }
}
