using Penalty.Engine.Ui;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Ui;

public sealed class HudLayoutTests : IDisposable
{
    readonly KitFixture kit = new();

    public void Dispose() => kit.World.Dispose();

    /// <summary>The shot's number and its unit stand wholly under the dial, clear of the needle's hub, and the
    /// unit follows the number on its right.</summary>
    [Fact]
    public void TheSpeedometersNumberAndUnitStandUnderTheDial()
    {
        var meter = SpeedometerLayout.Build(ShotTuning.Default.striker, inPractice: true, out _);
        kit.Screen.AddChild(meter);
        kit.Step();
        var dial = UiQuery.ScreenRect(meter.Find("Dial")!, kit.World);
        var number = UiQuery.ScreenRect(meter.Find("Number")!, kit.World);
        var unit = UiQuery.ScreenRect(meter.Children.Single(c => c.Get<Text>()?.Content == "km/h"), kit.World);
        Assert.True(number.YMax <= dial.Y + 0.5f, $"the number's box {number} reaches into the dial {dial}");
        Assert.True(unit.YMax <= dial.Y + 0.5f, $"the unit's box {unit} reaches into the dial {dial}");
        Assert.True(unit.X >= number.XMax - 0.5f, $"the unit {unit} overlaps the number {number}");
    }
}
