namespace Penalty.Tests.Rules;

/// <summary>The shipped content folder, found from the test's own folder upward.</summary>
static class ContentFiles
{
    public static string PathOf(params string[] parts)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "PenaltyDuel.slnx")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine([dir.FullName, "content", .. parts]);
    }
}
