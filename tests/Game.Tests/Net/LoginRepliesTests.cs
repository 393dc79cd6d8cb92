/*
 * Passes season and league replies straight to LoginResponseHandler and checks what lands in the
 * static UI data and which UILogin events are raised. The constructor places a UILogin in a test
 * world, lets it run briefly and then counts its two events. Replies are built in memory, so no
 * server takes part. Because the handler writes to static fields, Dispose resets them for the
 * tests that follow.
 */
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Tests.Game.Support;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Net;

/// <summary>The login family's season and league replies: what they store and whom they tell.</summary>
public sealed class LoginRepliesTests : IDisposable
{
    readonly TestWorld world = new();
    readonly UILogin lobby;
    /// <summary>
    /// These count raised events, so a refused or broken reply can be shown to leave them
    /// unchanged.
    /// </summary>
    int seasons, leagues;

    public LoginRepliesTests()
    {
        world.World.FailOnError = false;
        lobby = world.Add(new UILogin());
        // The lobby runs before the handlers are attached, so events raised while it starts up are
        // not counted.
        world.Seconds(0.1);
        lobby.challengesDataReceived += () => seasons++;
        lobby.leagueDataReceived += () => leagues++;
    }

    public void Dispose()
    {
        UI.playerDetails = new UserDetails();
        (UI.challengesObjectList, UI.achievementObjectList, UI.seasonObject) = (null, null, null);
        (UI.medalsCount, UI.totalMedalsEarned, UI.unlockChallengesGemCount, UI.seasonRewardProgress) = (0, 0, 0, 0);
        (UI.achievementRewardBagType, UI.seasonRefreshTimeLeft) = (null, 0);
        (UI.leagueNameList, UI.colorCodeList, UI.oldLeagueIndex, UI.newLeagueIndex) = (null, null, 0, 0);
        world.Dispose();
    }

    /// <summary>
    /// Ten rewards make 0 to 9 the valid tier indexes, which is what the clamping check relies on.
    /// </summary>
    static SeasonObject Season(int level) => new()
    {
        currentLevel = level,
        seasonNumber = 2,
        seasonRewards = [.. Enumerable.Range(0, 10).Select(_ => new SeasonRewardObject(false, 0, "100"))],
    };

    /// <summary>
    /// The reply mixes two encodings: the daily challenges and the season object travel as
    /// compressed bytes, the achievements as plain JSON text. A reader that treats them alike would
    /// fail on one of them.
    /// </summary>
    static ParamObject SeasonReply(int level = 7) => new ParamObject()
        .PutByteArray("daily_challenges_for_today",
            ByteConverter.CompressObjectToByteArray(Json.Read<List<ChallengeObject>>("""[{"challengeId":"c1"}]""")!))
        .PutUtfString("achievement_list", """[{"challengeId":"a1"},{"challengeId":"a2"}]""")
        .PutInt("medals_count", 4).PutInt("total_medals_count", 19)
        .PutUtfString("bag_type_for_achievement", "PRO").PutInt("gem_for_new_challenges", 15)
        .PutByteArray("season_details_object",
            ByteConverter.CompressObjectToByteArray(Season(level)))
        .PutLong("remaining_time_in_season", 86_400_000);

    [Fact]
    public void TheSeasonReplyIsTakenOnlyWithChallengesOnAndThenFillsTheStateAndTellsTheButtons()
    {
        var family = new LoginResponseHandler();
        // The refused reply has to come first, while the challenge list is still null; after an
        // accepted reply the null check would prove nothing.
        UI.playerDetails = new UserDetails { challengeEnabled = false };
        family.ReceiveResponse(SeasonReply(), "get_season_details");
        Assert.Null(UI.challengesObjectList);
        Assert.Equal(0, seasons);

        UI.playerDetails = new UserDetails { challengeEnabled = true };
        family.ReceiveResponse(SeasonReply(), "get_season_details");
        Assert.Equal(["c1"], UI.challengesObjectList!.Select(c => c.challengeId));
        Assert.Equal(["a1", "a2"], UI.achievementObjectList!.Select(c => c.challengeId));
        Assert.Equal((4, 19, "PRO", 15), (UI.medalsCount, UI.totalMedalsEarned, UI.achievementRewardBagType,
            UI.unlockChallengesGemCount));
        Assert.Equal((2, 7, 86_400_000L), (UI.seasonObject!.seasonNumber, UI.seasonRewardProgress,
            UI.seasonRefreshTimeLeft));
        Assert.Equal(1, seasons);

        // A tier beyond the track is held at the last tier.
        family.ReceiveResponse(SeasonReply(level: 25), "get_season_details");
        // Level 25 with ten rewards becomes 9, the last index. The clamped value is also written
        // back into the season object, so both places agree.
        Assert.Equal((9, 9), (UI.seasonRewardProgress, UI.seasonObject!.currentLevel));
    }

    [Fact]
    public void TheLeagueReplyFillsTheLeaguesAndABadOneIsLoggedAndTellsNoOne()
    {
        var family = new LoginResponseHandler();
        family.ReceiveResponse(new ParamObject().PutUtfString("league_object",
            """{"oldLeagueIndex":1,"newLeagueIndex":2,"leagueNameList":["Bronze","Silver","Gold"],"colorCodeList":["#a","#b","#c"]}"""),
            "get_league_details");
        Assert.Equal((1, 2), (UI.oldLeagueIndex, UI.newLeagueIndex));
        Assert.Equal(["Bronze", "Silver", "Gold"], UI.leagueNameList);
        Assert.Equal(["#a", "#b", "#c"], UI.colorCodeList);
        Assert.Equal(1, leagues);

        // The broken reply follows a good one on purpose: the league names must survive and the
        // event count must stay at 1. The exception is caught inside the handler and ends as a log
        // line.
        family.ReceiveResponse(new ParamObject().PutUtfString("league_object", "{ not json"), "get_league_details");
        Assert.Contains(world.World.Log.Lines, l => l.StartsWith("error while receving leagues data: "));
        Assert.Equal(1, leagues);
        Assert.Equal(["Bronze", "Silver", "Gold"], UI.leagueNameList);
    }
}
