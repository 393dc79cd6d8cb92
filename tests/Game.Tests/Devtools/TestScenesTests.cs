/*
 * Checks the developer scenes as a whole and the small parts they are built from. The scene tests
 * open scenes by name, run some frames and look at what is shown, or boot the game on a scene and
 * compare the settings file before and after. The ball tests set up a node or open the ball scene,
 * feed keys or call the shot directly, then read position and velocity. The remaining tests hand
 * data straight to the name list, the record printer and the login mock, without a scene being
 * opened by name.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Devtools;
using Penalty.Game.Devtools.Flight;
using Penalty.Game.Devtools.Records;
using Penalty.Rules.Core;
using Penalty.Rules.Net;

namespace Penalty.Tests.Game.Devtools;

public class TestScenesTests
{
    /// <summary>
    /// Built from the scenes' own list of names, so a newly listed scene is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Scenes => [.. DeveloperScenes.Names];

    /// <summary>
    /// The extra name takes the path for an unknown scene, which must spare the stored settings
    /// too.
    /// </summary>
    public static TheoryData<string> ScenesAndAnUnknownName => [.. DeveloperScenes.Names, "nowhere"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneOpensAndListsItsKeys(string name)
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        var scene = DeveloperScenes.Open(world, name);
        for (var i = 0; i < 3; i++) world.Frame(1 / 60.0);
        Assert.Contains(name, DeveloperScenes.Names);
        // Having a text node called "Key list" is not enough; it must also hold some content.
        Assert.Contains(scene.Roots.SelectMany(r => r.GetAllInChildren<Engine.Ui.Text>()),
            t => t.Node.Name == "Key list" && t.Content.Length > 0);
    }

    [Fact]
    public void AnUnknownNameListsEverySceneWithNoneCutOff()
    {
        using var world = new World { FailOnError = true };
        world.MakeCurrent();
        var scene = DeveloperScenes.Open(world, "nowhere");
        world.Frame(1 / 60.0);
        // The layout is run by hand so that the box read below has its final size.
        UiSystem.Of(world).LayoutAll();
        var list = scene.Roots.SelectMany(r => r.GetAllInChildren<Text>()).Single(t => t.Node.Name == "Read-out");
        foreach (var name in DeveloperScenes.Names) Assert.Contains("--scene " + name, list.Content);
        var box = list.Node.Rect().Rect;
        // The text is measured at the box's own width, with lines wrapped as they are on screen,
        // and its preferred height must fit. The message gives both heights, so a new scene that
        // overflows the list shows by how much.
        Assert.True(list.Measure(1, box.Width).Preferred <= box.Height,
            $"the list needs {list.Measure(1, box.Width).Preferred} of its {box.Height} units");
    }

    /// <summary>Started as the game starts it, with every button pressed and the run ended, a developer scene
    /// leaves the player's stored settings (where his sign-in lives) as they were.</summary>
    [Theory]
    [MemberData(nameof(ScenesAndAnUnknownName))]
    public void ADeveloperSceneLeavesThePlayersStoredSettingsAlone(string name)
    {
        using var folder = new Support.TempFolder();
        var stored = new Settings(folder.Path);
        stored.SetString("signed_in_player", "kept");
        stored.Save();
        var file = Path.Combine(folder.Path, Settings.FileName);
        // The bytes are taken after Save, so the comparison at the end also notices a file that
        // was rewritten with the same settings in another form.
        var before = File.ReadAllBytes(file);
        // The world lives in a block of its own so that it is disposed before the file is read
        // again; a write made while shutting down is then caught as well.
        using (var world = GameBoot.CreateWorld(new BootSettings(folder.Path, DeveloperScene: name)))
        {
            world.FailOnError = true;
            world.MakeCurrent();
            for (var i = 0; i < 30; i++) world.Frame(1 / 30.0);
            // ToList takes a copy first, because a press may add or remove buttons while the loop
            // is still running.
            foreach (var button in world.FindAll<Engine.Ui.Button>().ToList())
            {
                button.Press();
                world.Frame(1 / 30.0);
            }
            for (var i = 0; i < 30; i++) world.Frame(1 / 30.0);
            // Pausing and quitting are both gone through because they are moments at which a game
            // commonly writes its settings.
            world.SetPaused(true);
            world.Quit();
        }
        Assert.Equal(before, File.ReadAllBytes(file));
        // The folder must hold this one file and nothing else, so a scene that saved under another
        // name fails here.
        Assert.Equal([Settings.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void OnlyARunStartedOnADeveloperSceneIsADeveloperRun()
    {
        foreach (var (settings, expected) in new[]
                 {
                     (new BootSettings("data"), false), (new BootSettings("data", DeveloperScene: "ball"), true),
                 })
        {
            // Declared inside the loop, so each pass gets its own world and the settings service
            // of the first cannot reach the second.
            using var world = new World { FailOnError = true };
            world.SetService(settings);
            Assert.Equal(expected, DeveloperRun.Active(world));
        }
    }

    /// <summary>
    /// The cases fit three columns counted from the right and rows 5/6 high. For (1, 2) the row is
    /// 2 / 0.833 = 2.4, so two full rows of three lie below it, and the first column gives 2 * 3 +
    /// 1 = 7. For (-2, 1) one row lies below and the third column gives 6.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 1)]
    [InlineData(0, 3, 11)]
    [InlineData(-2, 1, 6)]
    [InlineData(1, 2, 7)]
    public void GoalCellsCountFromTheRightInRowsOfFiveSixths(float x, float y, int cell) =>
        Assert.Equal(cell, AnimationBallTest.CalculateQuad(x, y, 0));

    [Fact]
    public void ACurvedShotAtALowTargetHasNoBendOrLiftAndRArrestsEverything()
    {
        using var world = new World(seed: 3) { FailOnError = true };
        world.MakeCurrent();
        var scene = world.CreateScene("ball");
        // The target's height of 0.1 is below the ball's own 0.125, which makes it the low case;
        // 1.5 further down is the high one.
        var target = scene.Add(new Node("target") { LocalPosition = new Vector3(1, 0.1f, 4) });
        var test = scene.Add(new Node("ball") { LocalPosition = new Vector3(0, 0.125f, -7) })
            .Add(new AnimationBallTest { target = target });
        world.Frame(1 / 60.0);
        test.ShootBall();
        Assert.Equal((0f, 0f), (test.ballJerk.X, test.ballVelocity.Y));
        Assert.True(test.totalTime > 0);

        // Same place but higher, so the shot now gets a sideways bend and an upward speed. This
        // shows that the zeros above come from the height and not from a shot that was never set
        // up.
        target.LocalPosition = new Vector3(1, 1.5f, 4);
        test.ShootBall();
        Assert.NotEqual(0, test.ballJerk.X);
        Assert.True(test.ballVelocity.Y > 0);
        for (var i = 0; i < 20; i++) world.Frame(1 / 60.0);
        Assert.NotEqual(test.spawnPos, test.Node.LocalPosition);

        // Space: a straight flight at a new target somewhere in front of the goal.
        world.Input.FeedKey(Key.Space, true);
        world.Frame(1 / 60.0);
        world.Input.FeedKey(Key.Space, false);
        // The space key also moves the target, so its position is read back after the frame. The
        // flight time checked below is measured to z = 2, two units short of the target's z of 4.
        var aim = test.GetFinalSavePosition();
        Assert.Equal(target.LocalPosition, aim);
        Assert.True(aim.X is >= -3 and <= 3 && aim.Y is >= 0.5f and <= 2 && aim.Z == 4, $"target {aim}");
        Assert.True(test.move);
        // The time of flight, less the frame that has run down since.
        Assert.Equal((aim with { Z = 2 } - test.startPos).Length() / test.speed - 1 / 60f, test.timeOfFlight, 3);

        // R must clear all three flags, whichever the flight had set, and put the ball back at its
        // spawn point.
        world.Input.FeedKey(Key.R, true);
        world.Frame(1 / 60.0);
        Assert.Equal((false, false, false), (test.moving, test.move, test.collide));
        Assert.Equal(test.spawnPos, test.Node.LocalPosition);
    }

    /// <summary>The ball scene's curved shot comes back off the goal mouth, wherever the test's frame stands.
    /// </summary>
    [Fact]
    public void TheBallScenesCurvedShotReboundsAtTheGoal()
    {
        using var world = new World(seed: 5) { FailOnError = true };
        world.MakeCurrent();
        DeveloperScenes.Open(world, "ball");
        world.Frame(1 / 60.0);
        var test = world.Find<AnimationBallTest>()!;
        test.ResetBall();
        test.ShootBall();
        // Begins at the lowest float so that the first frame's position replaces it. The deepest
        // point has to be followed during the flight, since the ball has already turned back when
        // the loop ends.
        var deepest = float.MinValue;
        for (var i = 0; i < 180; i++)
        {
            world.Frame(1 / 60.0);
            deepest = MathF.Max(deepest, test.Node.Position.Z);
        }
        // The speed along z is negative, so the ball is on its way back from the goal.
        Assert.InRange(test.ballVelocity.Z, -8, -4);
        // The ball must have come as far as 51.5 and yet never passed the goal plane, so it turned
        // at the goal and not short of it.
        Assert.InRange(deepest, 51.5f, Constants.goalZPlane);
    }

    [Fact]
    public void TheCurvingBallMovesOnlyWhileSIsHeldAndSpaceResetsIt()
    {
        using var world = new World { FailOnError = true };
        var curve = world.CreateScene("curve").Add(new Node("ball"))
            .Add(new TarsenBallCurve { Acc = new(-9, -9.81f, 0), Vel = new(0, 5, 16) });
        // Two frames without S: the ball has a speed from the start but must not move.
        world.Frame(1 / 60.0);
        world.Frame(1 / 60.0);
        Assert.Equal(Vector3.Zero, curve.Node.LocalPosition);
        world.Input.FeedKey(Key.S, true);
        for (var i = 0; i < 10; i++) world.Frame(1 / 60.0);
        // The start speed has no x part, so the negative x comes from the acceleration of -9; z
        // grows from the start speed of 16.
        Assert.True(curve.Node.LocalPosition.X < 0 && curve.Node.LocalPosition.Z > 0);
        world.Input.FeedKey(Key.S, false);
        world.Input.FeedKey(Key.Space, true);
        world.Frame(1 / 60.0);
        // Space restores the vertical speed to its starting 5 and the elapsed time to 0 as well as
        // the position, so the next run repeats the first.
        Assert.Equal((Vector3.Zero, 5f, 0f), (curve.Node.LocalPosition, curve.Vel.Y, curve.timeTaken));
    }

    [Fact]
    public void TheNameListHas534EntriesOf508NamesAndLogsThemAll()
    {
        var names = TestNames.Fixed;
        // 534 entries with 508 different names leaves 26 entries that repeat an earlier one;
        // removing duplicates from the list would break this count.
        Assert.Equal(534, names.Count);
        Assert.Equal(508, names.Distinct().Count());
        Assert.Equal(2, names.Distinct().Count(n => n.Contains(' ')));
        Assert.All(names, n => Assert.True(char.IsUpper(n[0]) && n.Length is >= 2 and <= 14, n));
    }

    [Fact]
    public void TheRecordPrinterLogsTheTwentyBestOfEachGroup()
    {
        var log = new Log();
        Temp.Print(InventedRecords.Json, log);
        // Each group's text opens with the group entry as it prints itself: its name and its records' type.
        var bronze = log.Lines.Single(l => l.StartsWith("[bronze, ", StringComparison.Ordinal)).Split('\n')[1..^1];
        // The slice has dropped the heading line and the last piece of the split, so what is left
        // is one line per record. The group has 24 records, but the lines stop at Temp.Shown.
        Assert.Equal(Temp.Shown, bronze.Length);
        // Takes the digits between "score: " and the next comma. The invariant culture keeps the
        // parsing independent of the machine's language.
        var scores = bronze.Select(l => int.Parse(l.Split("score: ")[1].Split(',')[0],
            System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.Contains("Key: bronze, Number of child elements: 24", log.Lines);
        Assert.Contains("Key: gold, Number of child elements: 1", log.Lines);

        // Broken input must fail before anything is logged: the exception comes with the line
        // count unchanged, so no half-printed report is left.
        var before = log.Lines.Count;
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Temp.Print("{ \"a\": [1] }", log));
        Assert.Equal(before, log.Lines.Count);
    }

    [Fact]
    public void TheLoginMockInstallsWhatItsRepliesCarryAndIgnoresTheRest()
    {
        using var world = new World { FailOnError = true };
        var mocker = world.CreateScene("login").Add(new Node("mocker")).Add(new UILoginMocker());
        var opened = 0;
        mocker.OpenLoading = () => opened++;
        // Both values are static and shared with other tests, so they are kept here and put back
        // in the finally block even when an assertion fails.
        var (before, table) = (DataManager.UIData.playerDetails, DataManager.UIData.customisationTable);
        var account = new UserDetails { userName = "Kept" };
        DataManager.UIData.playerDetails = account;
        try
        {

            // Three replies that must change nothing: a command the mock does not know, a
            // customisation reply without its json, and one whose json cannot be parsed.
            mocker.OnExtensionResponse(new("ping", new ParamObject(), null));
            mocker.OnExtensionResponse(new(UILoginMocker.CustomizeDataCommand, new ParamObject(), null));
            mocker.OnExtensionResponse(new(UILoginMocker.CustomizeDataCommand,
                new ParamObject().PutUtfString("json", "{ nope"), null));
            Assert.Same(account, DataManager.UIData.playerDetails);
            Assert.Same(table, DataManager.UIData.customisationTable);
            Assert.Equal(0, opened);

            // An empty reply is still accepted here: new details replace the account, so the name
            // "Kept" is gone and the new name is null.
            mocker.OnExtensionResponse(new(UILoginMocker.UiDataCommand, new ParamObject(), null));
            Assert.NotSame(account, DataManager.UIData.playerDetails);
            Assert.Null(DataManager.UIData.playerDetails.userName);
            mocker.OnExtensionResponse(new(UILoginMocker.CustomizeDataCommand,
                new ParamObject().PutUtfString("json", "{\"balls\":[]}"), null));
            Assert.Empty(DataManager.UIData.customisationTable!.balls!);
            // The two accepted replies together have opened the loading screen once, and the three
            // ignored ones not at all.
            Assert.Equal(1, opened);
        }
        finally
        {
            (DataManager.UIData.playerDetails, DataManager.UIData.customisationTable) = (before, table);
        }
    }
}
