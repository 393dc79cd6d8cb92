/*
 * Checks how FileSecretStore keeps secrets in a folder: a sealed file and a key file, each with a
 * copy named by CopySuffix. A new store over the same folder plays the next run of the game, so a
 * value it reads must have come from disk. The tests damage, delete or lock these files between
 * runs and check that one lost file costs nothing, that files which cannot be opened count as
 * empty, and that stored secrets are not overwritten while they cannot be read.
 */
using Penalty.Services.Desktop;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Profile;

public sealed class SecretStoreTests
{
    /// <summary>
    /// Holds the text "secret-value", which the first test searches for in the raw files. Change
    /// both together, or that search passes without proving anything.
    /// </summary>
    const string Secret = "access_token=EAAB-secret-value";

    [Fact]
    public void ASecretIsSealedOwnerOnlyAndReadsBackInTheNextRun()
    {
        using var folder = new TempFolder();
        new FileSecretStore(folder.Path).Write("fbImageUrl", Secret);

        var again = new FileSecretStore(folder.Path);
        Assert.Equal(Secret, again.Read("fbImageUrl"));
        Assert.Equal("", again.Read("missing"));
        foreach (var name in new[] { FileSecretStore.FileName, FileSecretStore.KeyFileName })
        {
            var path = Path.Combine(folder.Path, name);
            Assert.DoesNotContain("secret-value", File.ReadAllText(path));
            // Unix file modes are not supported on Windows, so owner-only access is checked
            // elsewhere only.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        // Writing an empty value acts as removal: the next run reads the same empty string as for
        // a name that was never stored.
        again.Write("fbImageUrl", "");
        Assert.Equal("", new FileSecretStore(folder.Path).Read("fbImageUrl"));

        // Two stores over one folder keep each other's secrets.
        var first = new FileSecretStore(folder.Path);
        var second = new FileSecretStore(folder.Path);
        // This read makes the first store look at the folder before the second one writes. Its own
        // later write must still keep push_token and not put back the older state it saw.
        first.Read("a");
        second.Write("push_token", "p");
        first.Write("identity_guest", "g");
        Assert.Equal(("p", "g"), (second.Read("push_token"), second.Read("identity_guest")));
    }

    [Fact]
    public void ATamperedOrForeignFileCountsAsEmpty()
    {
        using var folder = new TempFolder();
        new FileSecretStore(folder.Path).Write("k", Secret);
        // Both the sealed file and its copy are changed, because with only one damaged the other
        // would still give the secret.
        foreach (var name in new[] { FileSecretStore.FileName, FileSecretStore.FileName + FileSecretStore.CopySuffix })
        {
            var path = Path.Combine(folder.Path, name);
            var bytes = File.ReadAllBytes(path);
            // XOR with a nonzero value is certain to change the last byte, whatever it was. The
            // read must then give an empty string and not throw.
            bytes[^1] ^= 0x5A;
            File.WriteAllBytes(path, bytes);
        }
        Assert.Equal("", new FileSecretStore(folder.Path).Read("k"));

        // Another key (another machine's or player's) cannot open the file either.
        new FileSecretStore(folder.Path).Write("k", Secret);
        // The key and its copy are replaced together, since either one left in place would still
        // open the sealed file.
        foreach (var name in new[] { FileSecretStore.KeyFileName, FileSecretStore.KeyFileName + FileSecretStore.CopySuffix })
            File.WriteAllBytes(Path.Combine(folder.Path, name), new byte[32]);
        Assert.Equal("", new FileSecretStore(folder.Path).Read("k"));
    }

    public static TheoryData<string, string> OneFileDamaged()
    {
        var data = new TheoryData<string, string>();
        // Four files times three kinds of damage make twelve cases.
        foreach (var name in new[] { FileSecretStore.FileName, FileSecretStore.KeyFileName,
                     FileSecretStore.FileName + FileSecretStore.CopySuffix,
                     FileSecretStore.KeyFileName + FileSecretStore.CopySuffix })
            foreach (var damage in new[] { "noise", "emptied", "deleted" })
                data.Add(name, damage);
        return data;
    }

    [Theory]
    [MemberData(nameof(OneFileDamaged))]
    public void DamageToAnyOneFileKeepsTheSecretsAndTheNextWriteMendsIt(string name, string damage)
    {
        using var folder = new TempFolder();
        new FileSecretStore(folder.Path).Write("identity_guest", Secret);
        var path = Path.Combine(folder.Path, name);
        // The noise is the same in each run: 60 bytes of i * 37 cut to a byte, so 0, 37, 74 and,
        // for i = 7, 259 - 256 = 3.
        if (damage == "deleted") File.Delete(path);
        else File.WriteAllBytes(path, damage == "emptied" ? [] : [.. Enumerable.Range(0, 60).Select(i => (byte)(i * 37))]);

        var store = new FileSecretStore(folder.Path);
        Assert.Equal(Secret, store.Read("identity_guest"));
        store.Write("push_token", "p");

        // Whole again: each file alone now opens everything.
        var written = 0;
        // The mended file itself is never deleted. When its twin goes, it is the only one left of
        // its kind, and the secret can be read only if the write above really repaired it.
        foreach (var other in Directory.GetFiles(folder.Path).Where(f => f != path && !f.EndsWith(".tmp")))
        {
            File.Delete(other);
            Assert.Equal(Secret, new FileSecretStore(folder.Path).Read("identity_guest"));
            // Writing again restores the file just deleted, so the next pass again misses only
            // one. The counter gives a new value each time, so there is always something to store.
            new FileSecretStore(folder.Path).Write("push_token", "p" + ++written);
        }
    }

    [Fact]
    public void FilesKeptBeforeTheCopiesGetTheirCopiesAtTheFirstRead()
    {
        using var folder = new TempFolder();
        new FileSecretStore(folder.Path).Write("identity_guest", Secret);
        // Leaves only the sealed file and its key, the state from which the next read must make
        // both copies without any write.
        foreach (var copy in Directory.GetFiles(folder.Path, "*" + FileSecretStore.CopySuffix)) File.Delete(copy);

        // An install of before the copies starts, reads its token, and writes nothing.
        Assert.Equal(Secret, new FileSecretStore(folder.Path).Read("identity_guest"));

        // Its sealed file and its key are each damaged in turn later: the copies made at that read hold.
        File.WriteAllBytes(Path.Combine(folder.Path, FileSecretStore.FileName), [1, 2, 3]);
        // The sealed file is now three useless bytes, so the secret comes from its copy. After the
        // next step the key has to come from its copy too.
        Assert.Equal(Secret, new FileSecretStore(folder.Path).Read("identity_guest"));
        File.WriteAllBytes(Path.Combine(folder.Path, FileSecretStore.KeyFileName), new byte[32]);
        Assert.Equal(Secret, new FileSecretStore(folder.Path).Read("identity_guest"));
    }

    [Fact]
    public void FilesThatCannotBeReadForAMomentAreNeverWrittenOver()
    {
        using var folder = new TempFolder();
        new FileSecretStore(folder.Path).Write("identity_guest", Secret);
        var store = new FileSecretStore(folder.Path);
        // Both copies of the sealed file are held by another program; the key reads.
        var locks = Directory.GetFiles(folder.Path, FileSecretStore.FileName + "*")
            .Select(path => new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None)).ToList();
        try
        {
            // A start that reads nothing signs in anew; keeping that new player must not replace the stored one.
            Assert.Equal("", store.Read("identity_guest"));
            Assert.False(store.Unreadable);
            // The write goes through the same store that just read nothing. It must fail with an
            // IOException, because going ahead would replace the stored player with one made from
            // an empty read.
            Assert.Throws<IOException>(() => store.Write("identity_guest", "new-player"));
        }
        finally
        {
            // Released even when a check fails, and before the last read, which needs the files to
            // be open to others again.
            foreach (var held in locks) held.Dispose();
        }
        Assert.Equal(Secret, new FileSecretStore(folder.Path).Read("identity_guest"));
    }
}
