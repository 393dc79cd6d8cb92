/*
 * Checks that Settings stores typed values in a file, gets past damaged files and interrupted
 * writes, and saves itself when a world pauses or quits. Values are written through one instance
 * and read back through a second one opened on the same folder, so they must have come from disk
 * and not from memory. Every test works in its own TempFolder, which is deleted when the test
 * ends.
 */
using Penalty.Engine;

namespace Penalty.Tests.Engine.Storage;

public class SettingsTests
{
    [Fact]
    public void ValuesSurviveASaveAndKeepTheirTypes()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        var settings = new Settings(folder);
        settings.SetInt("coins", 250);
        // 0.1 has no exact binary form, so the exact comparison after loading shows that the text
        // round-trips without loss.
        settings.SetFloat("volume", 0.1f);
        settings.SetString("name", "Ünal \"the wall\"");
        settings.SetString("coins2", "x");
        // A key holds one value of one type: the integer replaces the string, and a later string
        // lookup finds nothing.
        settings.SetInt("coins2", 3);
        settings.SetInt("gone", 1);
        settings.DeleteKey("gone");
        settings.Save();

        var again = new Settings(folder);
        Assert.Equal(250, again.GetInt("coins"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal("Ünal \"the wall\"", again.GetString("name"));
        Assert.Equal(3, again.GetInt("coins2"));
        Assert.Equal("", again.GetString("coins2"));
        // A float is not converted when asked for as an integer; the caller's default comes back.
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(-1, again.GetInt("missing", -1));
    }

    [Fact]
    public void ACrashBeforeTheRenameLeavesTheOldFileAndTheNextWriteRecovers()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        var settings = new Settings(folder);
        settings.SetInt("level", 4);
        settings.Save();
        var file = Path.Combine(folder, Settings.FileName);
        // A crash halfway through the next write leaves a torn temporary file beside the real one.
        File.WriteAllText(file + AtomicFile.TemporarySuffix, "{\"int\": {\"level\": 5");

        var reloaded = new Settings(folder);
        // Only the real file is read, so the level is 4 and not the torn 5.
        Assert.Equal(4, reloaded.GetInt("level"));
        reloaded.SetInt("level", 6);
        // This save must get past the leftover temporary file and leave none behind.
        reloaded.Save();
        Assert.False(File.Exists(file + AtomicFile.TemporarySuffix));
        Assert.Equal(6, new Settings(folder).GetInt("level"));
    }

    /// <summary>
    /// The three cases are text cut off midway, valid JSON whose root is a list, and an integer
    /// entry that holds text.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"a\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"a\": \"text\"}}")]
    public void ADamagedFileIsKeptAsideAndSettingsStartEmpty(string damaged)
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        var file = Path.Combine(folder, Settings.FileName);
        File.WriteAllText(file, damaged);
        var log = new Log();
        var settings = new Settings(folder, log);
        Assert.Empty(settings.Keys);
        Assert.Equal(damaged, File.ReadAllText(file + ".corrupt"));
        Assert.Contains(log.Lines, l => l.Contains("damaged"));

        // A second damaged file gets a numbered name, so the copy kept first is not overwritten.
        File.WriteAllText(file, damaged);
        _ = new Settings(folder);
        Assert.True(File.Exists(file + ".corrupt-2"));
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/file.json")]
    [InlineData("..")]
    [InlineData("")]
    public void TheDataFolderTakesPlainFileNamesOnly(string name)
    {
        using var temp = new TempFolder();
        Assert.Throws<ArgumentException>(() => DataFiles.PathIn(temp.Path, name));
    }

    [Fact]
    public void SettingsSaveWhenTheGamePausesOrQuits()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        // Using declarations unwind in reverse, so the world is disposed while the folder still
        // exists.
        using var world = new World();
        var settings = new Settings(folder);
        settings.SaveOn(world);
        settings.SetInt("a", 1);
        // Save is not called here; pausing alone must write the file, and quitting while still
        // paused must write it again.
        world.SetPaused(true);
        Assert.Equal(1, new Settings(folder).GetInt("a"));
        settings.SetInt("a", 2);
        world.Quit();
        Assert.Equal(2, new Settings(folder).GetInt("a"));
    }
}
