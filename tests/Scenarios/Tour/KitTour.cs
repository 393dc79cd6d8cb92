/*
 * Takes pictures of the interface kit in a world made by KitGallery, with no sign-in or walk to
 * the home. The first three pages replace one another; then a home page with fixed amounts stays
 * as the backdrop for the popups, toasts and reward. Frames are stepped after each change so that
 * layout and animation catch up before the picture. Pointer input is fed by hand for the hover and
 * press states, using CentreOf to find the controls.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Support;

namespace Penalty.Tests.Scenarios.Tour;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The interface kit in the real window: controls in every state, the icon family, the backgrounds,
/// stacked popups, a dialog, both toasts and the reward popup with its coins flying into the header.</summary>
public class KitTour
{
    /// <summary>
    /// Used for both the player's details and the gallery's home, so the two agree.
    /// </summary>
    const long Coins = 12500;
    const long Gems = 340;

    /// <summary>The width of a confirmation over another popup, narrower so the one below shows.</summary>
    const float Confirmation = 720;

    [Fact]
    [Trait("Category", "Tour")]
    public void TheInterfaceKit() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        var world = game.World;
        KitGallery.Show(world, KitGallery.Controls(out var hovered, out var pressed));
        // Gives the new page two frames before the positions of its controls are read.
        game.Step(2);
        // CentreOf answers in canvas units, while the input takes window positions, so the
        // letterbox converts between them.
        world.Input.FeedHover(world.Screen.Letterbox.ToWindow(CentreOf(world, hovered.Node)));
        // The touch begins and is held through the picture, as the pressed look lasts only while
        // the pointer is down. It ends with the same pointer number, 1, before the page is
        // replaced.
        world.Input.FeedPointer(1, world.Screen.Letterbox.ToWindow(CentreOf(world, pressed.Node)), TouchPhase.Began);
        game.Step(20);
        game.Screenshot("kit-01-controls");
        world.Input.FeedPointer(1, world.Screen.Letterbox.ToWindow(CentreOf(world, pressed.Node)), TouchPhase.Ended);
        // Null takes the hover away, so no control on the next pages is lit by it.
        world.Input.FeedHover(null);

        KitGallery.Show(world, KitGallery.IconSheet());
        game.Step(2);
        game.Screenshot("kit-02-icons");
        KitGallery.Show(world, KitGallery.Backgrounds());
        game.Step(2);
        game.Screenshot("kit-03-backgrounds");

        // Set before the home page is shown and before the popups that open over it.
        DataManager.UIData.playerDetails = new UserDetails { currentCoins = Coins, totalCoins = Coins, cash = (int)Gems };
        KitGallery.Show(world, KitGallery.Home(Coins, Gems));
        game.Step(2);
        var layer = DependencyManager.instance!;
        layer.Open(Ui.Dialog(Ui.Title("QUIT GAME?", Look.HeadingSize),
            Ui.Body("Your bags keep opening while you are away."),
            Ui.Row(Look.SpaceL, Ui.Button("NO", out _), Ui.Button("YES", out _, Look.Danger))));
        game.Step(40);
        game.Screenshot("kit-04-dialog");
        layer.ClosePopup();
        game.Step(40);

        // Kept in a variable because the builder fills in this popup and its close handler closes
        // this very one.
        var generic = layer.OpenPopup(GenericPopupManager.GetGenericPopup()!);
        GenericPopupManager.PopupBasicBuilder(generic).SetHeading("Remove Friend")
            .SetDescription("Remove Alex from your friends? You can add them again later.")
            .SetLeftButton("Remove", GenericPopupBasicBuilder.ButtonState.RED, () => { })
            .SetRightButton("Keep Friend", GenericPopupBasicBuilder.ButtonState.ORANGE, () => { })
            .OnClose(() => layer.ClosePopup(generic));
        game.Step(30);
        game.Screenshot("kit-05-generic-popup");
        // Opened over the generic popup, which stays open below, hence two closes after the
        // picture.
        layer.Open(Ui.Dialog(Ui.Heading("ARE YOU SURE?"), Ui.Body("Friends share gifts every day."),
            Ui.Row(Ui.Button("GO BACK", out _, Look.Main))).Size(Confirmation, 0));
        game.Step(40);
        game.Screenshot("kit-06-stacked-popups");
        layer.ClosePopup();
        layer.ClosePopup();
        game.Step(40);

        // Asked not to fade, so it is still up for the picture; the call after it shows a fading
        // message, and 150 frames pass before the next toast.
        layer.ShowFadingFeedback("Purchase processing", "", isAnimating: true, isFading: false);
        game.Step(50);
        game.Screenshot("kit-07-feedback-toast");
        layer.ShowFadingFeedback("", "Unable to find a match<br>Please try again<br>", false, true, 1, 0.2f);
        game.Step(150);

        var toasts = new ItemNotifications();
        // When the consumable has no picture of its own, the icon of the consumables tab is used
        // instead.
        toasts.ShowItemNotification(new ItemNotificationData("Rabona", Art.Sprite(
            NonRetina.GetConsumableImage(2)) ?? Art.Sprite(Icons.TabIcons[(int)Tabs.CONSUMABLES]), 3));
        game.Step(30);
        game.Screenshot("kit-08-item-toast");
        game.Step(200);

        var actions = new TourActions();
        var reward = RewardPopUpManager.Instance!.ShowCoinsPopup(PopUpType.PopUpTypeEnum.SPIN_WHEEL, actions,
            Art.Sprite(NonRetina.coinLarge), 250)!;
        game.Step(200);
        game.Screenshot("kit-09-reward-popup");
        // A real tap on the popup's button, so the claim runs the way a player's would.
        game.Tap(CentreOf(world, reward.tapToClaimButton.Node));
        game.Step(30);
        game.Screenshot("kit-10-coins-flying");
        // The popup reports the end of the claim through BackToHome, which sets the flag, so the
        // wait follows the popup and not a guessed number of frames.
        game.Until(() => actions.Home, 5);
        game.Step(30);
        game.Screenshot("kit-11-coins-landed");
    }, createWorld: KitGallery.Create);

    static Vector2 CentreOf(World world, Node node)
    {
        // Layout runs first, so the rectangle is current even for a node just added. The centre is
        // in the node's own space and is then moved to the canvas: a centre of (100, 50) in a node
        // shifted by (300, 40) gives (400, 90).
        UiSystem.Of(world).LayoutAll();
        var rect = node.Rect();
        return Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas);
    }

    sealed class TourActions : IPopUpActionsParams
    {
        public bool Home { get; private set; }

        public void OnRewardedWatched(bool status)
        {
        }

        public void ClaimButtonFunction()
        {
        }

        public void BackToHome()
        {
            // The flag is what the test waits for. The close names no node, which suits this test,
            // where the reward is the only popup open.
            Home = true;
            DependencyManager.instance?.ClosePopup();
        }
    }
}
