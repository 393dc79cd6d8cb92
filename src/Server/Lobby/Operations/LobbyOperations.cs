/*
 * Lists the operations as ready-made objects, each carrying the request name it answers to. Where
 * one class serves several requests, it appears once for each, told apart by its constructor
 * arguments: GetProfile and Acknowledge take the name, Rematch and ChallengeAnswer a flag.
 */
namespace Penalty.Server.Lobby.Operations;

/// <summary>Every operation this lobby serves; any other name is answered with 404.</summary>
public static class LobbyOperations
{
    /// <summary>
    /// Every enumeration source returned here holds newly built objects. ReadCustomisationDetails
    /// keeps its packed catalogue in an instance field, so calling this again for each request
    /// would lose that copy and pack the catalogue anew.
    /// </summary>
    public static IEnumerable<ILobbyOperation> All() =>
    [
        new ReadUserDetails(),
        new ReadCustomisationDetails(),
        new OnlinePlayersCount(),
        new Acknowledge("user_alive"),
        new Acknowledge("ping"),
        new UpdateName(),
        new UpdateFcm(),
        new ProfileImageUpdate(),
        new DeleteProfile(),
        new GetNotifications(),
        new ClaimLeaderReward(),
        new GameModeInit(),
        new GetFreeCoins(),
        new CoinsDeltaChangeUpdate(),
        new UpdateBusyStatus(),
        new SendFriendRequest(),
        new GetProfile("get_friend_profile"),
        new GetProfile("get_leader_profile"),
        new FacebookLogin(),
        new Acknowledge("facebook_logout", LobbyKeys.UserId),
        new GameEndChat(),
        new Acknowledge("send_request_from_bot", LobbyKeys.UserId),
        new Rematch(asyncBot: false),
        new Rematch(asyncBot: true),
        new ChallengeAnswer(accept: true),
        new ChallengeAnswer(accept: false),
        new StartBagUnlock(),
        new MakeBagReady(),
        new ReadBagCards(),
        new UpgradeItem(),
        new SaveSelectedBall(),
        new SaveSelectedCostume(),
        new AddNewCostume(),
        new AddNewBall(),
        new GetInventory(),
        new ReadShopDetailsOperation(),
        new ShopTransactionOperation(),
        new SecondaryDealsForShopOperation(),
        new SecondaryDealsForLessCurrencyOperation(),
        new PurchasePremiumSeasonOperation(),
    ];
}
