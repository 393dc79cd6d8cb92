/*
 * Builds a running home game and fills the static UIData.playerDetails with a fixed account, which
 * the profile, info and settings pages then show. The caller owns the returned game and disposes
 * it; the details stay in the static until other code sets them.
 */
using Penalty.Rules.Core;
using Penalty.Tests.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Profile;

/// <summary>The home with a known account, for the profile and settings pages.</summary>
static class ProfileHome
{
    public static HomeGame WithAccount()
    {
        var game = new HomeGame();
        // Set once the game exists, so this account replaces whatever details were there by then.
        // Tests rest on its numbers: 7 wins of 9 matches give 77%, and the levels 2 + 1 + 1 + 3
        // give the rating 7.
        UI.playerDetails = new UserDetails
        {
            userId = "u1d2e3",
            deviceId = "d9e8v7",
            userName = "Keeper",
            totalMatchPlayed = 9,
            totalWinings = 7,
            userPlayingAttributes = new UserPlayingAttributes
            {
                power = new UserPlayingAttributesContent { playerLevel = 2 },
                accuracy = new UserPlayingAttributesContent { playerLevel = 1 },
                curve = new UserPlayingAttributesContent { playerLevel = 1 },
                goalKeeping = new UserPlayingAttributesContent { playerLevel = 3 },
            },
        };
        return game;
    }
}
