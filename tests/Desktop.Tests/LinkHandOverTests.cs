using Penalty.Desktop.Device;
using Penalty.Desktop.Options;

namespace Penalty.Tests.Desktop;

public sealed class LinkHandOverTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("handover-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>While one game holds the data folder, a second start sees it running and leaves its links there;
    /// the running game takes each once, in order, and the files go. Once the first game ends the folder is free.
    /// </summary>
    [Fact]
    public void A_second_start_hands_its_link_to_the_game_running_on_the_folder()
    {
        Assert.False(LinkHandOver.IsRunning(folder));
        var running = LinkHandOver.TryHold(folder)!;
        Assert.True(LinkHandOver.IsRunning(folder));
        Assert.Null(LinkHandOver.TryHold(folder));
        // What reads every file of the data folder reads the lock too.
        Assert.Equal("", File.ReadAllText(Path.Combine(folder, LinkHandOver.LockName)));

        LinkHandOver.HandOver(folder, "penaltyduel://invite/first");
        LinkHandOver.HandOver(folder, "penaltyduel://invite/second\n");
        var opened = new List<string>();
        running.Look(opened.Add);
        running.Look(opened.Add);
        Assert.Equal(["penaltyduel://invite/first", "penaltyduel://invite/second"], opened);
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, LinkHandOver.InboxName)));

        running.Dispose();
        Assert.False(LinkHandOver.IsRunning(folder));
    }

    /// <summary>What is not one short line is thrown away unread: a big file, or one of control characters.</summary>
    [Fact]
    public void Files_that_are_no_link_are_dropped()
    {
        using var running = LinkHandOver.TryHold(folder)!;
        var inbox = Path.Combine(folder, LinkHandOver.InboxName);
        File.WriteAllText(Path.Combine(inbox, "big.link"), new string('a', 5000));
        File.WriteAllText(Path.Combine(inbox, "bell.link"), "penaltyduel://invite/\u0007x");
        var opened = new List<string>();
        running.Look(opened.Add);
        Assert.Empty(opened);
        Assert.Empty(Directory.GetFiles(inbox));
    }

    /// <summary>A link that arrives while the game runs reaches it through the watch, on the thread it posts to.
    /// </summary>
    [Fact]
    public void The_watch_hears_a_link_handed_over_later()
    {
        using var running = LinkHandOver.TryHold(folder)!;
        var posted = new System.Collections.Concurrent.BlockingCollection<Action>();
        var opened = new List<string>();
        running.Watch(posted.Add, opened.Add);
        LinkHandOver.HandOver(folder, "penaltyduel://invite/later");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (opened.Count == 0 && DateTime.UtcNow < deadline)
            if (posted.TryTake(out var work, TimeSpan.FromMilliseconds(100))) work();
        Assert.Equal(["penaltyduel://invite/later"], opened);
    }

    [Fact]
    public void A_link_on_the_command_line_is_one_line()
    {
        foreach (var bad in new[] { "", "penaltyduel://invite/a\nb", new string('a', 3000) })
            Assert.Contains("--open", new LaunchCommandLine().Parse(["--open", bad], folder).Error);
        Assert.Equal("penaltyduel://invite/a",
            new LaunchCommandLine().Parse(["--open", "penaltyduel://invite/a"], folder).Options!.OpenLink);
    }
}
