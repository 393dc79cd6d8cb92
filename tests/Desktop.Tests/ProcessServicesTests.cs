/*
 * Checks what would be launched for a restart of the game and for opening a web page, by
 * inspecting the prepared file names and argument lists without starting a process.
 */
using Penalty.Services.Desktop;

namespace Penalty.Tests.Desktop;

public class ProcessServicesTests
{
    [Fact]
    public void ARestartRepeatsTheArgumentsAndKeepsTheProgramUnderTheSharedRunner()
    {
        string[] args = ["--profile", "two words", "--size", "540x960"];
        // Under the shared runner the program's dll must come first, or the runner would have
        // nothing to run; a native executable, as below, takes the arguments alone.
        var runner = RestartCommand.For("/usr/share/dotnet/dotnet", "/game/PenaltyDuel.dll", args);
        Assert.Equal("/usr/share/dotnet/dotnet", runner.FileName);
        Assert.Equal(["/game/PenaltyDuel.dll", .. args], runner.Arguments);

        var native = RestartCommand.For("/game/PenaltyDuel", "/game/PenaltyDuel.dll", args);
        Assert.Equal(args, native.Arguments);
        var start = native.ToStartInfo();
        Assert.False(start.UseShellExecute);
        Assert.Equal(args, start.ArgumentList);
    }

    [SkippableTheory]
    [InlineData("https://example.org/terms?lang=en")]
    [InlineData("http://example.org/a b;$(reboot)")]
    public void AWebPageGoesToTheOpenerAsOneArgument(string address)
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows opens a page through the shell");
        var start = SystemWebPage.StartInfoFor(address);
        Assert.NotNull(start);
        Assert.False(start.UseShellExecute);
        // AbsoluteUri escapes the space, so the second address arrives as one argument with
        // "a%20b" in it, and without a shell "$(reboot)" stays plain text.
        Assert.Equal([new Uri(address).AbsoluteUri], start.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("not an address")]
    public void OnlyWebAddressesAreOpened(string address) => Assert.Null(SystemWebPage.StartInfoFor(address));
}
