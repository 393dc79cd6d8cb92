/*
 * Switches one dialog between an offer and a waiting view while free coins are requested. Awake
 * wires the buttons and shows the offer; GetFreeCoin changes to the waiting view and sends the
 * request, and GetFreeCoins handles the answer. A failure brings the offer back, and a success
 * refreshes the top panel and closes the popup through DependencyManager. What is visible follows
 * from _state alone, so each change of _state is followed by SetDisplay.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;

namespace Penalty.Game.Ui;

/// <summary>The popup for a player short of the first tier's fee: it offers free coins from the server, waits
/// while they are asked for, and closes once they came.</summary>
public sealed class NotEnoughCoins : Component
{
    public enum CoinState
    {
        DISPLAY = 0,
        LOADING = 1,
    }

    public required Node offer { get; init; }
    public required Node loading { get; init; }
    public required Button _closeButton { get; init; }
    public required Button _freeCoinsButton { get; init; }
    public CoinState _state { get; private set; }
    long _prevCoins;

    protected override void Awake()
    {
        _freeCoinsButton.OnClick.RemoveAllListeners();
        _freeCoinsButton.OnClick.AddListener(GetFreeCoin);
        _closeButton.OnClick.RemoveAllListeners();
        _closeButton.OnClick.AddListener(() => DependencyManager.instance?.ClosePopup(Node));
        _state = CoinState.DISPLAY;
        SetDisplay();
    }

    public void SetDisplay()
    {
        // Checked before either node is touched, so an unknown state cannot leave both views
        // hidden.
        if (_state is not (CoinState.DISPLAY or CoinState.LOADING))
            throw new ArgumentOutOfRangeException(nameof(_state), _state, null);
        offer.SetActive(_state == CoinState.DISPLAY);
        loading.SetActive(_state == CoinState.LOADING);
    }

    public void GetFreeCoin()
    {
        _prevCoins = DataManager.UIData.playerDetails.currentCoins;
        // The waiting view hides the offer and its button, so a second request cannot be started
        // by a press. It is set before the request goes out, so that an answer arriving at once is
        // not overwritten by LOADING.
        _state = CoinState.LOADING;
        SetDisplay();
        TransactionHandler.Instance?.GetFreeCoins(GetFreeCoins);
    }

    public void GetFreeCoins(bool success)
    {
        // The close button belongs to neither view and works during the wait, so the popup may be
        // gone when the answer comes.
        if (!Node.IsAlive) return;
        if (!success)
        {
            _state = CoinState.DISPLAY;
            SetDisplay();
            return;
        }
        TopPanel.instance?.UpdateCurrency(0);
        // The reported grant is the growth in balance since the press: 150 then and 650 now
        // reports 500.
        FirebaseUtilsUI.HomeScreenEvents.FreeCoinsAdded(DataManager.UIData.playerDetails.currentCoins - _prevCoins);
        FirebaseUtilsUI.ScreenEvents.LandingPageEvent(4);
        GameLog.Info("Closing Popup");
        DependencyManager.instance?.ClosePopup(Node);
    }

    public static Node Build()
    {
        var coin = Ui.Icon(NonRetina.coinLarge, 220);
        var line = Ui.Body("You need 400 coins to play a match. Take some free coins and get back on the pitch!");
        var free = Ui.Button("FREE COINS", out var freeButton, Look.Main);
        var offer = Ui.Column(Look.SpaceL, coin, line, free);
        offer.Name = "Offer";
        var wait = Ui.Column(Look.SpaceL, Ui.Spinner(), Ui.Body("Getting your coins…"));
        wait.Name = "Loading";
        var close = Ui.CloseButton(out var closeButton).Centre(new Vector2(1, 1), new Vector2(Look.IconButtonSize),
            new Vector2(-20, -20));
        // Both views are added to the dialog here; Awake then leaves only the offer showing.
        var dialog = Ui.Dialog(Ui.Banner("NOT ENOUGH COINS"), offer, wait);
        (close.Get<LayoutElement>() ?? close.Add(new LayoutElement())).IgnoreLayout = true;
        dialog.AddChild(close);
        dialog.Add(new NotEnoughCoins
        {
            offer = offer,
            loading = wait,
            _closeButton = closeButton,
            _freeCoinsButton = freeButton,
        });
        return dialog;
    }
}
