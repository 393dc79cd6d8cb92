using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>
/// The race panel: the player's row with the running time and the opponent's row with the score, ticking once a
/// second of real time while the panel shows; each racer gets a place badge on finishing. Its children are the two
/// rows.
/// </summary>
public sealed class PlayerOppInfoCanvasManager : Component
{
    public PlayerInfoUpdate? PlayerInfo;
    public OpponentInfoUpdate? Opponent_1;
    public float timer;
    public int totalElapsedSeconds;

    /// <summary>Seconds between ticks.</summary>
    public float interval = 1;

    public bool isTimerActive = true;

    /// <summary>The level's point target.</summary>
    public Func<int> PointTarget { get; init; } = () => 0;

    /// <summary>Told the race's seconds on every tick (the practice match keeps them).</summary>
    public Action<int>? ElapsedChanged { get; init; }

    public int GetElapsedTimeInSecs() => totalElapsedSeconds;

    protected override void OnEnable()
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        PlayerInfo ??= Node.Children[0].Require<PlayerInfoUpdate>();
        Opponent_1 ??= Node.Children[1].Require<OpponentInfoUpdate>();
        totalElapsedSeconds = 0;
        ElapsedChanged?.Invoke(0);
        var race = StarGamePlayerDetails.Instance;
        if (race.PlayerInfo != null) PlayerInfo.SetUp(race.PlayerInfo);
        if (race.Opp_1 != null) Opponent_1.SetUp(race.Opp_1);
        isTimerActive = true;
    }

    protected override void Update()
    {
        if (!isTimerActive) return;
        timer += Time.UnscaledDeltaTime;
        if (timer < interval) return;
        timer = 0;
        totalElapsedSeconds++;
        ElapsedChanged?.Invoke(totalElapsedSeconds);
        var race = StarGamePlayerDetails.Instance;
        if (race.PlayerInfo != null) PlayerInfo!.UpdateInfo(race.PlayerInfo, totalElapsedSeconds, PointTarget());
        if (race.Opp_1 != null) Opponent_1!.UpdateInfo(race.Opp_1, totalElapsedSeconds, PointTarget());
    }

    protected override void OnDisable()
    {
        timer = 0;
        totalElapsedSeconds = 0;
        isTimerActive = false;
        PlayerInfo?.ResetInfo();
        Opponent_1?.ResetInfo();
    }
}
