using Penalty.Game.Core;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The invite panel on the friends tab and what an invitation through the messenger shares, and the
/// promotion button and banner on the home tab of a game first opened some days ago.</summary>
public class LinksTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void TheInvitePanelAndThePromotion() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        Practice.PracticeDriving.ToHome(game);
        // The friends tab reads the lobby's answers.
        game.UntilInRealTime(() => DataManager.UIData.isTierVisible, 90);
        StoredSettings.Current.SetString(PlayerPrefsConstant.DATE_FIRST_OPENED,
            UtcDay.ToText(UtcDay.Today(game.World).AddDays(-4)));

        TabSwitch.Instance!.ShowFriends();
        game.UntilInRealTime(() => FriendsManager.Instance is { State: not FriendsManager.FriendStates.LOADING }, 90);
        game.Step(40);
        Assert.NotNull(game.World.Find<InvitePanelManager>());
        game.Screenshot("78-friends-invite-panel");

        // Inviting through the messenger shows what was shared and where it went.
        var invite = game.World.Find<InvitePanelManager>()!;
        var stage = Game.Ads.AdServices.Of(game.World).Stage;
        game.TapUntil(() => invite.messengerInvite!.Node, () => stage.ShareNotice is not null, 20);
        game.Step(40);
        game.Screenshot("78a-friends-share-notice");
        game.Tap(stage.ShareNotice!.OkButton.Node);
        game.Until(() => stage.ShareNotice is null, 10);
        game.Step(10);

        TabSwitch.Instance!.ShowHome();
        game.Until(() => game.World.Find<PromotionButton>() is { Node.ActiveInHierarchy: true });
        game.Step(60);
        game.Screenshot("79-home-promotion-button");
        game.Tap(game.World.Find<PromotionButton>()!.Node);
        game.Until(() => LyravoxPromotion.instance != null);
        game.Step(60);
        game.Screenshot("79-home-promotion-banner");
        game.Tap(LyravoxPromotion.instance!.buttons[0].Node);
        game.Until(() => LyravoxPromotion.instance == null);
        game.Step(10);
        Assert.False(DependencyManager.instance!.IsOpen);
    });
}
