/*
 * Checks small static helpers: days since the first start, guest names, line and vector
 * arithmetic, and attribute names. The day tests need a TestWorld, because DateTimeLogic takes its
 * time and its stored first day from there; they set the clock or the setting before asking. The
 * others pass plain values and compare the result.
 */
using System.Numerics;
using Penalty.Game.Core;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Core;

public class UtilityTests
{
    [Fact]
    public void DaysSinceTheFirstStartCountUtcDaysWhateverTheHour()
    {
        using var test = new TestWorld();
        Assert.Equal(0, DateTimeLogic.GetDaysFirstOpened());
        // A second Settings over the same folder sees only what reached the disk, so this proves
        // the first call saved the date.
        Assert.True(new Penalty.Engine.Settings(test.Folder.Path).HasKey(PlayerPrefsConstant.DATE_FIRST_OPENED));

        // Two hours carry the test clock past midnight UTC, so the count is 1 long before 24 hours
        // are over.
        test.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(1, DateTimeLogic.GetDaysFirstOpened());
    }

    [Theory]
    [InlineData(71, false)]
    [InlineData(72, true)]
    public void DaysPassedCountsFromMidnightUtcOfTheFirstDay(int hoursAfterMidnight, bool passed)
    {
        using var test = new TestWorld();
        test.Settings.SetString(PlayerPrefsConstant.DATE_FIRST_OPENED, "2025-03-14");
        // 71 hours is 23:00 on 16 March, still too early; 72 hours is midnight on 17 March, where
        // three days count as passed.
        test.Clock.Now = new DateTimeOffset(2025, 3, 14, 0, 0, 0, TimeSpan.Zero).AddHours(hoursAfterMidnight);
        Assert.Equal(passed, DateTimeLogic.DaysPassedSinceFirstOpened(3));
    }

    [Fact]
    public void AnUnreadableFirstDayCountsAsAbsentAndIsRecordedAgain()
    {
        using var test = new TestWorld();
        test.Settings.SetString(PlayerPrefsConstant.DATE_FIRST_OPENED, "soon");
        Assert.Null(DateTimeLogic.GetDateFirstOpened());
        // With no readable date even zero days have not passed. By now the bad text has been
        // replaced by the clock's date.
        Assert.False(DateTimeLogic.DaysPassedSinceFirstOpened(0));
        Assert.Equal("2025-03-14", test.Settings.GetString(PlayerPrefsConstant.DATE_FIRST_OPENED));
    }

    /// <summary>
    /// Ids shorter than four characters are used whole, so "ab" and the empty id do not fail.
    /// </summary>
    [Theory]
    [InlineData("abcdef123", "Guest_abcd")]
    [InlineData("abcd", "Guest_abcd")]
    [InlineData("ab", "Guest_ab")]
    [InlineData("", "Guest_")]
    public void AGuestIsNamedAfterTheFirstFourCharactersOfItsId(string id, string name)
    {
        Assert.Equal(name, Utils.GuestName(id));
    }

    [Fact]
    public void TheLineThroughTwoPoints()
    {
        var line = Utils.GetSlopeAndConstant(new Vector2(0, 1), new Vector2(2, 5));
        Assert.Equal((2f, 1f), (line.m, line.c));
        // This overload takes both x values first, then both y values: m = (5 - 1) / (2 - 0) = 2
        // and c = 1 - 2 * 0 = 1.
        Assert.Equal(line, Utils.GetSlopeAndConstant(0, 2, 1, 5));
    }

    [Fact]
    public void TheVectorShortcutsKeepTheirAxes()
    {
        var v = new Vector3(1, 2, 3);
        // XZ moves z into the second component, while X_Z keeps it in place and sets y to 0.
        Assert.Equal((new Vector2(1, 2), new Vector2(1, 3), new Vector3(1, 0, 3)), (v.XY(), v.XZ(), v.X_Z()));
        Assert.Equal((new Vector3(0, 4, 0), new Vector3(-5, 0, 0)),
            (ExtensionMethods.VectorUp(4), ExtensionMethods.VectorRight(-5)));
    }

    [Theory]
    [InlineData(UIConstants.CURVE_ID, "Curve")]
    [InlineData(UIConstants.GOALKEEPING_ID, "Goalkeeping")]
    [InlineData("301AIKVABHOK5", "")]
    [InlineData("curve", "")]
    [InlineData(null, "")]
    public void AttributesAreNamedByTheirExactId(string? id, string name)
    {
        Assert.Equal(name, UiUtils.GetAttributeName(id));
    }
}
