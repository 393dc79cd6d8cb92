using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The panel that asks the player to vote for the game.</summary>
    public static class Voting
    {
        public static void ShowVotingPanel() => Event(E.SHOWN_VOTING_EVENT).AddParam(P.SHOWN, 1).Log();

        /// <summary>1 when the vote page was opened, 0 when the panel was closed.</summary>
        public static void ClickedOnVote(int input) => Event(E.VOTED).AddParam(P.USER_VOTE_INPUT, input).Log();
    }
}
