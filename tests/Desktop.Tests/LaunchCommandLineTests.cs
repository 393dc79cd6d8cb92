/*
 * Checks how a command line becomes launch options, by parsing short argument lists against a
 * fixed root folder and reading the outcome. The outcome is a filled record without an error, a
 * one-line error without a record, or a request for help that can write its own text. Tests of
 * accepted input go through the shared Parse helper, which fails on a reported error; tests of
 * rejected input and of help call the parser directly.
 */
using Penalty.Desktop.Options;
using Penalty.Services;

namespace Penalty.Tests.Desktop;

public class LaunchCommandLineTests
{
    const string Root = "/home/player/.local/share/PenaltyDuel";

    /// <summary>
    /// Asserts that no error was reported before handing back the options, so a case that should be
    /// accepted fails here and shows the parser's own message, not later on a null record.
    /// </summary>
    static LaunchOptions Parse(params string[] args)
    {
        var parse = new LaunchCommandLine().Parse(args, Root);
        Assert.Null(parse.Error);
        return parse.Options!;
    }

    [Fact]
    public void NoOptionsGiveAPortraitWindowOnTheEmbeddedServerInTheUsersDataFolder()
    {
        var options = Parse();
        Assert.Equal(Root, options.DataFolder);
        Assert.Null(options.Profile);
        Assert.Null(options.Server);
        Assert.False(options.Offline);
        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.False(options.SmokeTest);
    }

    [Fact]
    public void EachOptionLandsInTheRecord()
    {
        var options = Parse("--data", "/tmp/pd", "--profile", "second_player", "--server", "example.org:9000",
            "--size", "720x1280", "--scene", "BallTest", "--smoke-test", "--screenshot", "/tmp/shot.png",
            "--open", "penaltyduel://invite/abc");
        // A profile moves the data folder: the result is the --data folder plus
        // profiles/second_player, not /tmp/pd itself.
        Assert.Equal(Path.Combine("/tmp/pd", "profiles", "second_player"), options.DataFolder);
        Assert.Equal("second_player", options.Profile);
        Assert.Equal(new ServerAddress("example.org", 9000), options.Server);
        Assert.Equal((720, 1280), (options.Width, options.Height));
        Assert.Equal("BallTest", options.Scene);
        Assert.True(options.SmokeTest);
        Assert.Equal("/tmp/shot.png", options.Screenshot);
        Assert.Equal("penaltyduel://invite/abc", options.OpenLink);
        // Seven options with a value make 14 arguments and the bare --smoke-test flag makes 15, so
        // the raw list is kept whole.
        Assert.Equal(15, options.Arguments.Count);
        // Parsed on its own because --offline together with --server is an error.
        Assert.True(Parse("--offline").Offline);
    }

    /// <summary>
    /// A colon inside an IPv6 address would be taken for the port separator, so such a host stands
    /// in brackets, which are stripped: "[::1]:4000" gives host "::1" and port 4000.
    /// </summary>
    [Theory]
    [InlineData("localhost", "localhost", 9933)]
    [InlineData("10.0.0.5:1234", "10.0.0.5", 1234)]
    [InlineData("[::1]:4000", "::1", 4000)]
    [InlineData("[::1]", "::1", 9933)]
    public void ServerAddressesTakeTheDefaultPortWhenNoneIsGiven(string text, string host, int port) =>
        Assert.Equal(new ServerAddress(host, port), Parse("--server", text).Server);

    [Theory]
    [InlineData("--size 0x960", "--size")]
    [InlineData("--size 540", "--size")]
    [InlineData("--size 540x960x2", "--size")]
    [InlineData("--size -540x960", "--size")]
    [InlineData("--server host:0", "not a port")]
    [InlineData("--server host:70000", "not a port")]
    [InlineData("--server ::1", "brackets")]
    [InlineData("--server :9933", "host is empty")]
    [InlineData("--server a/b", "not a host")]
    [InlineData("--profile ../other", "not a profile name")]
    [InlineData("--profile .hidden", "not a profile name")]
    [InlineData("--offline --server localhost", "cannot be used together")]
    [InlineData("--screenshot a.png", "needs --smoke-test")]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--data", "--data")]
    public void ABadCommandLineGivesOneLineNamingTheProblem(string args, string expected)
    {
        // Splitting on spaces turns "--size 540" into an option and its value, so no value in
        // these cases can itself hold a space.
        var parse = new LaunchCommandLine().Parse(args.Split(' '), Root);
        Assert.Null(parse.Options);
        Assert.False(parse.WantsHelp);
        Assert.Contains(expected, parse.Error);
        Assert.DoesNotContain('\n', parse.Error!);
    }

    [Fact]
    public void HelpListsTheOptionsAndMarksDeveloperOnes()
    {
        var parse = new LaunchCommandLine().Parse(["--help"], Root);
        Assert.True(parse.WantsHelp);
        var help = new StringWriter();
        parse.WriteHelp(help);
        foreach (var option in new[] { "--data", "--profile", "--server", "--offline", "--size", "--scene" })
            Assert.Contains(option, help.ToString());
        Assert.Contains("--smoke-test", help.ToString());
        Assert.Contains("Developer", help.ToString());
    }

    [Fact]
    public void ANotificationsExtrasLandInTheRecordAndARestartLeavesThemOut()
    {
        const string json = "{\"sender_user_id\":\"u1\",\"click_action\":\"x\"}";
        // Both spellings are covered, the value as the next argument and the value after an equals
        // sign. In the second, the option ends at the first "=" and the rest,
        // "notification_id=12", is again a key and a value.
        var options = Parse("--profile", "b", "--extra", "notification_json_data=" + json,
            "--extra=notification_id=12");
        Assert.Equal(new Penalty.Services.Push.LaunchIntent(json, 12), options.Extras);
        // Arguments is what a restart would repeat, so the extras must be missing from it or the
        // same notification would be delivered again.
        Assert.Equal(["--profile", "b"], options.Arguments);
        Assert.Equal(new Penalty.Services.Push.LaunchIntent(json), Parse("--extra", "notification_json_data=" + json)
            .Extras);
        Assert.Same(Penalty.Services.Push.LaunchIntent.None, Parse().Extras);
    }

    [Theory]
    [InlineData("notification_id=seven", "whole number")]
    [InlineData("colour=red", "not an extra")]
    [InlineData("notification_id", "KEY=VALUE")]
    [InlineData("=3", "KEY=VALUE")]
    public void ABadExtraNamesItsProblem(string extra, string expected)
    {
        var parse = new LaunchCommandLine().Parse(["--extra", extra], Root);
        Assert.Null(parse.Options);
        Assert.Contains(expected, parse.Error);
    }
}
