/*
 * Checks the practice race: the clock text, the medal table, the opponent that gets drawn, and the
 * race panel scoring both racers second by second. The racers live in the shared
 * StarGamePlayerDetails.Instance, so the tests that use it call ResetInfo before anything else;
 * without that, names and strikes would carry over from one test to the next.
 */
using Penalty.Game.Practice;

namespace Penalty.Tests.Game.Practice;

public class RaceTests
{
    [Theory]
    [InlineData(125, "2:05")]
    [InlineData(59, "0:59")]
    [InlineData(0, "0:00")]
    public void RaceTimesReadMinutesAndTwoDigitSeconds(int seconds, string shown) =>
        Assert.Equal(shown, RaceClock.Format(seconds));

    [Theory]
    [InlineData(false, 1, 4)]
    [InlineData(false, 2, 2)]
    [InlineData(false, 3, 1)]
    [InlineData(false, 0, 0)]
    [InlineData(true, 1, -2)]
    public void MedalsGoByPlaceAndAFailedLevelCostsTwo(bool failed, int rank, int medals) =>
        Assert.Equal(medals, StarGamePlayerDetails.GetMedalsBasedOnRank(failed, rank));

    [Fact]
    public void OnlyTheFirstOpponentIsEverDrawn()
    {
        var race = StarGamePlayerDetails.Instance;
        race.ResetInfo();
        // Asking for opponent 2 leaves Opp_1 with the empty name that ResetInfo gave it; only
        // number 1 fills it in.
        race.GetOpponentInfo(2);
        Assert.Equal("", race.Opp_1.Name);
        race.GetOpponentInfo(1);
        Assert.False(string.IsNullOrEmpty(race.Opp_1!.Name));
        Assert.False(race.Opp_1.IsPlayer);
    }

    [Fact]
    public void TheRacePanelScoresTheOpponentByItsTimesAndPlacesWhoeverFinishesFirst()
    {
        using var stage = new ScreenStage();
        var race = StarGamePlayerDetails.Instance;
        race.ResetInfo();
        race.PlayerInfo.Name = "Striker_7";
        // The opponent scores at 12, 30 and 41 seconds, and the ticks below add up to those marks:
        // 12, then 12 + 1 + 17 = 30, then 30 + 11 = 41.
        race.Opp_1.ToBeStrikesTiming = [12, 30, 41];
        var seconds = 0;
        var panel = stage.Add(RacerPanels.RacePanel(() => 3, s => seconds = s));
        var manager = panel.Require<PlayerOppInfoCanvasManager>();
        stage.Step();

        // A tick comes once a whole second has gathered, which at 60 frames a second is every 61st frame.
        stage.Step(61 * 12);
        Assert.Equal(("1", "0:12", 12), (manager.Opponent_1!.ScoreText.Content, manager.PlayerInfo!.TimerText.Content,
            seconds));
        Assert.Equal(12, manager.GetElapsedTimeInSecs());
        // The player reaches the panel's count of 3 between two ticks, so the place, medals and
        // time appear with the next tick, at 0:13.
        race.PlayerInfo.StrikesDone = 3;
        stage.Step(61);
        Assert.Equal((1, 4, "0:13", true), (race.PlayerInfo.Rank, race.PlayerInfo.MedalsCount,
            race.PlayerInfo.GameTimerInSecs, manager.PlayerInfo.BadgeShown));
        stage.Step(61 * 17);
        Assert.Equal("2", manager.Opponent_1.ScoreText.Content);
        stage.Step(61 * 11);
        Assert.Equal((2, 2, "0:41", true), (race.Opp_1.Rank, race.Opp_1.MedalsCount, race.Opp_1.GameTimerInSecs,
            manager.Opponent_1.BadgeShown));
    }
}
