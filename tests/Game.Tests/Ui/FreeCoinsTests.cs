/*
 * Takes the free-coins request through its two entrances, the panel that slides in and the offer
 * shown when coins run short. Both tests put a balance of 150 in the static player details and add
 * a TransactionHandler whose Send writes to a list instead of a server. They press the button,
 * check the request, then play the server's part by changing the balance and calling
 * ProcessFreeCoins. Dispose puts fresh player details back, because the static value would
 * otherwise carry over into other tests.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Core;

namespace Penalty.Tests.Game.Ui;

public sealed class FreeCoinsTests : IDisposable
{
    readonly KitFixture kit = new();
    readonly List<string> sent = [];

    public void Dispose()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        kit.Dispose();
    }

    /// <summary>A low balance slides the panel in; a tap asks for the coins, the grant shows what came, and the
    /// panel slides back out a moment later.</summary>
    [Fact]
    public void TheFreeCoinsPanelAsksShowsTheGrantAndSlidesAway()
    {
        DataManager.UIData.playerDetails = new UserDetails { currentCoins = 150 };
        var handler = kit.Scene.Add(new Node("Handler"))
            .Add(new TransactionHandler { Send = sent.Add, CanSend = () => true });
        var card = FreeCoins.Build(out _);
        kit.Screen.With(card);
        var panel = card.Require<FreeCoins>();
        // Read before any frame has run, this is the position off to the side that the panel must
        // return to exactly at the end.
        var parked = card.Rect().AnchoredPosition;
        kit.Seconds(0.5);
        var shown = card.Rect().AnchoredPosition;
        Assert.True(shown.X < parked.X, $"{shown} is not left of {parked}");

        panel.freeButton.Press();
        Assert.Equal(["get_free_coins"], sent);
        // The reply carries success but no amount, so the balance has to rise first, from 150 to
        // 650, for the +500 on the panel to agree with it.
        DataManager.UIData.playerDetails.currentCoins += 500;
        handler.ProcessFreeCoins(true);
        Assert.Equal("+500<br>coins", panel.coinText.Require<Text>().Content);
        Assert.False(panel.freeButton.Interactable);
        Assert.False(panel.hint!.ActiveSelf);

        // The panel is still fully in place 1.4 seconds after the grant and parked again by 2
        // seconds, so both the pause and the slide out must fit in that time.
        kit.Seconds(1.4);
        Assert.Equal(shown, card.Rect().AnchoredPosition);
        kit.Seconds(0.6);
        Assert.Equal(parked, card.Rect().AnchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNotEnoughCoinsOfferWaitsForTheFreeCoinsAndClosesOnlyWhenTheyCame(bool granted)
    {
        DataManager.UIData.playerDetails = new UserDetails { currentCoins = 150 };
        var handler = kit.Scene.Add(new Node("Handler"))
            .Add(new TransactionHandler { Send = sent.Add, CanSend = () => true });
        var popup = kit.Layer.Open(NotEnoughCoins.Build());
        // The component may sit on a child of the opened popup or on the popup's own node, so both
        // are tried.
        var offer = popup.GetInChildren<NotEnoughCoins>() ?? popup.Require<NotEnoughCoins>();
        Assert.Equal((true, false), (offer.offer.ActiveSelf, offer.loading.ActiveSelf));

        offer._freeCoinsButton.Press();
        Assert.Equal(["get_free_coins"], sent);
        // While the answer is awaited the offer gives way to the loading view, which takes the
        // button out of reach of a second request.
        Assert.Equal((false, true, NotEnoughCoins.CoinState.LOADING),
            (offer.offer.ActiveSelf, offer.loading.ActiveSelf, offer._state));

        if (granted) DataManager.UIData.playerDetails.currentCoins += 500;
        handler.ProcessFreeCoins(granted);
        kit.Seconds(0.5);
        // A grant closes the popup within the half second. A refusal keeps it open and brings the
        // offer back, so the player can ask again.
        Assert.Equal(!granted, offer.Node.IsAlive);
        if (!granted) Assert.Equal((true, false), (offer.offer.ActiveSelf, offer.loading.ActiveSelf));
    }
}
