using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Services.Consent;

namespace Penalty.Tests.Game.Ads;

/// <summary>The banner on the two scenes that show one: it stays where it belongs and covers no control.</summary>
public sealed class BannerSceneTests
{
    /// <summary>Every control a tap would reach lies wholly above the banner, which is at the window's bottom.
    /// </summary>
    static void NothingUnderTheBanner(AdGame game)
    {
        var banner = game.Stage.Banner ?? throw new InvalidOperationException("No banner is up");
        var top = UiQuery.ScreenRect(banner, game.World).YMax;
        Assert.True(top > 0);
        var controls = UiQuery.TappableControls(game.World).Where(c => !Within(c.Node, banner)).ToList();
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var rect = UiQuery.ScreenRect(control.Node, game.World);
            Assert.True(rect.Y >= top, $"{control.Node.Name} reaches down to {rect.Y}, under the banner's top {top}");
        }
    }

    static bool Within(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>The home at this window size, consent given, settled with its banner up.</summary>
    static AdGame HomeWithBanner(int width, int height)
    {
        var game = new AdGame();
        try
        {
            game.World.Screen.Resize(width, height);
            game.HomeWithConsent(ConsentDecision.Accepted);
            game.Seconds(2);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void TheGameEndScreenStandsAboveTheBanner(int width, int height)
    {
        using var game = HomeWithBanner(width, height);
        NothingUnderTheBanner(game);

        game.Flow.Manager.LoadMatchMaking(false);
        game.Flow.Settle();
        Assert.Null(game.Stage.Banner);
        game.Flow.Manager.GameEnd();
        game.Flow.Settle();
        game.Seconds(2);
        NothingUnderTheBanner(game);
    }

    /// <summary>The settings card hangs from the header and ends with air between its foot and the banner, and
    /// grows back to its full height when the banner goes.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void TheSettingsCardEndsClearAboveTheBanner(int width, int height)
    {
        using var game = HomeWithBanner(width, height);
        var layer = DependencyManager.instance!;
        var card = layer.OpenPopup(UiTemplate.Load(ProfileSettingsLayout.SettingsTemplatePath)!);
        game.Seconds(1);
        var banner = UiQuery.ScreenRect(game.Stage.Banner!, game.World);
        var air = Look.SpaceM * game.World.Screen.Letterbox.Area.Height / Screen.ReferenceSize.Y;
        var foot = UiQuery.ScreenRect(card, game.World).Y;
        Assert.True(foot >= banner.YMax + air, $"the card's foot {foot} is not clear of the banner's top {banner.YMax}");
        // The page under the tabs still has the room to scroll through the settings.
        Assert.True(UiQuery.ScreenRect(card.Find("Page")!, game.World).Height > banner.Height * 4);
    }

    /// <summary>Without a banner the settings card ends a margin under its last row, not at the screen's foot, and
    /// the longer profile page takes the card's whole height again.</summary>
    [Fact]
    public void WithoutABannerTheSettingsCardEndsUnderItsLastRow()
    {
        using var game = new AdGame();
        game.HomeWithConsent(ConsentDecision.Declined);
        game.Seconds(2);
        Assert.Null(game.Stage.Banner);
        var card = DependencyManager.instance!.OpenPopup(UiTemplate.Load(ProfileSettingsLayout.SettingsTemplatePath)!);
        game.Seconds(1);
        var scale = game.World.Screen.Letterbox.Area.Height / Screen.ReferenceSize.Y;
        var lastRow = UiQuery.ScreenRect(card.Find("SettingPage")!, game.World).Y;
        var foot = UiQuery.ScreenRect(card, game.World).Y;
        Assert.InRange(lastRow - foot, 0, 120 * scale);

        UiQuery.FindButton(game.World, "PROFILE")!.Node.Require<Toggle>().IsOn = true;
        game.Seconds(1);
        Assert.True(UiQuery.ScreenRect(card, game.World).Y < foot - 60 * scale, "the profile page's card stays short");
    }

    [Fact]
    public void TheBannerKeepsAPhonesProportionsInAWideWindow()
    {
        float HeightOverPictureWidth(int width, int height)
        {
            using var game = HomeWithBanner(width, height);
            var banner = UiQuery.ScreenRect(game.Stage.Banner!, game.World);
            return banner.Height / game.World.Screen.Letterbox.Area.Width;
        }

        var phone = HeightOverPictureWidth(540, 960);
        Assert.Equal(phone, HeightOverPictureWidth(1600, 900), 3);
        Assert.Equal(phone, HeightOverPictureWidth(1200, 700), 3);
    }

    [Fact]
    public void AHomeRequestWhileHomeIsUpKeepsItsBannerAndLoadsNoScene()
    {
        using var game = new AdGame();
        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(2);
        var banner = game.Stage.Banner;
        Assert.NotNull(banner);
        var changes = game.Flow.SceneChanges.Count;

        // The lobby login that finishes on the home screen asks for home again.
        game.Flow.Manager.LoadGameStart();
        game.Seconds(2);

        Assert.Same(banner, game.Stage.Banner);
        Assert.Equal(changes, game.Flow.SceneChanges.Count);
        Assert.False(game.Flow.Manager.IsChanging);
    }
}
