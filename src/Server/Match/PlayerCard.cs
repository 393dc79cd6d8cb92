using Penalty.Rules.Core;
using Penalty.Rules.Net;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Server.Match;

/// <summary>A side's card in "opponent_joined": its keys end in the side's player id, 1 or 2.</summary>
public static class PlayerCard
{
    /// <summary>Outfit slots in the order the game fills its model ids.</summary>
    const int OutfitSlots = 8;

    public static void Put(ParamObject p, MatchSide side)
    {
        var a = side.Account;
        var n = side.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var kit = a.selectedKitType == 0 ? a.maleStriker : a.femaleStriker;
        SelectedAndEnabledIds?[] slots =
            [kit?.model, kit?.hair, kit?.beard, kit?.shirt, kit?.pant, kit?.socks, kit?.shoes, kit?.gloves];
        var attributes = a.userPlayingAttributes;
        var ball = a.ballDetails?.selectedBall;
        // Each attribute's own level, as the player's own device shows it; the ball's stats follow.
        int[] levels =
        [
            attributes?.power?.playerLevel ?? 1,
            attributes?.accuracy?.playerLevel ?? 1,
            attributes?.curve?.playerLevel ?? 1,
            attributes?.goalKeeping?.playerLevel ?? MatchSide.StartingGoalKeeping,
            ball?.stats?.power ?? 0, ball?.stats?.accuracy ?? 0, ball?.stats?.curve ?? 0,
        ];
        p.PutUtfString(K.Name + n, a.userName ?? "")
            .PutUtfString(K.Picture + n, a.profileImage ?? "")
            .PutUtfString(K.CardUserId + n, side.UserId)
            .PutUtfStringArray(K.StrikerModels + n, [.. slots.Take(OutfitSlots).Select(s => s?.selectedId ?? "")])
            .PutInt(K.Kit + n, a.selectedKitType)
            .PutUtfString(K.Ball + n, ball?.id ?? "")
            .PutIntArray(K.Attributes + n, levels)
            .PutLong(K.Coins + n, a.currentCoins)
            .PutInt(K.MatchesPlayedOwn + n, a.totalMatchPlayed)
            .PutInt(K.Rating + n, a.rankingForMatchMaking)
            .PutInt(K.MatchesPlayed + n, a.totalMatchPlayed)
            .PutInt(K.Level + n, Math.Max(1, a.level));
    }
}
