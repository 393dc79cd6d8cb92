using Penalty.Services.Desktop;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Profile;

public sealed class SecretStoreTests
{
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
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        again.Write("fbImageUrl", "");
        Assert.Equal("", new FileSecretStore(folder.Path).Read("fbImageUrl"));

        // Two stores over one folder keep each other's secrets.
        var first = new FileSecretStore(folder.Path);
        var second = new FileSecretStore(folder.Path);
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
        var path = Path.Combine(folder.Path, FileSecretStore.FileName);
        var bytes = File.ReadAllBytes(path);
        bytes[^1] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
        Assert.Equal("", new FileSecretStore(folder.Path).Read("k"));

        // Another key (another machine's or player's) cannot open the file either.
        new FileSecretStore(folder.Path).Write("k", Secret);
        File.WriteAllBytes(Path.Combine(folder.Path, FileSecretStore.KeyFileName), new byte[32]);
        Assert.Equal("", new FileSecretStore(folder.Path).Read("k"));
    }
}
