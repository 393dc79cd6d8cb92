using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The wheel screen under the header: the machine first (the bulbs round a gold rim, the disc, the centre ball, the
/// pointer at the top, the prize window with its flap, the spin button and its disabled twin), then the back
/// button, then the banner. The root carries the screen's three parts.
/// </summary>
static class SpinWheelLayout
{
    public const string SpinLabel = "SPIN", SpinningLabel = "GOOD LUCK!";
    public const float DiscSize = 780;
    const float RimSize = 855, BulbsSize = 940, BallSize = 160;
    static readonly Vector2 WindowSize = new(300, 190);
    static readonly Vector2 SpinSize = new(520, Look.ButtonHeight);
    const float BannerTop = 30, BannerHeight = 116, MachineTop = BannerTop + BannerHeight + 16;
    /// <summary>The machine top down: the wheel, the prize window, the spin button, with the air between.</summary>
    const float WindowTop = BulbsSize + 40, SpinTop = WindowTop + 190 + 50, MachineHeight = SpinTop + Look.ButtonHeight + 10;
    static readonly Vector2 Top = new(0.5f, 1);

    public static Node Build(out SpinWheelManager manager, out SpinWheelAnimation animation,
        out SpinWheelCanvasManager canvas)
    {
        var disc = new Node("Disc").Place(new Vector2(0.5f), new Vector2(DiscSize));
        var ball = Ui.Icon(Practice.PracticeHome.HeroBallIcon, BallSize, "CentreBall")
            .Place(new Vector2(0.5f), new Vector2(BallSize));
        var hub = Circle("Hub", BallSize + 36, Look.Gold, Look.Orange).Place(new Vector2(0.5f), new Vector2(BallSize + 36));
        var chasing = new Node("LightsChasing").With(new BulbRing { Chasing = true, RaycastTarget = false }).Stretch();
        var steady = new Node("LightsSteady").With(new BulbRing { Chasing = false, RaycastTarget = false }).Stretch();
        var lights = new Node("Lights").With(chasing, steady).Place(new Vector2(0.5f), new Vector2(BulbsSize));
        var rim = Circle("Rim", RimSize, Look.Highlight, Look.Orange).Place(new Vector2(0.5f), new Vector2(RimSize));
        var pointer = new Node("Pointer").With(new WheelPointer { RaycastTarget = false })
            .Place(new Vector2(0.5f), new Vector2(96, 120), new Vector2(0, RimSize / 2 - 10));
        var wheel = new Node("Wheel").With(rim, lights, disc, hub, ball, pointer)
            .Place(Top, new Vector2(BulbsSize));

        var prize = Ui.Icon(SpinRewardArt.Default, 130, "Prize").Place(new Vector2(0.5f), new Vector2(130));
        var flap = new Node("Flap").With(new Panel
        {
            CornerRadius = Look.RadiusS,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = Look.Gold,
            RimWidth = 4,
        }).With(Ui.Icon(Icons.Lock, 72, "FlapLock").Place(new Vector2(0.5f), new Vector2(72))).Stretch(10, 10, 10, 10);
        flap.Rect().Pivot = new Vector2(0.5f, 1);
        var window = new Node("PrizeWindow").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Color = Look.Ink.WithAlpha(200),
            RimColor = Look.Gold,
            RimWidth = 6,
        }).With(prize, flap).Place(Top, WindowSize, new Vector2(0, -WindowTop));

        var spin = SpinButton(SpinLabel, Look.Main, out var spinButton);
        var spinning = SpinButton(SpinningLabel, Look.Disabled, out var idle);
        idle.Interactable = false;
        var machine = new Node("Machine").With(wheel, window, spin, spinning)
            .Place(Top, new Vector2(BulbsSize, MachineHeight), new Vector2(0, -MachineTop));
        machine.Add(new SpinWheelFit { Top = MachineTop, Height = MachineHeight });

        var back = Ui.IconButton(Icons.Back, out var backButton).Place(new Vector2(0, 1),
            new Vector2(Look.IconButtonSize), new Vector2(40 + Look.IconButtonSize / 2, -40 - Look.IconButtonSize / 2));
        // The banner stands clear above the bulbs, so the pointer and the top bulb show whole.
        var banner = Ui.Banner("LUCKY WHEEL", Look.Player).Place(Top, new Vector2(640, BannerHeight),
            new Vector2(0, -BannerTop));

        manager = new SpinWheelManager { discParent = disc, discSize = DiscSize };
        canvas = new SpinWheelCanvasManager { backButton = backButton };
        animation = new SpinWheelAnimation
        {
            spinDiscParent = disc,
            centreBall = ball,
            machineFlap = flap,
            prize = prize.Require<Image>(),
            spinButton = spinButton,
            spinDisabledButton = spinning,
            backIcon = back.Find("Icon")?.Get<Image>(),
            lights = lights,
            movingLightsWithMask = chasing,
            movingLightsNoMask = steady,
            canvasManager = canvas,
            manager = manager,
        };
        return new Node("SpinWheelPanel").With(machine, back, banner)
            .Stretch(0, 0, 0, HomeHeader.Height).With(manager).With(animation).With(canvas);
    }

    /// <summary>The wheel's own claim panel, over the whole screen: 0 the card (0 its glow, 1 the title, 2 the
    /// reward's text, 3 its picture, 4 the claim button). The wheel claims through the reward popup, so the screen
    /// does not carry it; <see cref="SpinWheelCanvasManager.ShowClaimPanel"/> puts it up.</summary>
    internal static Node ClaimPanel()
    {
        var glow = new Node("Glow").With(new Panel
        {
            CornerRadius = ClaimCardSize.X / 2,
            Fill = new UiGradient(Look.Gold.WithAlpha(60), Look.Violet.WithAlpha(0)),
            RaycastTarget = false,
        }).Place(new Vector2(0.5f), new Vector2(520), new Vector2(0, 70));
        var title = Ui.Title("YOU WON", Look.HeadingSize).Place(new Vector2(0.5f, 1), new Vector2(600, 90),
            new Vector2(0, -70));
        var text = Words.Label("", Look.NumberSize, FontStyle.Heading, Look.Gold, "RewardText")
            .Place(new Vector2(0.5f, 0), new Vector2(600, 90), new Vector2(0, 270));
        var picture = new Node("RewardImage").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Place(new Vector2(0.5f), new Vector2(300), new Vector2(0, 70));
        var claim = Ui.Button("CLAIM", out var claimButton, Look.Main).Place(new Vector2(0.5f, 0),
            new Vector2(420, Look.ButtonHeight), new Vector2(0, 60 + Look.ButtonHeight / 2));
        var card = new Node("Card").With(new Panel
        {
            CornerRadius = Look.RadiusL,
            Fill = new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = Look.Gold,
            RimWidth = 6,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -16),
            ShadowBlur = 30,
        }).With(glow, title, text, picture, claim).Place(new Vector2(0.5f), ClaimCardSize);
        var panel = new Node("ClaimPanel").With(new Panel { Color = Look.Dimmer }).With(card).Stretch();
        panel.Add(new SpinRewardClaimPopUp
        {
            rewardText = text.Require<Text>(),
            rewardImage = picture.Require<Image>(),
            claimButton = claimButton,
        });
        return panel;
    }

    static readonly Vector2 ClaimCardSize = new(760, 880);

    /// <summary>The spin button and its disabled twin, which stand in one place at the machine's foot.</summary>
    static Node SpinButton(string label, ButtonLook look, out Button button)
    {
        return Ui.Button(label, out button, look).Place(Top, SpinSize, new Vector2(0, -SpinTop));
    }

    static Node Circle(string name, float size, SKColor top, SKColor bottom) => new Node(name).With(new Panel
    {
        CornerRadius = size / 2,
        Fill = new UiGradient(top, bottom),
        ShadowColor = Look.Shadow,
        ShadowOffset = new Vector2(0, -14),
        ShadowBlur = 30,
        RaycastTarget = false,
    });
}
