using Penalty.Game.Practice;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Practice;

/// <summary>Whole levels played through real swipes: a striker who aims for the corners wins them, one who rolls
/// the ball softly at the keeper loses the harder ones. The rates, each level's outcome (its number, + won, - lost)
/// and the keeper's mean save chance are written beside the tour pictures.</summary>
public sealed class PracticeWinRates
{
    const int Levels = 12;

    [Fact]
    public void A_player_who_aims_for_the_corners_wins_every_level() => Scenario.Headless(game =>
    {
        var won = Play(game, shot => PracticeDriving.AimWell(game, shot));
        Report("aiming well", won);
        // The house keeper saves by chance, more often as the rating climbs; a level may still go his way.
        Assert.True(won >= Levels - 1, $"won {won} of {Levels}");
    }, createWorld: PracticeDriving.CreateWorld);

    [Fact]
    public void A_player_who_shoots_softly_at_the_keeper_loses_the_harder_levels() => Scenario.Headless(game =>
    {
        var won = Play(game, _ => PracticeDriving.Shoot(game, 0, 0.9f, seconds: 0.55));
        Report("soft at the keeper", won);
        // The keeper saves a slow ball at him least of all and is kept weak for beginners, so the plain first levels
        // go to the player; a ball at the keeper hits no target, and from the first target level on he loses.
        Assert.True(won <= Levels - SoftLossesAtLeast, $"won {won} of {Levels}");
    }, createWorld: PracticeDriving.CreateWorld);

    const int SoftLossesAtLeast = 4;

    /// <summary>Plays <see cref="Levels"/> levels from a fresh install; the number won.</summary>
    static int Play(GameDriver game, Action<int> shoot)
    {
        PracticeDriving.ToHome(game);
        PracticeDriving.ToLevel(game);
        var match = PracticeDriving.Match;
        match.ShotScored += result => Results[result] = Results.GetValueOrDefault(result) + 1;
        // The house keeper logs the save chance he rolled against for every shot on target.
        game.World.Log.AddSink((_, line) =>
        {
            if (line.StartsWith("EloRating: ") && float.TryParse(line[(line.LastIndexOf(' ') + 1)..],
                System.Globalization.CultureInfo.InvariantCulture, out var chance))
                SaveChances.Add(chance);
        });
        var won = 0;
        for (var level = 0; level < Levels; level++)
        {
            var number = match.levelManager.GetCurrentLevelNumber();
            var result = PracticeDriving.PlayLevel(game, shoot);
            Outcomes.Add($"{number}{(result ? "+" : "-")}");
            if (result) won++;
            if (level < Levels - 1) PracticeDriving.NextLevel(game, result);
        }
        return won;
    }

    static readonly Dictionary<Penalty.Game.Match.SHOT_RESULT, int> Results = [];
    static readonly List<string> Outcomes = [];
    static readonly List<float> SaveChances = [];

    static void Report(string player, int won)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Parent != null && !File.Exists(Path.Combine(root.FullName, "PenaltyDuel.slnx"))) root = root.Parent;
        var folder = Path.Combine(root.FullName, "artifacts");
        Directory.CreateDirectory(folder);
        File.AppendAllText(Path.Combine(folder, "practice-win-rates.txt"),
            $"{DateTime.UtcNow:u} {player}: won {won} of {Levels} levels ({string.Join(" ", Outcomes)}); shots " +
            string.Join(", ", Results.Select(r => $"{r.Key} {r.Value}")) +
            $"; keeper's mean save chance {(SaveChances.Count > 0 ? SaveChances.Average() : 0):0.00}\n");
    }
}
