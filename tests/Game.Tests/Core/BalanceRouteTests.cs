using System.Text.RegularExpressions;

namespace Penalty.Tests.Game.Core;

/// <summary>The balance moves on the device only through the account's own operations, which tell the header and
/// save the currency file: a screen or reply reader that writes the coins or gems itself leaves the header behind.
/// </summary>
public sealed partial class BalanceRouteTests
{
    /// <summary>The account's operations themselves, and the developer scenes that stage an account.</summary>
    static readonly string[] Allowed = ["core/state/DataManager.cs", "devtools/"];

    [GeneratedRegex(@"\.(currentCoins|totalCoins|cash)\s*(\+\+|--|[+\-]?=(?!=))")]
    private static partial Regex BalanceWrite();

    [Fact]
    public void No_device_code_writes_the_balance_past_the_accounts_operations()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "PenaltyDuel.slnx"))) dir = dir.Parent;
        var game = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no solution above the tests"),
            "src", "Game");
        Assert.True(File.Exists(Path.Combine(game, "core", "state", "DataManager.cs")), "no device source at " + game);
        var found = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(f => (Path: Path.GetRelativePath(game, f).Replace('\\', '/'), File: f))
            .Where(f => !f.Path.StartsWith("obj/", StringComparison.Ordinal) &&
                !f.Path.StartsWith("bin/", StringComparison.Ordinal) &&
                !Allowed.Any(a => f.Path.StartsWith(a, StringComparison.Ordinal)))
            .SelectMany(f => File.ReadLines(f.File).Select((line, i) => (f.Path, Line: i + 1, Text: line)))
            .Where(l => BalanceWrite().IsMatch(l.Text))
            .Select(l => $"{l.Path}:{l.Line}: {l.Text.Trim()}")
            .ToList();
        Assert.Empty(found);
    }
}
