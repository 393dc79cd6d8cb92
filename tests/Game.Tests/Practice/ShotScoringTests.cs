/*
 * Checks how a finished practice shot is classified, how level events are named and which chime a
 * point plays. The shot cases run through PracticeShotResult.Classify with a stub in place of the
 * real targets, so each table row fixes all that the result depends on.
 */
using System.Numerics;
using Penalty.Game.Match;
using Penalty.Game.Practice;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Practice;

public class ShotScoringTests
{
    /// <summary>
    /// Answers with the hit flag it was built with and ignores the ball position, so a row decides
    /// by itself whether a target was struck.
    /// </summary>
    sealed class Targets(bool hit) : IBullsEyeProp
    {
        public bool CheckBullsEyeHit(Vector3 ballFinalPosition) => hit;
        public void Respawn() { }
        public void LoadLevel(LevelDataSO level) { }
        public void ClearProps() { }
    }

    const int Save = (int)SaveType.SAVE, NotSaved = (int)SaveType.NOT_SAVE, Hit = (int)SaveType.HIT;

    /// <summary>
    /// Columns are x, y, save type, stopper touched, target count, target hit and result. With 0
    /// targets a ball in the goal is GOAL; with 2 it is HIT or MISS by the hit flag, while a ball
    /// wide of the goal is MISSED either way.
    /// </summary>
    public static TheoryData<float, float, int, bool, int, bool, SHOT_RESULT> Shots => new()
    {
        { 1, 1, NotSaved, false, 0, false, SHOT_RESULT.GOAL },
        { 3.05f, 1, NotSaved, false, 0, false, SHOT_RESULT.MISSED }, // the outer band is no goal
        { 5, 1, NotSaved, false, 0, false, SHOT_RESULT.MISSED },
        { 1, 1, Save, false, 0, false, SHOT_RESULT.SAVED },
        { 1, 1, Save, true, 0, false, SHOT_RESULT.STOPPER }, // a stopper hit counts before the keeper's save
        { 1, 1, Hit, false, 2, true, SHOT_RESULT.HIT },
        { 1, 1, NotSaved, false, 2, false, SHOT_RESULT.MISS }, // in the goal, no target hit: no point
        { 5, 1, NotSaved, false, 2, false, SHOT_RESULT.MISSED },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_finished_shot_counts_by_stopper_save_and_where_it_ended(float x, float y, int save, bool stopper,
        int targets, bool hit, SHOT_RESULT expected) =>
        Assert.Equal(expected, PracticeShotResult.Classify(new Vector3(x, y, 52.45f), save, stopper, targets,
            new Targets(hit), GoalGeometry.Default));

    /// <summary>
    /// Bands include their upper end: 100 still belongs to 91_to_100 and 101 opens 101_to_200. The
    /// band width grows from 10 to 100 after level 100, and to 1000 after level 1000.
    /// </summary>
    [Theory]
    [InlineData(50, "Completed_Level_50")]
    [InlineData(51, "Completed_Level_51_to_60")]
    [InlineData(100, "Completed_Level_91_to_100")]
    [InlineData(101, "Completed_Level_101_to_200")]
    [InlineData(1000, "Completed_Level_901_to_1000")]
    [InlineData(1001, "Completed_Level_1001_to_2000")]
    public void Level_events_are_named_by_level_and_then_by_band(int level, string name) =>
        Assert.Equal(name, FSFirebaseLogEvent.EventName("Completed", level));

    [Theory]
    [InlineData(true, Penalty.Game.Ui.Audio.AudioConstants.HIGH_SCORE)]
    [InlineData(false, Penalty.Game.Ui.Audio.AudioConstants.SCORE_POINTS)]
    public void APointSoundsItsChimeAndANewBestItsOwn(bool best, string chime)
    {
        string[] chimes = [Penalty.Game.Ui.Audio.AudioConstants.HIGH_SCORE, Penalty.Game.Ui.Audio.AudioConstants.SCORE_POINTS];
        using var sound = new Audio.AudioManagerFixture(
            preloaded: [.. chimes.Select(c => Audio.AudioManagerFixture.Set(c, seconds: 2))]);
        // PlayScoreAudio is static and is handed no world, so the fixture's world has to be
        // current before the call.
        sound.World.MakeCurrent();
        sound.Frames(1);
        PracticeModeManager.PlayScoreAudio(best);
        sound.Frames(2);
        // Compares both chimes in order, so the test fails if the right one is silent or the other
        // one plays as well.
        Assert.Equal(chimes.Select(c => c == chime),
            chimes.Select(c => sound.Manager.PreLoadedSounds.Single(s => s.AudioName == c).Source!.Any(s => s.IsPlaying)));
    }
}
