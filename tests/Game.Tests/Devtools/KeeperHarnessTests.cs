using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Devtools;
using Penalty.Game.Devtools.Keeper;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Devtools;

public class KeeperHarnessTests
{
    [Fact]
    public void AnUnknownSceneListsTheScenes()
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        var scene = DeveloperScenes.Open(world, "nowhere");
        var text = string.Join("\n", scene.Roots.SelectMany(r => r.GetAllInChildren<Text>()).Select(t => t.Content));
        Assert.Contains("--scene keeper", text);
    }

    [Fact]
    public void TheAngleFieldTakesATypedNumberIgnoresOtherTextAndFollowsTheKeys()
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "keeper");
        world.Frame(1 / 60.0);
        var panel = world.Find<MockerKeeperRD>()!;
        var field = world.Find<TextField>()!;
        void Type(string text)
        {
            field.Focus();
            field.Value = text;
            field.Blur();
            world.Frame(1 / 60.0);
        }

        Type("-120.5");
        Assert.Equal(-120.5f, panel._swipeAngle);
        Type("left");
        Assert.Equal(-120.5f, panel._swipeAngle);
        Assert.Equal("-120.5", field.Value);
        panel.SetAngle(30);
        world.Frame(1 / 60.0);
        Assert.Equal("30", field.Value);
    }

    [Theory]
    [InlineData("0.9", 0.9f)]
    [InlineData("0", 0.7f)]
    [InlineData("-1", 0.7f)]
    [InlineData("slow", 0.7f)]
    public void TheFlightTimeFieldTakesOnlyAPositiveNumber(string typed, float kept)
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "keeper");
        world.Frame(1 / 60.0);
        var panel = world.Find<MockerKeeperRD>()!;
        panel.UpdateDefaultSpeed(typed);
        panel.UpdateSpeed(3);
        Assert.Equal((kept, kept), (panel._defaultSpeed, panel._reachTime));
    }

    [Fact]
    public void ThePanelPointsSpeedsAndPlaysTheKeepersDives()
    {
        using var world = new World(seed: 2) { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "keeper");
        world.Frame(1 / 60.0);
        var panel = world.Find<MockerKeeperRD>()!;

        panel.UpdateRegionX(-1);
        Assert.Equal(new Vector2(1, 0), panel.region);
        panel.UpdateRegionY(-1);
        Assert.Equal(10, panel.region.Y);
        panel.Mirror(true);
        panel.UpdateRegionX(1);
        panel.UpdateRegionX(10);
        Assert.Equal(0, panel.region.X);

        panel.UpdateSpeed(0);
        Assert.Equal(4 * panel._defaultSpeed, panel._reachTime, 4);
        panel.UpdateSpeed(3);
        Assert.Equal(panel._defaultSpeed, panel._reachTime, 4);
        Assert.Equal("Speed: 1X", panel._speedText.Content);

        var ball = world.Find<BallRD>()!;
        panel.UpdateSpeed(0);
        panel.PointAt(new Vector2(0.5f, 4.5f));
        panel.SetSaveType(4);
        panel.PlayAnimationTest();
        for (var i = 0; i < 240; i++) world.Frame(1 / 60.0);
        Assert.Equal("Catch.L", ball.Node.Parent?.Name);

        panel.UpdateSpeed(3);
        panel.SetSaveType(3);
        panel.PlayAnimationTest();
        for (var i = 0; i < 120; i++) world.Frame(1 / 60.0);
        Assert.Null(ball.Node.Parent);
        Assert.True(ball.Node.Position.Z > Penalty.Rules.Core.Constants.goalZPlane);
        Assert.Equal(SaveType.NOT_SAVE, panel.LastDive!.Value.Result);
    }
}
