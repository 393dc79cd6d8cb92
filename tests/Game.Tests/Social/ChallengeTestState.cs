using Penalty.Game.Ui;
using Penalty.Tests.Game.Net;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Social;

/// <summary>What one test of friends' challenges leaves in the game's static state, cleared for the next.</summary>
static class ChallengeTestState
{
    public static void Reset()
    {
        UI.IntentResponse = null;
        UI.friendsData = null;
        UI.suggestedFriendsData = null;
        UI.availability = null;
        UI.isFriendlyMatch = UI.isChallenger = UI.isAsyncBotMatch = false;
        UI.challengeKey = null;
        UI.canEnterMatchmaking = true;
        UI.friendLastChallengedTime.Clear();
        UI.heardChallengeKeys.Clear();
        while (!NotificationManager.ScheduledNotification.IsEmpty) NotificationManager.ScheduledNotification.Dequeue();
    }

    /// <summary>The first home asks for consent to ads, first in the popup queue.</summary>
    public static void DeclineConsent(LobbyGame game)
    {
        for (var i = 0; i < 30 && !game.Driver.Shows("DECLINE"); i++) game.Driver.Step(10);
        if (game.Driver.Shows("DECLINE")) game.Driver.Tap("DECLINE");
        game.Driver.Step(30);
    }
}
