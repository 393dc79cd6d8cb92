using Penalty.Rules.Bots;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>
/// The account a bot plays under: a name from the house's lists, a picture named after it, an outfit and ball of
/// built-in items, and a level, rating and attributes near the player's, so the match looks and plays even.
/// </summary>
public static class BotProfiles
{
    public const string IdPrefix = "bot-";
    const int MinMatches = 20, MaxMatches = 600;
    /// <summary>The most a shooting attribute and goalkeeping can reach, as the account's own totals say.</summary>
    const int MaxAttribute = 11, MaxGoalKeeping = 6;

    public static UserDetails For(UserDetails player, BotSkill skill, NewBotNames names, Random random)
    {
        var (name, gender) = names.GetRandomName(random);
        var kit = Kit(random);
        var ballId = IdConstants.Balls.STANDARD_BALLS_IDS[random.Next(IdConstants.Balls.STANDARD_BALLS_IDS.Count)];
        var (power, accuracy, curve) = MatchSide.ShootingValues(player);
        var keeping = player.userPlayingAttributes?.goalKeeping?.playerLevel ?? MatchSide.StartingGoalKeeping;
        return new UserDetails
        {
            userId = IdPrefix + Guid.NewGuid().ToString("N"),
            userName = name,
            profileImage = name + ".jpg",
            selectedGender = gender,
            selectedKitType = gender == NewBotNames.Female ? 1 : 0,
            level = Math.Max(1, Math.Max(1, player.level) + random.Next(-skill.levelSpread, skill.levelSpread + 1)),
            rankingForMatchMaking = player.rankingForMatchMaking
                + random.Next(-skill.ratingSpread, skill.ratingSpread + 1),
            totalMatchPlayed = random.Next(MinMatches, MaxMatches),
            maleStriker = kit,
            femaleStriker = kit,
            ballDetails = new BallDetails
            {
                selectedBall = new BallDetailsContent { id = ballId, stats = new(0, 0, 0) },
            },
            userPlayingAttributes = new UserPlayingAttributes(null,
                Near(power, MatchSide.StartingAttribute, MaxAttribute, random),
                Near(accuracy, MatchSide.StartingAttribute, MaxAttribute, random),
                Near(curve, MatchSide.StartingAttribute, MaxAttribute, random),
                Near(keeping, MatchSide.StartingGoalKeeping, MaxGoalKeeping, random)),
        };
    }

    /// <summary>A level one either side of the player's value; the bot's ball adds nothing, so the level is the
    /// whole of it.</summary>
    static UserPlayingAttributesContent Near(int value, int least, int most, Random random)
    {
        var level = Math.Clamp(value + random.Next(-1, 2), least, most);
        return new UserPlayingAttributesContent(level, 0, most, 0, 0, 0);
    }

    static PlayerKitAttributes Kit(Random random)
    {
        SelectedAndEnabledIds Slot(string category) =>
            KitIds.GetKitId(category, random) is { } id ? new(category, id, [id]) : new(category, "", []);
        return new PlayerKitAttributes(Slot("model"), Slot("hair"), Slot("beard"), Slot("shirt"), Slot("pant"),
            Slot("socks"), Slot("shoes"), Slot("gloves"), Slot("accessories"), Slot("flag"), Slot("tattoo"));
    }
}
