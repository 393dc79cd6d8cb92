using Penalty.Engine;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;

namespace Penalty.Game.Devtools.Records;

/// <summary>The name list, the record printer and the lobby login mock, each a scene with its log on screen.
/// Everything in them is made up, and the login mock only fills the running game's memory.</summary>
public static class RecordScenes
{
    const string BadTable = "{ not json";

    /// <summary>Names are short: the card holds this many.</summary>
    const int NameLines = 38;

    public static void Names(Scene scene)
    {
        var names = scene.Add(new Node("Test names")).Add(new TestNames());
        DevPanel.BuildLog(scene, "TEST NAMES", NameLines,
            new DevOperation("Log names", () => names.Print(scene.World.Log), Key.N));
    }

    public static void Records(Scene scene)
    {
        var records = scene.Add(new Node("Test records")).Add(new Temp());
        DevPanel.BuildLog(scene, "TEST RECORDS",
            new DevOperation("Print", () => Temp.Print(records.json, scene.World.Log), Key.P));
    }

    /// <summary>Canned lobby replies: the account reply, a customisation reply carrying a small table, one whose
    /// text does not read, and a command the mock ignores.</summary>
    public static void Login(Scene scene)
    {
        var mocker = scene.Add(new Node("Login mocker")).Add(new UILoginMocker());
        var log = scene.World.Log;
        mocker.OpenLoading = () => log.Info("The game would open the loading scene now.");
        var table = Json.Write(new CustomisationTable { balls = [] });
        Action Send(string cmd, Func<ParamObject> reply) => () => mocker.OnExtensionResponse(new(cmd, reply(), null));
        DevPanel.BuildLog(scene, "LOGIN MOCK",
            new DevOperation("Account", Send(UILoginMocker.UiDataCommand, () => new()), Key.U),
            new DevOperation("Table", Send(UILoginMocker.CustomizeDataCommand,
                () => new ParamObject().PutUtfString("json", table)), Key.C),
            new DevOperation("Bad table", Send(UILoginMocker.CustomizeDataCommand,
                () => new ParamObject().PutUtfString("json", BadTable)), Key.B),
            new DevOperation("Other", Send("ping", () => new()), Key.O));
    }
}
