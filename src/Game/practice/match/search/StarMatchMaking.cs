using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>
/// The short opponent search before every practice level: the player's card beside one whose faces shuffle until
/// the simulated opponent, chosen at once, is revealed after a random wait; the match then sets the level up.
/// </summary>
public sealed class StarMatchMaking : Component
{
    public required Text playersCount { get; init; }
    public required StarPlayerMatchMaking player { get; init; }
    public required StarPlayerMatchMaking opponent1 { get; init; }
    public float maxTimeInSecs { get; init; } = 5;

    /// <summary>Turns while the search runs.</summary>
    public Node? Spinner { get; init; }

    /// <summary>Told when the opponent has been revealed.</summary>
    public Action? OpponentRevealed { get; set; }

    public bool Searching { get; private set; }

    public void Initiate()
    {
        Node.SetActive(true);
        StarGamePlayerDetails.Instance.ResetInfo();
        SetDependencies();
        StartMatchMaking();
        StartRoutine(OpponentFound());
    }

    public void SetDependencies()
    {
        player.SetPlayerData(true, 0, null);
        playersCount.Content = StarGamePlayerDetails.Instance.GetUpdatePlayersCount().ToString();
    }

    public void StartMatchMaking()
    {
        Searching = true;
        Spinner?.SetActive(true);
        opponent1.SearchOpponent();
    }

    public IEnumerator OpponentFound()
    {
        var wait = GetMaxOppositionJoinTime();
        StarGamePlayerDetails.Instance.GetOpponentInfo(1);
        yield return Wait.Seconds(wait);
        opponent1.SetPlayerData(false, 1, null);
        playersCount.Content = StarGamePlayerDetails.Instance.GetUpdatePlayersCount().ToString();
        Searching = false;
        Spinner?.SetActive(false);
        OpponentRevealed?.Invoke();
    }

    /// <summary>A random wait in [0, <see cref="maxTimeInSecs"/>).</summary>
    public float GetMaxOppositionJoinTime() => (float)(World.Random.NextDouble() * maxTimeInSecs);

    /// <summary>Three random parts of <see cref="maxTimeInSecs"/>, ascending.</summary>
    public float[] GetRandomFloatsWithSum()
    {
        var random = World.Random;
        var a = random.NextDouble() * maxTimeInSecs;
        var b = random.NextDouble() * (maxTimeInSecs - a);
        var c = random.NextDouble() * (maxTimeInSecs - a - b);
        return [.. new[] { a, b, c }.Select(v => (float)v).Order()];
    }

    public void Reset()
    {
        StopAllRoutines();
        player.ResetPlayerData();
        opponent1.ResetPlayerData();
        playersCount.Content = "0";
        Searching = false;
        Node.SetActive(false);
        World.Log.Info("StarMatchMaking: Reset complete, state cleared.");
    }
}
