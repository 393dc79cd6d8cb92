using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Practice;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Services.Ads;

namespace Penalty.Tests.Game.Ui;

public class HomeStageTests
{
    /// <summary>The home scene stands the player's own footballer, in the body and kit he chose, behind the
    /// practice home and the home tab; a tab that hides him shows its picture and draws no 3D at all.</summary>
    [Fact]
    public void TheHomeShowsThePlayersDressedFootballerAndTheTabsThatHideHimShowAPicture()
    {
        var account = DataManager.UIData.playerDetails =
            new UserRepository(new Random(4), TimeProvider.System).CreateFirstUser("homeplayer1");
        account.selectedKitType = 1;
        try
        {
            using var home = new HomeGame();
            var registry = GameStartDependencyManager.Instance!;
            var striker = registry.Striker!;
            var keeper = registry.Keeper!;
            Texture? Worn(Node character, BodySlot slot) =>
                character.Require<CharacterBodies>().Shown.Skin.Materials[(int)slot].BaseMap;
            void Dressed(Node character, BodySlot slot, string? id)
            {
                var deadline = DateTime.UtcNow.AddSeconds(30);
                while (!(character.Require<CharacterModifier>().canProcess && Worn(character, slot) == Wardrobe.KitTexture(id!)))
                {
                    Assert.True(DateTime.UtcNow < deadline, $"{character.Name} never wore {id}");
                    home.Frames(1);
                }
            }
            var kit = account.femaleStriker!;
            Dressed(striker, BodySlot.Shirt, kit.shirt!.selectedId);
            Assert.True(striker.ActiveInHierarchy);
            Assert.False(keeper.ActiveSelf);
            Assert.Equal(BodyKind.Female, striker.Require<CharacterBodies>().Shown.Kind);
            Assert.Same(Wardrobe.SkinTexture(kit.model!.selectedId!), Worn(striker, BodySlot.Skin));

            var backgrounds = registry.BackgroundManager!;
            var camera = backgrounds._cam!;
            Assert.True(camera.Enabled);
            Assert.False(backgrounds.bg!.Enabled);
            home.Shell.SetTab(Tabs.FRIENDS);
            Assert.False(camera.Enabled);
            Assert.True(backgrounds.bg.Enabled);
            Assert.False(striker.ActiveSelf);
            home.Shell.SetTab(Tabs.HOME);
            Assert.True(camera.Enabled);
            Assert.False(backgrounds.bg.Enabled);
            Assert.True(striker.ActiveSelf);

            // A panel's own picture hides the characters the same way.
            backgrounds.SetPanelBG(NonRetina.shopBg);
            Assert.False(camera.Enabled);
            Assert.True(backgrounds.bg.Enabled);
            Assert.Same(CatalogAssets.Load<Sprite>(NonRetina.shopBg), backgrounds.bg.Sprite);
            // The practice home, shown on leaving a customise page that put its own picture up, shows them again.
            home.Shell.ShowStarHome(true);
            Assert.True(camera.Enabled);
            Assert.False(backgrounds.bg.Enabled);
            home.Shell.SetTab(Tabs.HOME);

            // An image that takes its sprite from the scene's atlas finds the home screen's.
            var name = AtlasManager.HomeAtlasSprites.leftBottomButton;
            var icon = backgrounds.Node.Scene!.Add(new Node("atlas icon"));
            var image = icon.Add(new Image());
            icon.Add(new AtlasManager { SpriteName = name });
            Assert.NotNull(image.Sprite);
            Assert.Same(AtlasManager.GetHomeSprite(name), image.Sprite);

            // The keeper takes the striker's place with the player's gloves on.
            registry.SetKeeper(true);
            Dressed(keeper, BodySlot.Gloves, kit.gloves!.selectedId);
            Assert.False(striker.ActiveSelf);
            Assert.Null(Worn(striker, BodySlot.Gloves));
        }
        finally
        {
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }

    /// <summary>The ball in the preview's hand belongs to the customise tab: back from a sub-screen on the
    /// practice home, the footballer holds none, for the ball he held may no longer be the one equipped.</summary>
    [Fact]
    public void BackFromMyStylesThePracticeHomesFootballerHoldsNoBall()
    {
        DataManager.UIData.playerDetails =
            new UserRepository(new Random(4), TimeProvider.System).CreateFirstUser("homeplayer2");
        try
        {
            using var home = new HomeGame();
            var striker = GameStartDependencyManager.Instance!.Striker!;
            static int Count(Node node) => (node.Name == "HeldBall" && node.ActiveInHierarchy ? 1 : 0)
                + node.Children.Sum(Count);
            int Held() => Count(striker);
            home.Shell.ShowCustomise();
            home.Until(() => home.World.Find<CustomisationManager>() is { Node.ActiveInHierarchy: true }, "the customise tab");
            home.Frames(5);
            Assert.Equal(1, Held());

            CustomisationManager.SwitchToCustomisationSubScreens(UIConstants.CustomScreens.MY_STYLES);
            home.Until(() => home.World.Find<CustomiseTopPanel>() is not null, "My Styles");
            home.Frames(5);
            home.World.Find<CustomiseTopPanel>()!.SubPanelBackButtonPressed();
            home.Frames(5);

            Assert.True(GameStartDependencyManager.Instance!.starHome!.ActiveInHierarchy);
            Assert.Equal(0, Held());
        }
        finally
        {
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }

    /// <summary>On the practice home the level strip's badges and the play button stand beside the footballer,
    /// never over him: no leg from hip to toe nor arm from shoulder to fingers, as thick as a leg, falls inside
    /// one. A banner lifts the interface, and the footballer with it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePracticeHomesBadgesAndPlayButtonLeaveTheFootballersLimbsClear(bool banner)
    {
        DataManager.UIData.playerDetails = new UserDetails();
        using var home = new HomeGame();
        var registry = GameStartDependencyManager.Instance!;
        var camera = registry.BackgroundManager!._cam!;
        if (banner) LiftForBanner(home);
        // The tab camera glides to its pose.
        home.Frames(80);
        var legs = registry.Striker!.Require<CharacterBodies>().Shown.Rig;
        var practice = registry.starHome!;
        UiSystem.Of(home.World).LayoutAll();
        var covers = practice.GetAllInChildren<Panel>().Select(p => p.Node)
            .Where(n => n.Name is "Badge" or "Current" && n.ActiveInHierarchy)
            .Append(practice.GetAllInChildren<PlayButtonPracticeWithLevel>().Single().Node).ToList();
        Assert.True(covers.Count >= 3, "the strip shows no badges");
        const float LegRadius = 0.07f;
        var corners = new Vector2[4];
        string[][] limbs = [[Bones.UpperLeg, Bones.LowerLeg, Bones.Foot, Bones.Toes], [Bones.UpperArm, Bones.LowerArm,
            Bones.Hand, Bones.Middle]];
        foreach (var side in new[] { ".L", ".R" })
            foreach (var limb in limbs)
            {
                var chain = limb.Select(bone => bone + side).ToArray();
                for (var b = 0; b + 1 < chain.Length; b++)
                    for (var t = 0f; t <= 1; t += 0.25f)
                    {
                        var point = Vector3.Lerp(legs[chain[b]].Position, legs[chain[b + 1]].Position, t);
                        var at = Canvas(camera, point);
                        var radius = Vector2.Distance(at, Canvas(camera, point + camera.Node.Right * LegRadius));
                        foreach (var cover in covers)
                        {
                            var rect = cover.Rect();
                            rect.CanvasCorners(corners);
                            var (min, max) = (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
                            var near = Vector2.Clamp(at, min, max);
                            Assert.True(Vector2.Distance(near, at) > radius,
                                $"{cover.Name} stands over {chain[b]} at {at} (its box {min} to {max})");
                        }
                    }
            }
    }

    static Vector2 Canvas(Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewportPoint(world);
        return new Vector2(viewport.X, viewport.Y) * Screen.ReferenceSize;
    }

    /// <summary>On the home tab the footballer stands between the cards at the top and the tab bar at the bottom,
    /// his boots clear of the bar and his head clear of the free-coins card, with a banner under the bar or not,
    /// in a phone's window, a small phone's and a landscape one.</summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(360, 640, true)]
    [InlineData(900, 600, false)]
    [InlineData(900, 600, true)]
    public void TheHomeTabsFootballerStandsBetweenTheCardsAndTheTabBar(int width, int height, bool banner)
    {
        DataManager.UIData.playerDetails = new UserDetails();
        using var home = new HomeGame();
        home.World.Screen.Resize(width, height);
        home.Shell.ShowHome();
        home.Until(() => home.World.Find<FreeCoins>(includeInactive: true) != null, "the home tab's screen");
        if (banner) LiftForBanner(home);
        home.Frames(80);
        var f = Penalty.Testing.HomeFit.Measure(home.World);
        Assert.True(f.Boots > f.BarTop + 20, $"his boots at {f.Boots} touch the tab bar's top at {f.BarTop}");
        Assert.True(f.Head < f.CardBottom - 20, $"his head at {f.Head} reaches the free-coins card's bottom at {f.CardBottom}");
    }

    /// <summary>A phone's full-width banner over the picture's width, in window pixels, lifts the interface.
    /// </summary>
    static void LiftForBanner(HomeGame home)
    {
        var width = home.World.Screen.Letterbox.Area.Width;
        var height = HouseAdNetwork.AdaptiveBannerHeightDp(AdStage.PhoneWidthDp) * width / AdStage.PhoneWidthDp;
        home.World.Find<Penalty.Game.Core.SafeArea>()!.SetTransform(height);
    }
}
