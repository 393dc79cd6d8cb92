/*
 * Checks the practice home screen and the ways out of it, mostly by building the screen alone on a
 * ScreenStage. The player's details and picture are static in DataManager.UIData and the level
 * comes from the stage's settings, so tests set what they need before the screen is built.
 * Animations and periodic looks are then played by advancing the stage's time; the last test runs
 * a whole HomeGame instead.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Practice;

public class PracticeHomeTests
{
    /// <summary>
    /// The strip spans two levels either side of the stored one and is cut off at 1: level 1 gives
    /// 1 to 3, level 2 gives 1 to 4, and level 40 all five.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1, 2, 3, 4 })]
    [InlineData(40, new[] { 38, 39, 40, 41, 42 })]
    public void TheLevelStripShowsTheLevelsAroundTheNextOne(int level, int[] shown)
    {
        using var stage = new ScreenStage();
        stage.Settings.SetInt(FSPreferanceManager.DisplayLevelString, level);
        UI.playerDetails = new() { userName = "Striker_7", medalsCount = 23 };
        UI.previousPlayerDetails = UI.playerDetails;
        var home = stage.Add(Kit.Screen("Home", PracticeHome.Build(out _)));
        stage.Step();
        var strip = home.GetInChildren<LevelDisplayManager>()!;
        Assert.Equal(shown, strip.ShownNumbers());
        Assert.Equal("23", home.GetInChildren<StarHome>()!.medalsCount.Content);
        Assert.Equal($"LEVEL {level}", home.GetInChildren<PlayButtonPracticeWithLevel>()!.levelText!.Content);
    }

    /// <summary>
    /// Here the window is cut at the top by maxLevel: 32 keeps only the two below it, 31 has room
    /// for one above, and 20 is untouched.
    /// </summary>
    [Theory]
    [InlineData(32, new[] { 30, 31, 32 })]
    [InlineData(31, new[] { 29, 30, 31, 32 })]
    [InlineData(20, new[] { 18, 19, 20, 21, 22 })]
    public void NearTheLastLevelTheStripOffersNothingPastIt(int level, int[] shown)
    {
        using var stage = new ScreenStage();
        stage.Settings.SetInt(FSPreferanceManager.DisplayLevelString, level);
        UI.playerDetails = new() { userName = "Striker_7" };
        UI.previousPlayerDetails = UI.playerDetails;
        var home = stage.Add(Kit.Screen("Home", PracticeHome.Build(out _)));
        stage.Step();
        var strip = home.GetInChildren<LevelDisplayManager>()!;
        Assert.Equal(32, strip.maxLevel);
        // The strip as first built can go past 32, as level 40 shows above, so the cap has to be
        // asked for.
        strip.SetupLevelsForMax();
        Assert.Equal(shown, strip.ShownNumbers());
    }

    [Fact]
    public void TheHomeGrowsInEachTimeItIsShown()
    {
        using var stage = new ScreenStage();
        UI.playerDetails = new() { userName = "Striker_7" };
        var home = stage.Add(Kit.Screen("Home", PracticeHome.Build(out _)));
        var content = home.Find("Content")!;
        for (var show = 0; show < 2; show++)
        {
            stage.Step();
            Assert.InRange(content.LocalScale.X, 0.9f, 0.99f);
            stage.Seconds(0.5f);
            Assert.Equal(1, content.LocalScale.X);
            home.SetActive(false);
            stage.Step();
            home.SetActive(true);
        }
    }

    [Fact]
    public void AProfilePictureThatArrivesLateShowsAtTheNextLook()
    {
        using var stage = new ScreenStage();
        UI.playerProfile = null;
        UI.playerDetails = new() { userName = "Striker_7" };
        var home = stage.Add(Kit.Screen("Home", PracticeHome.Build(out _)));
        stage.Step();
        var holder = home.GetInChildren<FSUserHolder>()!;
        Assert.Equal("Striker_7", holder.userNameField!.Content);
        stage.Seconds(3);
        UI.playerProfile = Art.Sprite(FSProfileImages.Profile(4))!;
        var silhouette = holder.userImage!.Sprite;
        // The holder looks again about every 3 s: with the picture set at 3 s, nothing changes by
        // 5.9 s and the new face is there by 6.1 s.
        stage.Seconds(2.9f);
        Assert.Same(silhouette, holder.userImage.Sprite);
        stage.Seconds(0.2f);
        Assert.NotSame(silhouette, holder.userImage.Sprite);
        // The picture is static and would otherwise carry over into later tests.
        UI.playerProfile = null;
    }

    /// <summary>
    /// From 1 the scale climbs to 1.2 in 0.2 s and is back at 1 after 0.4 s. When the start already
    /// equals the amount there is no room to move, so it stays at 1.2.
    /// </summary>
    [Theory]
    [InlineData(1, 1.2f, 0.1f, 1.1f)]
    [InlineData(1, 1.2f, 0.2f, 1.2f)]
    [InlineData(1, 1.2f, 0.4f, 1)]
    [InlineData(1.2f, 1.2f, 0.3f, 1.2f)]
    public void TheHomeShineBreathesUpToItsScaleAmount(float start, float amount, float seconds, float scale)
    {
        var shine = new ShineEffectAnimator { scaleAmount = amount, originalScale = new(start) };
        Assert.Equal(scale, shine.ScaleAt(seconds), 3);
    }

    [Fact]
    public void TheStylesTestHookShowsTheShirtAndItsWayHomeClosesIt()
    {
        using var stage = new ScreenStage();
        stage.Add(RewardPopUpManager.Create());
        stage.Step();
        var popup = FSMyStyles.RewardPopupTesting();
        Assert.NotNull(popup);
        Assert.Contains("SHIRT", popup.rewardNameText.Content);
        popup.ClosePopup();
        stage.Seconds(3);
        Assert.False(DependencyManager.instance!.IsOpen);
    }

    [Fact]
    public void TheStylesButtonLeavesThePracticeHomeForTheStylesScreen()
    {
        using var home = new Penalty.Tests.Game.Ui.HomeGame();
        var registry = GameStartDependencyManager.Instance!;
        home.World.Find<FSMyStyles>()!.Node.Require<Button>().OnClick.Invoke();
        // Real time is measured because frames can run faster than the load; the ten-second limit
        // turns a stuck load into a failed assertion instead of a hang.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // The screen loads in the background.
        while (registry.SubPanel!.Children.Count == 0 && patience.Elapsed < TimeSpan.FromSeconds(10)) home.Frames(1);
        home.Frames(3);
        Assert.False(registry.starHome!.ActiveSelf);
        Assert.False(registry.TopPanel!.Node.ActiveSelf);
        Assert.NotNull(Assert.Single(registry.SubPanel!.Children).GetInChildren<Penalty.Game.Customisation.StylesManager>());
    }
}
