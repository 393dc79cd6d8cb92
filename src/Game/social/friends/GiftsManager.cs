using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The gift buttons of the friend rows: green to send, purple to claim a friend's gift, grey when there is nothing
/// to do today. It keeps the two lists the server sends and moves them itself on each answered send or claim, so
/// a rebuilt list never offers the same gift twice. A newer manager replaces an older one.
/// </summary>
public sealed class GiftsManager : Component
{
    public const string GiftIcon = "Sprites/NonRetina/GameStart/Friends/gift_icon";

    static GiftsManager? instance;

    public static GiftsManager? Instance => instance is { IsAlive: true } ? instance : null;

    public List<string> giftedList = [];
    public List<string> giftReceived = [];

    /// <summary>How many items a gift holds, as the server last said; 0 until it has.</summary>
    public int giftCount;
    List<FriendCard> cards = [];
    bool rowsGiven;

    /// <summary>A copy of the friend of the gift request being sent.</summary>
    public FriendInfo? RequestInfo { get; private set; }

    protected override void Awake()
    {
        if (Instance is { } older && older != this) Destroy(older);
        instance = this;
    }

    protected override void OnDestroy()
    {
        giftedList = [];
        giftReceived = [];
        cards = [];
        if (instance == this) instance = null;
    }

    public void SetRequestList(List<string> sentRequest, List<string> receivedRequest)
    {
        giftedList = sentRequest;
        giftReceived = receivedRequest;
    }

    public void SetGiftButton(IReadOnlyList<FriendCard>? friendCards)
    {
        if (friendCards is not { Count: > 0 }) return;
        cards = [.. friendCards];
        rowsGiven = true;
        foreach (var card in cards)
            card.SetGiftButtonState(giftedList.Contains(card.GetFriendInfo().uid)
                ? FriendCard.GiftState.GREY
                : FriendCard.GiftState.GREEN);
        foreach (var id in giftReceived)
            cards.FirstOrDefault(c => c.GetFriendInfo().uid == id)?.SetGiftButtonState(FriendCard.GiftState.PURPLE);
    }

    static FriendInfo? Friend(string uid) =>
        UI.friendsData?.friends?.FirstOrDefault(f => f.userId == uid);

    public void RequestSendGift(string uid) => Request(uid, Gifts.Send.Name);

    public void RequestClaimGift(string uid) => Request(uid, Gifts.Claim.Name);

    void Request(string uid, string name)
    {
        if (Friend(uid) is not { } friend)
        {
            World.Log.Warn("Could not find FriendInfo");
            return;
        }
        RequestInfo = new FriendInfo(friend.friendCategory, friend.level, friend.xp, friend.userName, friend.userId,
            friend.profileURL);
        Net.RequestHandlerManager.SendRequest(name);
    }

    FriendCard? Card(string uid)
    {
        var card = cards.FirstOrDefault(c => c.IsAlive && c.GetFriendInfo().uid == uid);
        if (card == null && !rowsGiven) World.Log.Warn("Friend Card could not be found");
        return card;
    }

    public void ResponseSendGift(string uid, bool success)
    {
        if (success && !giftedList.Contains(uid)) giftedList.Add(uid);
        if (Card(uid) is not { } card) return;
        // A friend whose own gift still waits stays purple.
        card.SetGiftButtonState(success
            ? giftReceived.Contains(uid) ? FriendCard.GiftState.PURPLE : FriendCard.GiftState.GREY
            : FriendCard.GiftState.GREEN);
        Toast(success ? SentText(card.GetFriendInfo().userName) : "You have reached the maximum limit");
        if (success && Friend(uid) is { } friend) FirebaseUtilsUI.SocialScreenEvents.SendGiftEvent(friend);
    }

    public void ResponseClaimGift(string uid, bool isReturn, ConsumableObject consumableObject)
    {
        giftReceived.Remove(uid);
        if (isReturn && !giftedList.Contains(uid)) giftedList.Add(uid);
        if (Card(uid) is not { } card) return;
        card.SetGiftButtonState(FriendCard.GiftState.GREY);
        var (name, picture) = ItemOf(consumableObject.consumableId);
        NotificationManager.Instance?.ShowItemNotification(name, Penalty.Game.Ui.Art.Sprite(picture),
            consumableObject.consumableCount);
        if (isReturn) Toast(SentText(card.GetFriendInfo().userName));
        if (Friend(uid) is { } friend) FirebaseUtilsUI.SocialScreenEvents.ClaimGiftEvent(friend, consumableObject);
    }

    public static string SentText(string userName) => "Gift Sent to\n '" + userName + "'";

    /// <summary>The item's name and picture; an id outside the tables gives a general name and the gift's picture.
    /// </summary>
    public static (string Name, string Picture) ItemOf(int consumableId)
    {
        var names = UIConstants.Consumables.SpecialSkillNames;
        var name = consumableId >= 0 && consumableId < names.Count && names[consumableId].Length > 0
            ? names[consumableId]
            : "Special Shot";
        var picture = NonRetina.GetConsumableImage(consumableId);
        return (name, Penalty.Game.Ui.Art.Has(picture) ? picture : GiftIcon);
    }

    static void Toast(string text) => DependencyManager.instance?.ShowFadingFeedback("", text, isAnimating: false,
        isFading: true, initialAlpha: 1, delay: 1, iconSprite: Penalty.Game.Ui.Art.Sprite(GiftIcon));
}
