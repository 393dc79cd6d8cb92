using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Net;
using Penalty.Services.GameServer;

namespace Penalty.Game.Net;

/// <summary>
/// The match scene's link to the game server: it takes the shared game-zone client, makes the match endpoint,
/// has the client process its events every frame, tells the server of a pause and a resume, and restarts the game
/// when the connection is lost.
/// </summary>
public sealed class FootballGameNetwork : Component
{
    /// <summary>How long the match waits for the server's first word of it (the start, a turn or the end). The
    /// server starts a match at most twenty seconds after making it, said ready or not, and ends it at once when a
    /// player leaves first: a match still silent after this never will be heard, and the player goes back as from
    /// a lost connection rather than wait for ever.</summary>
    public const float FirstWordSeconds = 60;

    GameServerClient? sfs;

    public FootballGame? game { get; private set; }

    /// <summary>Runs before the controller's start, so the endpoint exists when the controller takes it.</summary>
    public override int ExecutionOrder => -10;

    protected override void Start()
    {
        sfs = GameServerConnection.Connection;
        game = new FootballGame();
        game.InitGame(sfs, GameManager.Instance, this);
        sfs?.AddEventListener<ConnectionLostEvent>(OnConnectionLost);
        // What came since the opponent's arrival, held by the matchmaking, is this scene's from the next frame.
        sfs?.Release();
        World.PauseChanged += OnApplicationPause;
        // A connection lost between the opponent's arrival and this start was heard by nobody: the matchmaking
        // screen had let the client go to the match by then. The match would wait for its server for ever.
        if (sfs is { IsConnected: false })
        {
            World.Log.Info("The match's connection was lost before the match began");
            OnConnectionLost(new ConnectionLostEvent(DisconnectReasons.Unknown));
            return;
        }
        StartRoutine(AwaitTheFirstWord());
    }

    IEnumerator AwaitTheFirstWord()
    {
        yield return Wait.Seconds(FirstWordSeconds);
        if (game is not { HeardFromTheMatch: false } silent) yield break;
        World.Log.Info($"The match's server said nothing of it in {FirstWordSeconds} seconds; leaving it");
        // Should the match be there after all, the server ends it now rather than play it against nobody.
        silent.SendGoHome();
        sfs?.RemoveAllEventListeners();
        Utils.GameRestartOnConnectionLost();
    }

    protected override void Update() => sfs?.ProcessEvents();

    protected override void OnDestroy()
    {
        World.PauseChanged -= OnApplicationPause;
        sfs?.RemoveEventListener<ConnectionLostEvent>(OnConnectionLost);
        game?.Detach();
    }

    void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            game?.SendAppPause();
            GameManager.Instance?.AppPaused();
        }
        else game?.SendAppResume();
    }

    void OnConnectionLost(ConnectionLostEvent e)
    {
        sfs?.RemoveAllEventListeners();
        World.Log.Info("The match's connection was lost: " + e.Reason);
        Utils.GameRestartOnConnectionLost();
    }
}
