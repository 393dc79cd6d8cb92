/*
 * Drives the cross-promotion button and its banner in a kit world whose clock is held at noon UTC
 * on 14 March 2025, so the stored date alone decides how old the game is. The constructor gives
 * the world that clock and folder-backed settings before a button exists; Button then stores a
 * date, adds the button and steps the world. The tests tap node centres, let time run, and read
 * positions, colours, the current screen name and the static LyravoxPromotion.instance.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Testing;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using Screens = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;

namespace Penalty.Tests.Game.Social;

public sealed class PromotionTests : IDisposable
{
    readonly KitFixture kit = new();
    readonly TempFolder folder = new();
    readonly ManualClock clock = new(new DateTimeOffset(2025, 3, 14, 12, 0, 0, TimeSpan.Zero));
    readonly Settings settings;

    public PromotionTests()
    {
        kit.World.Clock = clock;
        settings = new Settings(folder.Path, kit.World.Log);
        kit.World.SetService(settings);
    }

    /// <summary>
    /// The world holds settings backed by the folder, so the kit goes first and the folder after
    /// it.
    /// </summary>
    public void Dispose()
    {
        kit.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The date has to be stored before the button joins the screen, because the step below already
    /// settles whether it shows. A null leaves the key unset, which is the game's first opening.
    /// </summary>
    Node Button(string? firstOpened)
    {
        if (firstOpened != null) settings.SetString(PlayerPrefsConstant.DATE_FIRST_OPENED, firstOpened);
        var button = PromotionLayout.Button(PromotionLayout.Banner);
        kit.Screen.AddChild(button);
        kit.Step();
        return button;
    }

    /// <summary>The button waits for the third day after the first opening (midnight UTC of that day); a game that
    /// has none stored records today and shows no button.</summary>
    [Theory]
    [InlineData("2025-03-12", false)]
    [InlineData("2025-03-11", true)]
    [InlineData("2024-12-01", true)]
    [InlineData(null, false)]
    public void The_button_slides_in_from_the_third_day(string? firstOpened, bool shown)
    {
        // Against 14 March, the 12th is two days back and hides the button, while the 11th is
        // three days back and shows it.
        var button = Button(firstOpened);
        Assert.Equal(shown, button.ActiveSelf);
        Assert.Equal(firstOpened ?? "2025-03-14", settings.GetString(PlayerPrefsConstant.DATE_FIRST_OPENED));
        if (!shown) return;
        var x = () => button.Rect().AnchoredPosition.X;
        // After one step the button must still be at least one unit short of its target, which
        // proves that it slides and is not placed there at once.
        Assert.InRange(x(), PromotionLayout.HiddenX, PromotionLayout.TargetX - 1);
        kit.Seconds(PromotionButton.SlideSeconds + 0.05);
        Assert.Equal(PromotionLayout.TargetX, x(), 0.5);
    }

    public static TheoryData<string> Closings => ["close button", "dimmer", "back key"];

    /// <summary>A press slides the banner up over a dim of 0.7 and raises its picture; every way of closing slides it
    /// away, hides the dim and leaves its colour black at the strength it had, with the home's screen named again.
    /// A second press while a banner lives opens no other.</summary>
    [Theory]
    [MemberData(nameof(Closings))]
    public void The_banner_opens_over_a_dim_and_every_way_of_closing_ends_the_same(string how)
    {
        var button = Button("2025-03-01");
        kit.Seconds(0.5);
        kit.Tap(kit.CentreOf(button));
        var promotion = LyravoxPromotion.instance!;
        // Kept in a local because the same container is checked again after the banner has gone
        // from it.
        var container = kit.Layer.currentPopup;
        // Alpha is a byte, so 0.7 comes back as 178/255 or 179/255; both round to 0.70 at the two
        // decimals compared.
        var dim = () => container.Require<Image>().Color.Alpha / 255f;
        Assert.Equal(ParamsConstant.Screen.CROSS_PROMOTION, Screens.CurrentScreen);
        kit.Seconds(0.8);
        Assert.True(container.ActiveSelf);
        Assert.Equal(PromotionButton.DimAlpha, dim(), 2);
        var canvas = kit.Screen.Rect().Size;
        Assert.Equal(canvas.Y / 2, promotion.rect!.AnchoredPosition.Y, 0.5);
        Assert.Equal(LyravoxPromotion.PictureOpenY, promotion.bgImage!.AnchoredPosition.Y, 0.5);
        // Calls the handler directly, so the check does not depend on a tap getting through the
        // dim.
        button.Require<PromotionButton>().PromotionButtonFunction();
        kit.Step();
        Assert.Single(container.Children);

        switch (how)
        {
            case "close button":
                kit.Tap(kit.CentreOf(promotion.buttons[0].Node));
                break;
            case "dimmer":
                // This point lies 40 units inside the canvas's Y limit and has to miss the banner.
                kit.Tap(new Vector2(canvas.X / 2, canvas.Y - 40));
                break;
            default:
                // The step between press and release gives the world a frame in which the key is
                // down.
                kit.World.Input.FeedKey(Key.Back, down: true);
                kit.Step();
                kit.World.Input.FeedKey(Key.Back, down: false);
                break;
        }
        // Closing is marked and the home screen named at once, before the fade has run.
        Assert.True(promotion.IsClosing);
        Assert.Equal(ParamsConstant.Screen.HOME, Screens.CurrentScreen);
        kit.Seconds(LyravoxPromotion.FadeSeconds + 0.1);
        Assert.False(container.ActiveSelf);
        Assert.Empty(container.Children);
        Assert.Null(LyravoxPromotion.instance);
        var left = container.Require<Image>().Color;
        // Setting alpha to 255 leaves just the red, green and blue to compare with opaque black;
        // the strength is checked separately.
        Assert.Equal(SkiaSharp.SKColors.Black, left.WithAlpha(255));
        Assert.Equal(PromotionButton.DimAlpha, left.Alpha / 255f, 2);

        // The layer's own popups dim and close as ever afterwards.
        kit.Layer.Open(Penalty.Game.Ui.Ui.Dialog(Penalty.Game.Ui.Ui.Banner("NEXT")));
        kit.Seconds(0.5);
        kit.Tap(new Vector2(canvas.X / 2, 40));
        kit.Seconds(0.5);
        Assert.False(container.ActiveSelf);
    }

    [Fact]
    public void Install_opens_the_music_players_store_page()
    {
        var button = Button("2025-03-01");
        // The waits let the button and then the banner come to rest, so that CentreOf gives a
        // point that is still right when tapped.
        kit.Seconds(0.5);
        kit.Tap(kit.CentreOf(button));
        kit.Seconds(0.8);
        kit.Tap(kit.CentreOf(LyravoxPromotion.instance!.buttons[1].Node));
        Assert.Contains(kit.World.Log.Lines, l => l == "Store page asked for: " + LyravoxPromotion.StoreAddress);
    }
}
