/*
 * Offers the pro pass in a popup. Build lays out the dialog with placeholder texts and binds its
 * parts to the component; Open puts the offer on the popup layer; Start then fills in price,
 * season number and time left from shared data and connects the buttons. Buying is only passed on
 * to ShopTransactionHandler, so nothing here changes what the player owns or closes the popup
 * after a purchase.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// The offer of the pro pass: the season's banner with the emblem, what the pass unlocks, the store's price and
/// the season's time left. The purchase itself belongs to the shop.
/// </summary>
public sealed class PurchaseProPassPopup : Component
{
    const float Width = Look.DialogWidth, Height = 1440;

    public required Node seasonBanner { get; init; }
    public required Button closeButton { get; init; }
    public required Node bg { get; init; }
    public required Text seasonNoText { get; init; }
    public required Text seasonNameText { get; init; }
    public required Text priceText { get; init; }
    public required Button purchaseButton { get; init; }
    public required GameStart.Seasons.RefreshTimer refreshTimer { get; init; }

    /// <summary>Opens the offer on the popup layer, unless it is open there already; a tap beside it closes it.
    /// </summary>
    public static void Open()
    {
        // Without a popup layer or a loadable template the call does nothing.
        if (DependencyManager.instance is not { } layer || UiTemplate.Load(Prefabs.PurchaseProPassPopup) is not { } offer)
            return;
        // Looks inside each stacked popup for this component. Both the popup and the component
        // must be alive to count, so an offer that is already destroyed does not block a new one.
        if (layer.Stack.Any(p => p.IsAlive && p.GetInChildren<PurchaseProPassPopup>() is { IsAlive: true })) return;
        layer.OpenPopup(offer, true);
    }

    protected override void Start()
    {
        // The price stays empty when there is no shop instance.
        priceText.Content = IAPManager.Instance?.GetLocalizedPrice(UI.proPassIAPId) ?? "";
        // The stored number counts from zero, so season 0 reads "Season 1". Without a season the
        // text from Build remains.
        if (UI.seasonObject is { } season)
            seasonNoText.Content = "Season " + (season.seasonNumber + 1).ToString(CultureInfo.InvariantCulture);
        // Old listeners are cleared first so one tap leads to one call.
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(() => DependencyManager.instance?.ClosePopup(Node));
        purchaseButton.OnClick.RemoveAllListeners();
        // The handler is looked up at the tap, not now, so it may appear after the popup opens; if
        // there is none, the tap does nothing.
        purchaseButton.OnClick.AddListener(() => ShopTransactionHandler.Instance?.PurchaseProPass());
        // Despite its name the value is passed as a moment in Unix milliseconds, from which the
        // timer subtracts the present. A moment 25 hours ahead shows "1d 1h", and the text is not
        // refreshed while the popup stays open.
        refreshTimer.SetTimer(UI.seasonRefreshTimeLeft);
    }

    public static Node Build()
    {
        var emblem = new Node("Emblem").With(new Image
        {
            Sprite = SeasonArt.Challenges(SeasonArt.ProPass),
            PreserveAspect = true,
            RaycastTarget = false,
        }).Centre(new Vector2(0.5f, 0.5f), new Vector2(220), new Vector2(0, -60));
        // Shares the emblem's centre and offset so the rays spread from behind it; change both
        // together.
        var light = new Node("Light").With(new Sunburst { Light = Look.Gold, DegreesPerSecond = 10, RaycastTarget = false })
            .Centre(new Vector2(0.5f, 0.5f), new Vector2(520), new Vector2(0, -60));
        // The helper returns the node for the layout and hands out the Button, which the component
        // needs for its listener.
        var close = Kit.CloseButton(out var closer).Place(new Vector2(1, 1), new Vector2(100, 100), new Vector2(-20, -20));
        var bannerTitle = Kit.Title("PRO PASS", Look.TitleSize).Place(new Vector2(0.5f, 1), new Vector2(700, 110),
            new Vector2(0, -20));
        // Children listed later lie in front: light, then sparkles, then emblem, title and close
        // button.
        var banner = new Node("SeasonBanner").With(new Panel
        {
            CornerRadius = Look.RadiusL,
            Fill = new UiGradient(SKColor.Parse("#3A2A8F"), SKColor.Parse("#0B1230")),
            RimColor = Look.Gold.WithAlpha(200),
            RimWidth = 4,
        }).With(light, Sparkles(), emblem, bannerTitle, close).Place(new Vector2(0.5f, 1), new Vector2(Width, 470));

        // A placeholder that Start replaces when a season is known. The season's name below is set
        // only here.
        var number = Kit.Heading("Season 1", Look.SubheadingSize);
        number.Require<Text>().Color = Look.Gold;
        var name = Kit.Body(SeasonTrackLayout.SeasonName, Look.BodySize);
        var perks = Kit.Column(Look.SpaceS,
            Perk("Unlock every premium reward"),
            Perk("Pro bags, special cards and more"),
            Perk("Claim them all season long"));
        // Left empty until Start asks the shop for the localized price.
        var price = Kit.Number("", Look.HeadingSize);
        price.Require<Text>().Color = Look.TextBright;
        var priceRow = new Node("Price").With(Kit.Body("Only", Look.SmallSize).Place(new Vector2(0.5f, 1),
            new Vector2(300, 50)), price.Place(new Vector2(0.5f, 0), new Vector2(600, 80))).Prefer(700, 130);
        var buy = Kit.Button("GET PRO PASS", out var purchase, Look.Main);
        var timerText = Kit.Number("", Look.BodySize);
        timerText.Require<Text>().Color = Look.Gold;
        timerText.Require<Text>().Alignment = Alignment.Left;
        var caption = Kit.Body("Season ends in", Look.SmallSize);
        caption.Require<Text>().Alignment = Alignment.Right;
        // The timer text must stay the third child here, and this node the first child of the
        // timer area: RefreshTimer.Init looks there when its text is unassigned. The caption is
        // aligned right and the time left, so they meet across a gap of 10 units however long the
        // time is.
        var countdown = new Node("Countdown").With(
            Kit.Icon(Icons.Timer, 56).Centre(new Vector2(0.5f), new Vector2(56), new Vector2(-200, 0)),
            caption.Centre(new Vector2(0.5f), new Vector2(300, 60), new Vector2(-10, 0)),
            timerText.Centre(new Vector2(0.5f), new Vector2(220, 60), new Vector2(260, 0))).Stretch();
        var timerArea = new Node("Timer").With(countdown).Prefer(700, 70);
        // The text is assigned directly, so Init returns at once and its search through the
        // children is not used.
        var timer = timerArea.Add(new GameStart.Seasons.RefreshTimer { timerText = timerText.Require<Text>() });
        // Hangs from the top edge with its pivot there. The offset of -490 clears the 470 high
        // banner by 20, so a change to the banner's height must be carried over.
        var body = Kit.Column(Look.SpaceM, Kit.Gap(Look.SpaceS), number.Prefer(800, 70), name.Prefer(800, 56),
            Kit.Gap(Look.SpaceXs), perks, priceRow, Kit.Row(buy), Kit.Gap(Look.SpaceXs), timerArea)
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(-2 * Look.SpaceXl, 0)
            .At(0, -490);
        var face = Panels.Surface("Face").Stretch();
        // The surface comes first so that it lies behind the banner and the body.
        var root = new Node("PurchaseProPassPopup").With(face, banner, body)
            .Place(new Vector2(0.5f), new Vector2(Width, Height));
        root.Add(new PurchaseProPassPopup
        {
            seasonBanner = banner,
            closeButton = closer,
            bg = body,
            seasonNoText = number.Require<Text>(),
            seasonNameText = name.Require<Text>(),
            priceText = price.Require<Text>(),
            purchaseButton = purchase,
            refreshTimer = timer,
        });
        return root;
    }

    /// <summary>The floating sparkles stay in the banner, behind the emblem, clear of the texts below.</summary>
    static Node Sparkles() => new Node("Particles").With(new PremiumRewardsParticles()).Stretch(24, 24, 24, 24);

    /// <summary>
    /// One line of the list of benefits: a check mark and left-aligned text of a fixed preferred
    /// width, so the lines start at the same place whatever their length.
    /// </summary>
    static Node Perk(string text)
    {
        var line = Kit.Body(text, Look.BodySize);
        line.Require<Text>().Alignment = Alignment.Left;
        return Kit.Row(Look.SpaceS, Kit.Icon(Icons.Check, 52), line.Prefer(640, 56));
    }
}
