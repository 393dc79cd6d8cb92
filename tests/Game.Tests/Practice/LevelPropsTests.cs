using Penalty.Game.Practice;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

/// <summary>The props as the level manager drives them: load a level's definition, clear at its end.</summary>
public sealed class LevelPropsTests
{
    static readonly LevelDataSO Level = new()
    {
        windInfo = new StarWindInfo { windStatus = true, windSpeed = StarWindSpeed._50, windDirection = StarWindDirection.Negative },
        stoppers = [new StarStopperInfoData { plane = StopperPlane.Second, xPosition = 0.5f, min_X = -2, max_X = 2 }],
        bullsEyeInfo = new StarBullsEyeInfo { bullsEyeCount = 2, speed = BullsEyeMoveSpeed.Fixed },
    };

    [Fact]
    public void A_level_load_builds_every_prop_and_clearing_removes_them_and_any_set_still_to_come()
    {
        using var test = new TestWorld();
        var wind = test.Add(new StarWindManager());
        var stoppers = test.Add(new StarStopperManager());
        var bullsEyes = test.Add(new StarBullsEyeManager());
        bool? panel = null;
        wind.ShowWind = on => panel = on;
        IPracticeProp[] props = [wind, stoppers, bullsEyes];

        foreach (var prop in props) prop.LoadLevel(Level);
        test.Seconds(0.6);
        Assert.True(panel);
        Assert.Equal(-3, wind.Apply(ShotConditions.From(ShotTuning.Default, new Random(1))).Wind.Displacement());
        Assert.Single(stoppers.stopperObjects);
        Assert.Equal(2, bullsEyes.targets.Count);

        // A winning hit asks for fresh bulls-eyes just before the level's props are cleared.
        ((IBullsEyeProp)bullsEyes).Respawn();
        foreach (var prop in props) prop.ClearProps();
        test.Seconds(1);
        Assert.False(panel);
        Assert.Empty(stoppers.stopperObjects);
        Assert.Empty(bullsEyes.targets);
        Assert.Equal(-50, wind.WindSpeed);
    }
}
