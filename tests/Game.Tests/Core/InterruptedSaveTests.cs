using System.Globalization;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Testing;

namespace Penalty.Tests.Game.Core;

/// <summary>
/// A process killed while it saves the account leaves the account file as one save wrote it: the last one that
/// finished, or the one under way, never a mix and never a file that does not read.
/// </summary>
public sealed class InterruptedSaveTests : IDisposable
{
    /// <summary>Saves the parent waits for before it kills the child, so that the kill lands among saves.</summary>
    const int SavesBeforeKill = 40;
    const int Kills = 3;

    readonly string folder = Path.Combine(Path.GetTempPath(), "pd-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AKillDuringSavesLeavesTheLastOrTheNextAccountWhole()
    {
        var log = new Log();
        var files = new UserLocalDataUtil(new LocalDataManager(folder, log, TimeProvider.System), log,
            TimeProvider.System);
        var next = 1;
        for (var kill = 0; kill < Kills; kill++)
        {
            var lastFinished = KillAmongSaves(next);

            Assert.True(files.LoadReadUserDetails(out var account), string.Join("\n", log.Lines));
            // The save under way when the kill came may have finished its rename, or not.
            Assert.InRange(account.level, lastFinished, lastFinished + 1);
            Assert.Equal(ChildSaver.AccountOfSave(account.level).unexploredAssetList, account.unexploredAssetList);
            Assert.Empty(Directory.GetFiles(folder, "*" + LocalDataManager.BadFileMarker + "*"));
            next = account.level + 1;
        }
    }

    /// <summary>Starts a child saving from <paramref name="firstSave"/> on, kills it once it has finished a few
    /// saves, and returns the last save it reported finished.</summary>
    int KillAmongSaves(int firstSave)
    {
        using var child = Scenario.StartChild(typeof(ChildSaver), nameof(ChildSaver.SaveUntilKilled), folder,
            firstSave.ToString(CultureInfo.InvariantCulture));
        var lastFinished = 0;
        try
        {
            while (lastFinished < firstSave + SavesBeforeKill - 1 && child.StandardOutput.ReadLine() is { } line)
                lastFinished = Math.Max(lastFinished, SaveOf(line));
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        // The child may have reported further saves before the kill reached it.
        while (child.StandardOutput.ReadLine() is { } line) lastFinished = Math.Max(lastFinished, SaveOf(line));
        Assert.True(lastFinished >= firstSave, "The child saved nothing: " + child.StandardError.ReadToEnd());
        return lastFinished;
    }

    static int SaveOf(string line) => line.StartsWith(ChildSaver.Saved, StringComparison.Ordinal)
        ? int.Parse(line[ChildSaver.Saved.Length..], CultureInfo.InvariantCulture)
        : 0;
}

/// <summary>The child process of <see cref="InterruptedSaveTests"/>.</summary>
public static class ChildSaver
{
    public const string Saved = "saved ";
    /// <summary>Entries per save, so that a file takes many writes to the disk and a kill can cut one short.</summary>
    const int Entries = 4000;

    /// <summary>Every entry names the save it belongs to, so a file mixed from two saves shows.</summary>
    public static UserDetails AccountOfSave(int save)
    {
        var account = UserRepository.Instance.CreateFirstUser("kill-test");
        account.level = save;
        account.unexploredAssetList =
            [.. Enumerable.Range(0, Entries).Select(k => $"save-{save}-item-{k}")];
        return account;
    }

    /// <summary>The child's side: saves ever newer accounts and says so after each, until it is killed.</summary>
    public static void SaveUntilKilled(string folder, string firstSave)
    {
        var log = new Log();
        var files = new UserLocalDataUtil(new LocalDataManager(folder, log, TimeProvider.System), log,
            TimeProvider.System);
        var first = int.Parse(firstSave, CultureInfo.InvariantCulture);
        // Bounded only so that a child whose parent has gone ends by itself.
        for (var save = first; save < first + 100_000; save++)
        {
            if (!files.UpdateUserDetails(AccountOfSave(save)))
                throw new IOException(string.Join("\n", log.Lines));
            Console.Out.WriteLine(Saved + save.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
