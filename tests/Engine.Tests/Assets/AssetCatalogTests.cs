/*
 * Exercises an AssetCatalog over a small folder of real files, from name lookup through loading,
 * background preparation and atlases to unloading. The constructor writes the files, registers a
 * loader for each extension and then adds the folder, so each test starts with a filled catalog
 * that has loaded nothing for it yet. Failures are observed in two ways: a null result, and lines
 * in the log that the catalog shares with the test. Pictures are compared by reference wherever a
 * test must tell a kept asset from one made again.
 */
using System.Text.Json;
using Penalty.Engine;
using Penalty.Tests.Engine.Storage;

namespace Penalty.Tests.Engine.Assets;

public sealed class AssetCatalogTests : IDisposable
{
    sealed record Picture(string Name, string Markup);
    sealed record Tuning(int Speed);

    readonly TempFolder content = new();
    readonly Log log = new();
    readonly AssetCatalog catalog;

    public AssetCatalogTests()
    {
        Write("Sprites/NonRetina/Loading/Splash.svg", "<svg id='splash'/>");
        Write("AddressableAssets/BagTextures/season_free_bag.svg", "<svg id='bag'/>");
        Write("Tuning/keeper.json", "{\"Speed\": 7}");
        // The JSON stops after the colon, so the deserializer throws; tests use this as the
        // damaged file.
        Write("Tuning/broken.json", "{\"Speed\": ");
        // An atlas entry is either the name of a sprite with its own file or four numbers that
        // mark a region of the sheet.
        Write("Atlases/Home.atlas.json",
            "{\"sheet\": \"Sprites/Sheet\", \"sprites\": {\"1_selection_home\": \"Sprites/NonRetina/Loading/Splash\","
            + " \"middle_bottom_button\": [10, 20, 30, 40]}}");
        Write("Sprites/Sheet.svg", "<svg id='sheet'/>");
        catalog = new AssetCatalog(log);
        catalog.RegisterLoader(s => new Picture(s.Name, s.ReadAllText()), ".svg");
        catalog.RegisterLoader(s => JsonSerializer.Deserialize<Tuning>(s.ReadAllText()), ".json");
        // All six written files count, the atlas and the damaged JSON included, so adding a folder
        // does not depend on their contents being valid.
        Assert.Equal(6, catalog.AddFolder(content.Path));
    }

    public void Dispose() => content.Dispose();

    void Write(string relative, string text)
    {
        var path = Path.Combine(content.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// A plain name has no extension. An address starts with Assets/ and may carry the extension or
    /// leave it out.
    /// </summary>
    [Theory]
    [InlineData("Sprites/NonRetina/Loading/Splash")]
    [InlineData("sprites/nonretina/LOADING/splash")]
    [InlineData("Assets/Sprites/NonRetina/Loading/Splash.svg")]
    [InlineData("assets/sprites/nonretina/loading/splash")]
    public void NamesAndAddressesFindTheSameAssetWhateverTheirCase(string name)
    {
        var picture = catalog.Load<Picture>(name);
        Assert.Equal("<svg id='splash'/>", picture?.Markup);
        Assert.Same(picture, catalog.Load<Picture>("Sprites/NonRetina/Loading/Splash"));
    }

    /// <summary>
    /// The second case shows that an extension is refused without the Assets/ prefix, and the third
    /// that a path cannot climb out with "..".
    /// </summary>
    [Theory]
    [InlineData("Sprites/NonRetina/Loading/Missing")]
    [InlineData("Sprites/NonRetina/Loading/Splash.svg")]
    [InlineData("../Sprites/NonRetina/Loading/Splash")]
    [InlineData("")]
    public void UnknownNamesGiveNothingAndALogLine(string name)
    {
        Assert.Null(catalog.Load<Picture>(name));
        Assert.Contains(log.Lines, l => l.Contains("not found"));
    }

    [Fact]
    public void WrongTypesAndDamagedFilesGiveNothing()
    {
        // The file exists, but its .svg loader makes a Picture, so asking for a Tuning gives null.
        Assert.Null(catalog.Load<Tuning>("Sprites/NonRetina/Loading/Splash"));
        Assert.Null(catalog.Load<Tuning>("Tuning/broken"));
        Assert.Contains(log.Lines, l => l.Contains("Tuning/broken could not be loaded"));
        Assert.Equal(7, catalog.Load<Tuning>("Tuning/keeper")?.Speed);
        // Asking for a string gives the file's raw text, even though the same name has just been
        // loaded as a Tuning.
        Assert.Equal("{\"Speed\": 7}", catalog.Load<string>("Tuning/keeper"));
    }

    [Fact]
    public void CodeMadeAssetsAreMadeOnceOnFirstLoad()
    {
        var made = 0;
        // The counter goes up each time the factory runs, so it shows both that registering makes
        // nothing and that two loads make one picture.
        catalog.Register("Prefabs/Common/PopUpBg", () => new Picture("backdrop", $"{++made}"));
        Assert.Equal(0, made);
        Assert.Same(catalog.Load<Picture>("prefabs/common/popupbg"), catalog.Load<Picture>("Prefabs/Common/PopUpBg"));
        Assert.Equal(1, made);
        // Names come back without extension and in the case of the files on disk. The code-made
        // prefab lies outside the prefix and is left out.
        Assert.Equal(["Sprites/NonRetina/Loading/Splash", "Sprites/Sheet"], catalog.NamesUnder("Sprites/"));
    }

    [Fact]
    public async Task PreparedAssetsAreMadeInTheBackgroundOnceAndTakenByTheFirstLoad()
    {
        // Holds the factory until the test has made both requests. If Prepare ran the factory on
        // the calling thread, the wait would run out after 30 seconds and return false.
        using var asked = new ManualResetEventSlim();
        var makings = 0;
        var madeAfterAsking = false;
        catalog.Register("Prefabs/Ball", () =>
        {
            // Made while the caller goes on: it has returned from asking before the making ends.
            madeAfterAsking = asked.Wait(TimeSpan.FromSeconds(30));
            Interlocked.Increment(ref makings);
            return new Picture("ball", "made");
        });
        var ball = catalog.Prepare<Picture>("Prefabs/Ball");
        // The making is still held here, so the second request must join the one in progress and
        // get the same task, whatever the case of the name.
        Assert.Same(ball, catalog.Prepare<Picture>("prefabs/ball"));
        asked.Set();
        await ball;
        Assert.True(madeAfterAsking);
        Assert.Same(catalog.Load<Picture>("Prefabs/Ball"), catalog.Load<Picture>("Prefabs/Ball"));
        // Still one after the preparation and two loads: the first load took the prepared picture
        // instead of running the factory.
        Assert.Equal(1, makings);
        // Loaded already, unknown or not loadable as asked: nothing to make.
        Assert.True(catalog.Prepare<Picture>("Prefabs/Ball").IsCompleted);
        Assert.True(catalog.Prepare<Picture>("Prefabs/Nothing").IsCompleted);
        Assert.True(catalog.Prepare<Tuning>("Sprites/NonRetina/Loading/Splash").IsCompleted);
    }

    [Fact]
    public async Task WorkAskedForAfterAPreparationRunsOnTheMadeAssetAndItsFailureKeepsTheAsset()
    {
        catalog.Register("Prefabs/Ball", () => new Picture("ball", "made"));
        catalog.Register("Prefabs/Goal", () => new Picture("goal", "made"));
        Picture? painted = null;
        await catalog.Prepare<Picture>("Prefabs/Ball", p => painted = p);
        // The await itself is a check: if the callback's exception came out through the task, the
        // test would fail here.
        await catalog.Prepare<Picture>("Prefabs/Goal", _ => throw new InvalidOperationException("no raster"));

        Assert.Same(painted, catalog.Load<Picture>("Prefabs/Ball"));
        Assert.Equal("made", catalog.Load<Picture>("Prefabs/Goal")?.Markup);
    }

    [Fact]
    public async Task APreparationThatFailedIsMadeAgainByTheLoad()
    {
        var tries = 0;
        // Throws on the first run only, so the number of tries tells whether the load ran the
        // factory again or gave back the earlier failure.
        catalog.Register("Prefabs/Flaky", () => ++tries == 1 ? throw new IOException("busy disk") : new Picture("flaky", "ok"));
        var first = catalog.Prepare<Picture>("Prefabs/Flaky");
        // Awaited before the load, so that the first try is certain to have failed by then.
        await Assert.ThrowsAsync<IOException>(() => first);
        Assert.Equal("ok", catalog.Load<Picture>("Prefabs/Flaky")?.Markup);
        Assert.Equal(2, tries);
    }

    [Fact]
    public void AsyncLoadsCompleteOnALaterFrameOrFail()
    {
        using var world = new World { FailOnError = true };
        var bag = catalog.LoadAsync<Picture>("Assets/AddressableAssets/BagTextures/season_free_bag");
        var missing = catalog.LoadAsync<Picture>("Assets/AddressableAssets/BagTextures/nothing");
        var broken = catalog.LoadAsync<Tuning>("Assets/Tuning/broken.json");
        var heard = 0;
        bag.Completed += _ => heard++;
        // None may be done before a frame has run, not even the unknown name. That is also why a
        // handler added after the request still hears the completion.
        Assert.False(bag.IsDone || missing.IsDone || broken.IsDone);
        // The sleep gives background work time between frames. The limit of 500 passes turns a
        // load that never ends into a failed assertion instead of a hang.
        for (var i = 0; i < 500 && !(bag.IsDone && missing.IsDone && broken.IsDone); i++)
        {
            world.Frame(0.016);
            Thread.Sleep(1);
        }
        Assert.True(bag.Succeeded);
        Assert.Equal("<svg id='bag'/>", bag.Asset?.Markup);
        Assert.Equal(1, heard);
        Assert.False(missing.Succeeded);
        Assert.Contains("not found", missing.Error);
        Assert.False(broken.Succeeded);
        Assert.Contains("could not be loaded", broken.Error);
    }

    [Fact]
    public void AtlasesGiveSpritesByFileOrByRegionOfTheirSheet()
    {
        // Stands in for real cutting by writing the region into the picture's name, so the test
        // can read which rectangle the atlas passed on.
        catalog.Atlases.RegisterCutter<Picture>((sheet, r) =>
            sheet with { Name = $"{r.X},{r.Y},{r.Width},{r.Height}" });
        Assert.Equal("<svg id='splash'/>", catalog.Atlases.GetSprite<Picture>("home", "1_SELECTION_HOME")?.Markup);
        var cut = catalog.Atlases.GetSprite<Picture>("Home", "middle_bottom_button");
        Assert.Equal("10,20,30,40", cut?.Name);
        // The region is cut once: a second cut would be an equal record but another object, and
        // Same would fail.
        Assert.Same(cut, catalog.Atlases.GetSprite<Picture>("Home", "middle_bottom_button"));
        Assert.Null(catalog.Atlases.GetSprite<Picture>("Home", "no_such_sprite"));
        Assert.Null(catalog.Atlases.GetSprite<Picture>("Challenges", "1_selection_home"));
    }

    [Fact]
    public void UnloadingUnusedForgetsOnlyWhatUnloadedScenesAskedFor()
    {
        using var world = new World { FailOnError = true };
        // Loaded before any scene is active, so it belongs to no scene and must outlive the
        // unloading below.
        var kept = catalog.Load<Tuning>("Tuning/keeper");
        var home = world.CreateScene("home");
        world.SetActiveScene(home);
        var splash = catalog.Load<Picture>("Sprites/NonRetina/Loading/Splash");
        // The scene that asked for the splash is still loaded, so nothing may be forgotten yet.
        Assert.Equal(0, catalog.UnloadUnused());
        // Disposing the world unloads its scene, which leaves the splash as the one asset to
        // forget. The using disposes the world again at the end, so a second Dispose has to be
        // harmless.
        world.Dispose();
        Assert.Equal(1, catalog.UnloadUnused());
        Assert.Same(kept, catalog.Load<Tuning>("Tuning/keeper"));
        Assert.NotSame(splash, catalog.Load<Picture>("Sprites/NonRetina/Loading/Splash"));
    }
}
