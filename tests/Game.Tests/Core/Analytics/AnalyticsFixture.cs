/*
 * Gives a test its own world whose analytics are written to a file in the test's folder, and reads
 * that file back as Recorded events. The constructor registers the writer, makes the world current
 * and only then resets the static client state; a test fills that state afterwards, with FakeMatch
 * and FakeTurn where it needs a running match. During finds new events by comparing the count
 * before and after an action, and Single also requires that there is exactly one. As the state is
 * static, two fixtures must not be alive at the same time.
 */
using System.Numerics;
using System.Text.Json;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Services;
using Penalty.Services.Desktop;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Core.Analytics;

/// <summary>One recorded event as read back from the analytics file.</summary>
sealed record Recorded(string Event, List<(string Name, string Type, string Value)> Parameters)
{
    /// <summary>"name=type:value" per parameter, the builder's own "time" left out.</summary>
    public string[] Body => [.. Parameters.Skip(1).Select(p => $"{p.Name}={p.Type}:{p.Value}")];
}

/// <summary>
/// A world whose analytics go to the desktop's JSON-lines file, with the shared client state and the recorders'
/// own state set back to a fresh start.
/// </summary>
sealed class AnalyticsFixture : IDisposable
{
    public readonly TestWorld Test = new();
    public readonly JsonLinesAnalytics Analytics;

    public AnalyticsFixture()
    {
        Analytics = new JsonLinesAnalytics(Test.Folder.Path);
        Test.World.SetService<IAnalytics>(Analytics);
        Test.World.MakeCurrent();
        // Comes last because the reset ends with a ScreenView, which writes an event and so needs
        // the analytics service in place. The file therefore holds an event before the test itself
        // has recorded anything.
        ResetSharedState();
    }

    public static void ResetSharedState()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        DataManager.UIData.opponentDetails = new UserDetails();
        (DataManager.UIData.roomName, DataManager.UIData.user_id, DataManager.UIData.OUserId) = (null, null, null);
        DataManager.UIData.tierNumber = 0;
        DataManager.UIData.friendsData = null;
        DataManager.UIData.availability = null;
        DataManager.UIData.seasonObject = null;
        DataManager.UIData.leagueNameList = null;
        DataManager.UIData.currentShot = 0;
        DataManager.GamePlayData.IsMyTurn = false;
        DataManager.GamePlayData.IsBotGame = false;
        DataManager.GamePlayData.playerGoals = [];
        DataManager.GamePlayData.opponentGoals = [];
        RunningMatch.Current = null;
        FirebaseUtils.DeviceEvents.firstFocus = true;
        TabSwitch.analyticsLandingPageValue = 0;
        TopPanel.landingPageOptionClicked = 0;
        // Makes the loading screen the current one, so that previous_screen in a later event
        // cannot name a screen left over from another test.
        FirebaseUtilsUI.ScreenEvents.ScreenView(ParamsConstant.Screen.LOADING);
    }

    /// <summary>Every event written so far, in order.</summary>
    public List<Recorded> Events()
    {
        Analytics.Flush();
        if (!File.Exists(Analytics.FilePath)) return [];
        return [.. File.ReadAllLines(Analytics.FilePath).Select(Parse)];
    }

    /// <summary>The events recorded while <paramref name="record"/> ran.</summary>
    public List<Recorded> During(Action record)
    {
        // Counting first leaves out what is already in the file: with 1 event before and 3 after,
        // the last 2 are returned.
        var before = Events().Count;
        record();
        return [.. Events().Skip(before)];
    }

    public Recorded Single(Action record) => Assert.Single(During(record));

    /// <summary>
    /// Searches everything logged since this world was made, not just during the latest action.
    /// </summary>
    public bool Logged(string part) => Test.World.Log.Lines.Any(l => l.Contains(part, StringComparison.Ordinal));

    static Recorded Parse(string line)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        // A list keeps the order and allows a name to occur twice. ToList reads the values before
        // the document is disposed on return. ToString gives the number 20 and the text "20" the
        // same form, so the type is kept beside the value.
        var parameters = root.GetProperty("params").EnumerateArray().Select(p => (
            p.GetProperty("name").GetString()!, p.GetProperty("type").GetString()!,
            p.GetProperty("value").ToString())).ToList();
        return new Recorded(root.GetProperty("event").GetString()!, parameters);
    }

    public void Dispose()
    {
        // The match is static and would outlive the fixture. The writer is disposed before the
        // world, whose folder holds its file.
        RunningMatch.Current = null;
        Analytics.Dispose();
        Test.Dispose();
    }
}

sealed class FakeTurn : IMatchTurn
{
    public int roundCount { get; set; }
    public int turnCount { get; set; }
    public float wind { get; set; }
    public bool fogStatus { get; set; }
    public IReadOnlyList<GameplayConsumableObject>? availableMoves { get; set; }
    public Vector3 BallPosition;
    public List<Vector3> Stoppers = [];

    public Vector3 GetBallPos() => BallPosition;

    public IReadOnlyList<Vector3> GetStopperPosList() => Stoppers;
}

sealed class FakeMatch : IRunningMatch
{
    public IMatchTurn? switchTurnData { get; set; }
    public StrikerOutputValues StrikerOutputValues { get; set; }
    public StrikerInputValues StrikerInputVales { get; set; }
    public KeeperOutputValues KeeperOutputValues { get; set; }
    public int GameResult { get; set; }
    public bool MissedTurnsForfeit { get; set; }
    public float BotSaveRation { get; set; }
    public int[] Shots = [];

    public int[] GetShots() => Shots;
}
