using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using SkiaSharp;
using Tabs = Penalty.Game.Core.FirebaseUtilsUI.HomeScreenEvents.GiftTabs;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The state of a gift page card: a gift to send, one to accept, one to send back.</summary>
public enum GiftCardState
{
    Send = 0,
    Accept = 1,
    SendBack = 2,
}

public sealed record GiftCardData(string uid, Sprite? profile, string userName, string starLevel, GiftCardState state);

/// <summary>
/// One card of the gift page: the friend, a line saying what the gift is and a button. The gift is the server's:
/// <see cref="value"/> is how many items it holds, shown beside the gift's picture; while the server has not said,
/// the lines name no amount and show no picture. Pressing a card claims or sends the gift on the server; an
/// accepted gift then turns into one to send back.
/// </summary>
public sealed class GiftCard : Component
{
    public static readonly IReadOnlyList<string> sendGiftDescription = ["Send a Gift of ", "Sent you a Gift", "Send back "];
    public static readonly IReadOnlyList<string> giftButtonTextList = ["Send", "Accept ", "Send Back"];

    /// <summary>How many items a gift holds, as text; empty while unknown.</summary>
    public string value { get; set; } = "";

    public required Text starLevel { get; init; }
    public required Text userName { get; init; }
    public required Text description { get; init; }
    /// <summary>The gift's picture beside the description.</summary>
    public required Node descriptionCoin { get; init; }
    public required Button giftButton { get; init; }
    public required ButtonSkin giftSkin { get; init; }
    public required Text giftButtonText { get; init; }
    /// <summary>The gift's picture on the button.</summary>
    public required Node buttonCoin { get; init; }
    public required BloomUI bloom { get; init; }
    public GiftCardData? data { get; private set; }
    SKColor tempColor;

    protected override void Start()
    {
        giftButton.OnClick.AddListener(OnClick);
        tempColor = description.Color.WithAlpha(255);
    }

    public void SetCard(GiftCardData card, bool accept)
    {
        _ = accept;
        data = card;
        Apply();
        userName.Content = card.userName;
        starLevel.Content = card.starLevel;
    }

    void Apply()
    {
        if (data == null) return;
        switch (data.state)
        {
            case GiftCardState.Send:
                giftSkin.Look = Look.Main;
                description.Color = tempColor == default ? Look.TextSoft : tempColor;
                description.Content = Worth(sendGiftDescription[0]);
                giftButtonText.Content = giftButtonTextList[0];
                descriptionCoin.SetActive(value.Length > 0);
                buttonCoin.SetActive(false);
                bloom.ResetAnim();
                break;
            case GiftCardState.Accept:
                giftSkin.Look = Look.Player;
                description.Content = sendGiftDescription[1];
                giftButtonText.Content = Worth(giftButtonTextList[1]);
                descriptionCoin.SetActive(false);
                buttonCoin.SetActive(value.Length > 0);
                bloom.PlayAnim();
                break;
            case GiftCardState.SendBack:
                description.Content = Worth(sendGiftDescription[2]);
                giftButtonText.Content = giftButtonTextList[2];
                descriptionCoin.SetActive(value.Length > 0);
                buttonCoin.SetActive(false);
                bloom.ResetAnim();
                break;
        }
    }

    string Worth(string text) => value.Length > 0 ? text + value : text.TrimEnd();

    /// <summary>The press asks the server through the friend list's gift manager, as the friend's row does: an
    /// accepted gift is claimed, any other card sends one; the answer is told by the same toasts.</summary>
    void OnClick()
    {
        if (data == null) return;
        if (GiftsManager.Instance is { } gifts)
        {
            if (data.state == GiftCardState.Accept) gifts.RequestClaimGift(data.uid);
            else gifts.RequestSendGift(data.uid);
        }
        if (data.state == GiftCardState.Accept) data = data with { state = GiftCardState.SendBack };
        Apply();
        FirebaseUtilsUI.HomeScreenEvents.GiftPageEvent(data.state == GiftCardState.SendBack ? Tabs.SEND_BACK : Tabs.SEND,
            data.uid);
    }
}

/// <summary>Opens the gift page under itself from the friends screen's gift button.</summary>
public sealed class GiftsPanelOpener : Component
{
    public const int GiftsOption = 2;

    public required Func<Node> giftsPanel { get; init; }
    public Button? giftsButton { get; private set; }
    Node? shown;

    protected override void Start()
    {
        giftsButton = Node.Get<Button>();
        giftsButton?.OnClick.AddListener(SpawnGifts);
    }

    public void SpawnGifts()
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        if (shown is { IsAlive: true })
        {
            shown.SetActive(true);
            return;
        }
        shown = giftsPanel();
        if (DependencyManager.instance is { } layer) layer.Open(shown, canClose: true);
        TopPanel.landingPageOptionClicked = GiftsOption;
        FirebaseUtilsUI.ScreenEvents.LandingPageEvent(GiftsOption);
    }

    public void OnGiftButtonClick()
    {
    }
}

/// <summary>Closes the gift page.</summary>
public sealed class CloseGiftButton : Component
{
    public required Node gift { get; init; }

    public void CloseGift()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        DependencyManager.instance?.ClosePopup(gift);
    }
}

/// <summary>The gift page: one card per friend, waiting gifts first, then the friends not gifted today, then the
/// rest to send back.</summary>
static class GiftPageLayout
{
    // The page starts under the item toast, which a claim shows while the page may be open, and ends above the
    // tab bar.
    const float Width = 980, Top = ItemToastTemplate.ReachesDown + 20, Height = 1680 - Top, CardHeight = 190;

    public static Node Build()
    {
        var face = Panels.Surface("Face").Stretch();
        var title = Ui.Banner("GIFTS").Centre(new Vector2(0.5f, 1), new Vector2(600, 116), new Vector2(0, -90));
        var list = Widgets.ScrollList(Look.SpaceS, out _, out var content, "Gift cards").Stretch(40, 60, 40, 180);
        var empty = Ui.Body("Add friends to send and receive gifts.").Stretch(80, 500, 80, 500);
        var closer = Ui.CloseButton(out var close).Place(new Vector2(1, 1), new Vector2(100, 100), new Vector2(-20, -20));
        var page = new Node("GiftsPanel").With(face, title, list, empty, closer)
            .Place(new Vector2(0.5f, 1), new Vector2(Width, Height), new Vector2(0, -Top));
        var closing = page.Add(new CloseGiftButton { gift = page });
        close.OnClick.AddListener(closing.CloseGift);
        var cards = Cards();
        empty.SetActive(cards.Count == 0);
        var count = GiftsManager.Instance?.giftCount ?? 0;
        foreach (var data in cards)
        {
            var card = Card();
            card.value = count > 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            content.AddChild(card.Node);
            card.SetCard(data, data.state == GiftCardState.Accept);
        }
        return page;
    }

    static List<GiftCardData> Cards()
    {
        var gifts = GiftsManager.Instance;
        var cards = new List<GiftCardData>();
        foreach (var friend in UI.friendsData?.friends ?? [])
        {
            if (friend.userId is not { } id) continue;
            var state = gifts?.giftReceived.Contains(id) == true ? GiftCardState.Accept
                : gifts?.giftedList.Contains(id) == true ? GiftCardState.SendBack
                : GiftCardState.Send;
            cards.Add(new GiftCardData(id, null, friend.userName ?? "", friend.level.ToString(
                System.Globalization.CultureInfo.InvariantCulture), state));
        }
        return [.. cards.OrderBy(c => c.state switch { GiftCardState.Accept => 0, GiftCardState.Send => 1, _ => 2 })];
    }

    static GiftCard Card()
    {
        var row = FriendKit.RowFace("Gift", out _).Size(0, CardHeight).Prefer(-1, CardHeight);
        var star = Ui.Icon(Icons.Star, 100).Centre(new Vector2(0, 0.5f), new Vector2(100), new Vector2(80, 0));
        var level = Words.Label("1", Look.SmallSize, FontStyle.Heading, Look.Ink, "Level").Stretch(0, 6, 0, 0);
        star.AddChild(level);
        var name = FriendKit.Name(Look.BodySize, out var nameText).Stretch(150, 90, 360, 24);
        var line = Words.Label("", Look.SmallSize, FontStyle.Medium, Look.TextSoft, "Description");
        line.Require<Text>().Alignment = Alignment.Left;
        line.Stretch(150, 24, 420, 100);
        var lineCoin = Ui.Icon(Icons.Gift, 50).Centre(new Vector2(1, 0.5f), new Vector2(50), new Vector2(-390, -35));
        var button = FriendKit.SmallButton("Send", Look.Main, 300, 100, out var giftButton, out var skin, out var label)
            .Centre(new Vector2(1, 0.5f), new Vector2(300, 100), new Vector2(-180, 0));
        var buttonCoin = Ui.Icon(Icons.Gift, 46).Centre(new Vector2(1, 0.5f), new Vector2(46), new Vector2(-40, 0));
        button.AddChild(buttonCoin);
        var bloom = button.Add(new BloomUI { scale = 1.06f, expandRate = 2.4f });
        row.With(star, name, line, lineCoin, button);
        return row.Add(new GiftCard
        {
            starLevel = level.Require<Text>(),
            userName = nameText,
            description = line.Require<Text>(),
            descriptionCoin = lineCoin,
            giftButton = giftButton,
            giftSkin = skin,
            giftButtonText = label,
            buttonCoin = buttonCoin,
            bloom = bloom,
        });
    }
}
