/*
 * Checks the wind of a practice level and the panel that shows it. StarWindManager turns a
 * StarWindInfo into a speed, a drift and a ShotWind, and after a short delay tells ShowWind
 * whether to show the panel. WindPanel is tested apart from it and takes just a signed speed.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Practice;
using Penalty.Game.Ui;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public sealed class WindTests
{
    /// <summary>
    /// The drift does not grow in proportion to the speed: 10, 20 and 50 give 1, 2 and 3. The
    /// direction puts its sign on both values.
    /// </summary>
    [Theory]
    [InlineData(StarWindSpeed._50, StarWindDirection.Negative, -50, -3)]
    [InlineData(StarWindSpeed._20, StarWindDirection.Positive, 20, 2)]
    [InlineData(StarWindSpeed._10, StarWindDirection.Positive, 10, 1)]
    public void A_level_wind_shows_its_km_h_and_drifts_the_ball_by_its_own_table(StarWindSpeed speed,
        StarWindDirection direction, float shown, float drift)
    {
        using var test = new TestWorld();
        var wind = test.Add(new StarWindManager());
        // Null means the callback has not run, which a plain false could not tell from a request
        // to hide.
        bool? panel = null;
        wind.ShowWind = on => panel = on;

        wind.StartSetUp(new StarWindInfo { windStatus = true, windSpeed = speed, windDirection = direction });
        test.Seconds(0.1);
        Assert.Null(panel);
        test.Seconds(0.2);

        Assert.True(panel);
        Assert.Equal(shown, wind.WindSpeed);
        Assert.Equal(drift, wind.Drift);
        Assert.Equal(drift, wind.ShotWind.Displacement());
    }

    [Fact]
    public void A_calm_level_after_a_windy_one_has_no_wind_step_and_hides_the_panel()
    {
        using var test = new TestWorld();
        var wind = test.Add(new StarWindManager());
        bool? panel = null;
        wind.ShowWind = on => panel = on;
        // Puts a wind in place without waiting, so the calm set-up that follows has something to
        // clear.
        wind.Apply(new StarWindInfo { windStatus = true, windSpeed = StarWindSpeed._50 });

        wind.StartSetUp(new StarWindInfo());
        test.Seconds(0.3);

        Assert.False(panel);
        Assert.Equal(0, wind.WindSpeed);
        Assert.Equal(ShotWind.None, wind.ShotWind);
    }

    /// <summary>
    /// The sign shows only in the arrow: at -20 it is mirrored and placed before the number, and at
    /// 50 it is unmirrored and placed after it.
    /// </summary>
    [Theory]
    [InlineData(-20, "20", -1, 0)]
    [InlineData(50, "50", 1, 1)]
    public void The_panel_shows_the_speed_unsigned_with_the_arrow_on_the_side_it_blows_to(float speed, string number,
        float arrowScale, int arrowIndex)
    {
        using var test = new TestWorld();
        var (panel, text) = Panel(test);

        panel.Show(speed);
        test.Seconds(0.05);

        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal(string.Format(WindPanel.Format, number), text.Content);
        Assert.Equal(arrowScale, panel.arrow.LocalScale.X);
        Assert.Equal(arrowIndex, panel.arrow.SiblingIndex);
        // After being shown, the panel shrinks and moves to its parked place; 1.5 seconds is
        // enough to come within the tolerances below.
        test.Seconds(1.5);
        Assert.Equal(WindPanel.ParkedScale, panel.Node.LocalScale.X, 0.01f);
        Assert.Equal(WindPanel.PracticeParkedY, panel.Node.Rect().AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void No_wind_hides_the_panel()
    {
        using var test = new TestWorld();
        var (panel, _) = Panel(test);
        // Zero hides the panel within the call, so no frame is needed before the check.
        panel.Show(0);
        Assert.False(panel.Node.ActiveSelf);
    }

    /// <summary>
    /// Returns the panel together with the text inside its data node, where the speed is written.
    /// </summary>
    static (WindPanel, Text) Panel(TestWorld test)
    {
        var root = test.Scene.Add(WindPanelLayout.Build(out var panel));
        Assert.NotNull(root);
        return (panel, panel.data.GetInChildren<Text>()!);
    }
}
