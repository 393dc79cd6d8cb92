/*
 * Turns the name of an incoming match message into a call on the game given at construction.
 * `FootballGame.InitGame` passes itself as that game, and its `OnExtensionResponse` hands over the
 * replies it has not filtered out. The commands hold no state, so whatever a message changes is
 * kept by the game.
 */
using Penalty.Engine;
using Penalty.Rules.Net;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Game.Net;

/// <summary>
/// The match room's dispatch: one command per message name, each making exactly one call on the match endpoint.
/// A name without a command is logged and dropped.
/// </summary>
public sealed class CommandProcessor
{
    readonly Dictionary<string, ICommand> commandMap;
    readonly IFootballGame game;

    public CommandProcessor(IFootballGame game)
    {
        this.game = game;
        // Ordinal comparison makes names match exactly, so one differing only in case counts as
        // unknown. With the indexer form a repeated key replaces the earlier entry, where `Add`
        // would throw.
        commandMap = new Dictionary<string, ICommand>(StringComparer.Ordinal)
        {
            [C.Start] = new StartCommand(),
            [C.SwitchTurn] = new SwitchCommand(),
            [C.StrikerResponse] = new StrikerResponseCommand(),
            [C.KeeperResponse] = new KeeperResponseCommand(),
            [C.GameEnd] = new GameEndCommand(),
            [C.Timeout] = new TimeOutCommand(),
            [C.UpdateLevelAndBags] = new UpdateUserDetailsCommand(),
            [C.InGameChat] = new ReceiveChatCommand(),
            [C.NotifyDailyChallenges] = new DailyChallengeCommad(),
            [C.EquipSpecialEffect] = new EquipSpecialCommand(),
            [C.Purchase] = new PurchaseResponseCommand(),
            [C.KeeperPosition] = new KeeperPositionCommand(),
        };
    }

    public IReadOnlyCollection<string> Names => commandMap.Keys;

    public void ProcessesCommand(string name, ParamObject message)
    {
        // The handler runs before this returns, and what it throws reaches the caller. With no
        // current world an unknown name is dropped without a log line.
        if (commandMap.TryGetValue(name, out var command)) command.Execute(message, game);
        else World.Current?.Log.Error("UnRecogonized Command => " + name);
    }

    sealed class StartCommand : ICommand
    {
        public void Execute(ParamObject message, IFootballGame game) => game.ReceiveStartGame(message);
    }

    sealed class SwitchCommand : ICommand
    {
        public void Execute(ParamObject message, IFootballGame game) => game.ReceiveSwitchTurn(message);
    }

    sealed class StrikerResponseCommand : ICommand
    {
        /// <summary>
        /// On the player's own turn `FootballGame` stores the shot 0.5 seconds later, so this can
        /// return before the shot is applied.
        /// </summary>
        public void Execute(ParamObject message, IFootballGame game) => game.ReceiveStrikerResponse(message);
    }

    sealed class KeeperResponseCommand : ICommand
    {
        /// <summary>
        /// A reply that comes while the shot still waits is held by `FootballGame` and applied
        /// after it.
        /// </summary>
        public void Execute(ParamObject message, IFootballGame game) => game.RecieveKeeperResponse(message);
    }

    sealed class GameEndCommand : ICommand
    {
        public void Execute(ParamObject message, IFootballGame game) => game.ReceiveEndGame(message);
    }

    sealed class TimeOutCommand : ICommand
    {
        /// <summary>
        /// The message is ignored, as the timeout call takes no parameters.
        /// </summary>
        public void Execute(ParamObject message, IFootballGame game) => game.ReceieveTimeOut();
    }

    sealed class UpdateUserDetailsCommand : ICommand
    {
        public void Execute(ParamObject message, IFootballGame game) => game.ReceiveUpdateUserDetails(message);
    }

    sealed class ReceiveChatCommand : ICommand
    {
        public void Execute(ParamObject message, IFootballGame game) => game.ReceiveChat(message);
    }

    sealed class DailyChallengeCommad : ICommand
    {
        public void Execute(ParamObject message, IFootballGame game) => game.ReceiveDailyChallenges(message);
    }

    sealed class EquipSpecialCommand : ICommand
    {
        /// <summary>
        /// In `FootballGame` this overload applies the server's message, where a shot of -1 changes
        /// nothing; the one taking an `int` sends the request.
        /// </summary>
        public void Execute(ParamObject message, IFootballGame game) => game.EquipSpecialEffect(message);
    }

    sealed class PurchaseResponseCommand : ICommand
    {
        public void Execute(ParamObject message, IFootballGame game) => game.PurchaseResponse(message);
    }

    sealed class KeeperPositionCommand : ICommand
    {
        public void Execute(ParamObject message, IFootballGame game) => game.KeeperPositionUpdate(message);
    }
}
