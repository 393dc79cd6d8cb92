using Penalty.Rules.Mechanics;

namespace Penalty.Game.Core;

/// <summary>The online match in progress, as its analytics events read it.</summary>
public interface IRunningMatch
{
    /// <summary>The current turn record; none before the first turn.</summary>
    IMatchTurn? switchTurnData { get; }

    /// <summary>The last shot record.</summary>
    StrikerOutputValues StrikerOutputValues { get; }

    /// <summary>The last swipe of the local striker.</summary>
    StrikerInputValues StrikerInputVales { get; }

    /// <summary>The last keeper result.</summary>
    KeeperOutputValues KeeperOutputValues { get; }

    /// <summary>1 or more: the local player won.</summary>
    int GameResult { get; }

    /// <summary>The match ended because its loser let turn after turn run out.</summary>
    bool MissedTurnsForfeit => false;

    /// <summary>The bot keeper's save ratio.</summary>
    float BotSaveRation { get; }

    /// <summary>The numbers of the special shots equipped in the match, in the order they were equipped.</summary>
    int[] GetShots();
}
