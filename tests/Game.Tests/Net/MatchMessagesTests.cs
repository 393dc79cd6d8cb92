/*
 * Covers the match room's messages in both directions. Outgoing ones are made by a builder, run
 * through MessageDirector and flattened to text, so that key order, type and value are compared at
 * once. Incoming ones go by name through CommandProcessor to an IFootballGame, played here by a
 * recorder that notes each call; a last test uses the real FootballGame instead. The level and
 * history builders take much of their content from static UIData and GamePlayData, so those fields
 * are set before building and reset in Dispose.
 */
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Tests.Game.Support;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Tests.Game.Net;

/// <summary>The match room's messages: what each builder puts on the wire, and which call each incoming name
/// makes on the match.</summary>
public sealed class MatchMessagesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so this reset also runs between the rows of a
    /// theory.
    /// </summary>
    public void Dispose()
    {
        DataManager.UIData.user_id = null;
        DataManager.UIData.tierNumber = 0;
        DataManager.UIData.isFriendlyMatch = false;
        DataManager.UIData.opponentDetails = new UserDetails();
        DataManager.GamePlayData.playerGoals = [];
        DataManager.GamePlayData.opponentGoals = [];
    }

    /// <summary>A message's keys in order, each with its kind and value as text.</summary>
    static string Wire(IMessageBuilder builder) => string.Join("; ",
        new MessageDirector().Construct(builder).Select(p => $"{p.Key} {p.Value.Type} {p.Value}"));

    /// <summary>
    /// The first value is the label the test's switch uses to pick a builder, and the second is the
    /// full expected text. Tier 3, level 12 and user u-9 come from the static fields the test sets,
    /// not from builder arguments.
    /// </summary>
    public static TheoryData<string, string> Builders => new()
    {
        { "ready", "tc Int 0" },
        { "app_paused", "tc Int 7" },
        { "sync_time", "tc Int 7" },
        { "in_game_chat", "chat_id Int 4" },
        { "keeper_pos", "keeper_pos Int -1" },
        { "igcp", "consumable_to_purchase Int 3" },
        { "ess", "seu Int 2" },
        { "update_data", "user_id Text u-9; tier Int 3; is_friendly Bool False; win Bool True; " +
            "database_operation_on_module Text user_operation; database_operation_type Text updateLevelAndBags; " +
            "player_opponent_goals Text 2-1" },
        { "user_win_history", "win Bool False; is_friendly Bool False; tier Int 3; opp_level Int 12; " +
            "user_id Text u-9; player_opponent_goals Text 2-1; " +
            "database_operation_type Text update_user_win_history; " +
            "database_operation_on_module Text win_history_table_operation" },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void EachBuilderPutsItsKeysInOrder(string message, string wire)
    {
        DataManager.UIData.user_id = "u-9";
        DataManager.UIData.tierNumber = 3;
        DataManager.UIData.opponentDetails = new UserDetails { level = 12 };
        // The score counts the entries equal to 1 and does not add the entries up. The player's
        // list gives 2, though its sum is 1 because of the -1, and the opponent's list gives 1,
        // hence 2-1 in the expected text.
        DataManager.GamePlayData.playerGoals = [1, 0, 1, -1];
        DataManager.GamePlayData.opponentGoals = [0, 1, 0];
        // The argument of the last two builders is the match result: 1 gives win True and -1 gives
        // win False. The ready builder takes no argument and still sends tc as 0.
        IMessageBuilder builder = message switch
        {
            "ready" => new StartReadyMessageBuilder(),
            "app_paused" => new AppPauseMessageBuilder(7),
            "sync_time" => new AppResumeMessageBuilder(7),
            "in_game_chat" => new ChatMessageBuilder(4),
            "keeper_pos" => new KeeperMovedMessageBuilder(-1),
            "igcp" => new PurchaseMessageBuilder(3),
            "ess" => new SpecialEffectMessageBuilder(2),
            "update_data" => new SendLevelBagDataMessageBuilder(1),
            "user_win_history" => new SendWinHistoryMessageBuilder(-1),
            _ => throw new ArgumentOutOfRangeException(nameof(message)),
        };
        Assert.Equal(wire, Wire(builder));
    }

    /// <summary>
    /// Writes down each call by method name together with the number its message carries, so one
    /// list shows both which method ran and which message reached it.
    /// </summary>
    sealed class Recorder : IFootballGame
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// A call without a message, which here is only the timeout, is noted by name alone.
        /// </summary>
        void Note(string call, ParamObject? message = null) =>
            Calls.Add(message == null ? call : call + " " + message.GetInt("n"));
        public void ReceiveStartGame(ParamObject message) => Note(nameof(ReceiveStartGame), message);
        public void ReceiveSwitchTurn(ParamObject message) => Note(nameof(ReceiveSwitchTurn), message);
        public void ReceiveStrikerResponse(ParamObject message) => Note(nameof(ReceiveStrikerResponse), message);
        public void RecieveKeeperResponse(ParamObject message) => Note(nameof(RecieveKeeperResponse), message);
        public void ReceiveEndGame(ParamObject message) => Note(nameof(ReceiveEndGame), message);
        public void ReceieveTimeOut() => Note(nameof(ReceieveTimeOut));
        public void ReceiveUpdateUserDetails(ParamObject message) => Note(nameof(ReceiveUpdateUserDetails), message);
        public void ReceiveChat(ParamObject message) => Note(nameof(ReceiveChat), message);
        public void ReceiveDailyChallenges(ParamObject message) => Note(nameof(ReceiveDailyChallenges), message);
        public void EquipSpecialEffect(ParamObject message) => Note(nameof(EquipSpecialEffect), message);
        public void PurchaseResponse(ParamObject message) => Note(nameof(PurchaseResponse), message);
        public void KeeperPositionUpdate(ParamObject message) => Note(nameof(KeeperPositionUpdate), message);
    }

    [Fact]
    public void EachIncomingNameMakesItsOneCallAndAnUnknownOneIsLogged()
    {
        using var world = new TestWorld();
        world.World.FailOnError = false;
        var game = new Recorder();
        // The strings repeat the interface's own spelling, such as RecieveKeeperResponse, because
        // the recorder builds its notes with nameof.
        var processor = new CommandProcessor(game);
        (string Name, string Call)[] table =
        [
            (C.Start, "ReceiveStartGame"), (C.SwitchTurn, "ReceiveSwitchTurn"),
            (C.StrikerResponse, "ReceiveStrikerResponse"), (C.KeeperResponse, "RecieveKeeperResponse"),
            (C.GameEnd, "ReceiveEndGame"), (C.Timeout, "ReceieveTimeOut"),
            (C.UpdateLevelAndBags, "ReceiveUpdateUserDetails"), (C.InGameChat, "ReceiveChat"),
            (C.NotifyDailyChallenges, "ReceiveDailyChallenges"), (C.EquipSpecialEffect, "EquipSpecialEffect"),
            (C.Purchase, "PurchaseResponse"), (C.KeeperPosition, "KeeperPositionUpdate"),
        ];
        // Names is compared in order, so a new command needs its row at the same position in this
        // table.
        Assert.Equal(table.Select(t => t.Name), processor.Names);
        // Each message carries its row index: the keeper position, in row 11, must be noted as
        // KeeperPositionUpdate 11. A swapped or repeated call would therefore show up even if the
        // names looked right.
        for (var i = 0; i < table.Length; i++) processor.ProcessesCommand(table[i].Name, new ParamObject().PutInt("n", i));
        Assert.Equal(table.Select((t, i) => t.Call == "ReceieveTimeOut" ? t.Call : $"{t.Call} {i}"), game.Calls);

        // The name sync_time is one the client sends, and it has no row in the table. Arriving
        // here it must reach no method, leaving the call count as it was, and produce one log
        // line.
        processor.ProcessesCommand("sync_time", new ParamObject());
        Assert.Equal(table.Length, game.Calls.Count);
        Assert.Contains("UnRecogonized Command => sync_time", world.World.Log.Lines);
    }

    [Fact]
    public void TheMatchPassesTheKeepersSideStepOnAndKeepsTheTurnRecord()
    {
        using var world = new TestWorld();
        world.World.MakeCurrent();
        var game = new FootballGame();
        var moved = new List<int>();
        game.KeeperMoved += moved.Add;
        // The message comes from the outgoing builder, so this also shows that the sender and the
        // receiver agree on the key and the type of the side step.
        game.KeeperPositionUpdate(new KeeperMovedMessageBuilder(1).Build());
        Assert.Equal([1], moved);

        // The record is null until a switch-turn message arrives, so a caller that may run earlier
        // has to allow for that.
        Assert.Null(game.GetSwitchTurnData);
        game.ReceiveSwitchTurn(MatchWire.WriteSwitchTurn(new SwitchTurn { turnCount = 5 }));
        Assert.Equal(5, game.GetSwitchTurnData!.turnCount);
    }
}
