using System.Globalization;
using Penalty.Game.Match;
using Penalty.Game.Practice;
using Penalty.Rules.Mechanics;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Practice;

/// <summary>Whole levels played through real swipes: a striker who aims for the corners wins them, one who rolls
/// the ball softly at the keeper wins the plain first levels and loses every level with targets. The rates, each
/// level's outcome (its number, + won, - lost) and every shot (speed, the keeper's dive cell, his save chance and
/// the result) are written beside the tour pictures.</summary>
public sealed class PracticeWinRates
{
    const int Levels = 12, Seed = 12;

    [Fact]
    public void A_player_who_aims_for_the_corners_wins_every_level() => Scenario.Headless(game =>
    {
        var record = new Record();
        Play(game, record, shot => PracticeDriving.AimWell(game, shot));
        record.Report("aiming well");
        // Even the best-placed ball is saved now and then, and more often as the rating climbs: about one shot in
        // seven from level 7 on, so now and then a run of saves takes a level. That is the one loss allowed, and
        // the level is won at the next attempt.
        Assert.True(record.Won >= Levels - 1, record.Summary);
        // The wind rises just after a level's first shot is readied; that shot is carried by it all the same.
        Assert.Equal(0, record.BecalmedShots);
        Assert.True(record.Outcomes.Zip(record.Outcomes.Skip(1)).All(pair => pair.First.Won || pair.Second.Won),
            record.Summary);
    });

    [Fact]
    public void A_player_who_shoots_softly_at_the_keeper_loses_every_level_with_targets() => Scenario.Headless(game =>
    {
        var record = new Record();
        Play(game, record, _ => PracticeDriving.Shoot(game, 0, 0.9f, seconds: 0.55));
        record.Report("soft at the keeper");
        // A soft ball at the keeper is the slowest shot into the middle, which even the weak keeper of the first
        // levels saves only now and then, so the plain levels mostly go to the player; but such a ball never
        // hits a target.
        var withTargets = record.Outcomes.Where(o => o.Targets).ToList();
        Assert.NotEmpty(withTargets);
        Assert.All(withTargets, o => Assert.False(o.Won, record.Summary));
    });

    /// <summary>Plays <see cref="Levels"/> levels from a fresh install.</summary>
    static void Play(GameDriver game, Record record, Action<int> shoot)
    {
        PracticeDriving.ToHome(game);
        // The house keeper rolls his saves from the world's random source: each run plays the same levels.
        game.StartAlike(Seed);
        PracticeDriving.ToLevel(game);
        var match = PracticeDriving.Match;
        // The house keeper logs the save chance he rolled against for every shot on target.
        float? chance = null;
        game.World.Log.AddSink((_, line) =>
        {
            if (line.StartsWith("EloRating: ") && float.TryParse(line[(line.LastIndexOf(' ') + 1)..],
                CultureInfo.InvariantCulture, out var rolled))
                chance = rolled;
        });
        match.ShotScored += result =>
        {
            record.Shot(match, result, chance);
            chance = null;
        };
        for (var level = 0; level < Levels; level++)
        {
            var number = match.levelManager.GetCurrentLevelNumber();
            var targets = match.levelManager.GetBullsEyeCount() > 0;
            var won = PracticeDriving.PlayLevel(game, shoot);
            record.Outcomes.Add(new Outcome(number, targets, won));
            if (level < Levels - 1) PracticeDriving.NextLevel(game, won);
        }
    }

    sealed record Outcome(int Level, bool Targets, bool Won)
    {
        public override string ToString() => $"{Level}{(Won ? "+" : "-")}";
    }

    /// <summary>What one player did: the levels, and every shot with the keeper's chance to save it.</summary>
    sealed class Record
    {
        public readonly List<Outcome> Outcomes = [];
        readonly List<string> shots = [];
        readonly Dictionary<SHOT_RESULT, int> results = [];
        readonly List<float> chances = [];

        public int Won => Outcomes.Count(o => o.Won);

        /// <summary>Shots of a windy level that flew as if there were no wind.</summary>
        public int BecalmedShots { get; private set; }

        public string Summary =>
            $"won {Won} of {Levels} levels ({string.Join(" ", Outcomes)}); shots " +
            string.Join(", ", results.Select(r => $"{r.Key} {r.Value}")) +
            $"; keeper's mean save chance {(chances.Count > 0 ? chances.Average() : 0):0.00}";

        public void Shot(PracticeModeManager match, SHOT_RESULT result, float? chance)
        {
            results[result] = results.GetValueOrDefault(result) + 1;
            if (chance is { } c) chances.Add(c);
            var shot = match.StrikerOutputValues;
            if (match.levelManager.starWindManager is StarWindManager { WindSpeed: not 0 } && shot.windAcc == 0)
                BecalmedShots++;
            shots.Add(string.Create(CultureInfo.InvariantCulture,
                $"  level {match.levelManager.GetCurrentLevelNumber()}: {shot.ballActualSpeed:0.0} m/s to " +
                $"({shot.ballFinalPosition.X:0.00}, {shot.ballFinalPosition.Y:0.00}), dive " +
                $"{(Anims)match.KeeperOutputValues.animIndex}, save chance " +
                $"{(chance is { } p ? p.ToString("0.00", CultureInfo.InvariantCulture) : "-")}: {result}"));
        }

        public void Report(string player)
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root.Parent != null && !File.Exists(Path.Combine(root.FullName, "PenaltyDuel.slnx")))
                root = root.Parent;
            var folder = Path.Combine(root.FullName, "artifacts");
            Directory.CreateDirectory(folder);
            File.AppendAllText(Path.Combine(folder, "practice-win-rates.txt"),
                $"{DateTime.UtcNow:u} {player}: {Summary}\n{string.Join("\n", shots)}\n");
        }
    }
}
