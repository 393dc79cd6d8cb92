/*
 * Checks the tutorial caption: the line each moment shows, its slide between hiddenPosition and
 * finalPosition, and which captions leave by themselves. The test class is created anew for each
 * case, so the constructor gives each one a fresh banner on a canvas, and Dispose ends its world.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Tutorial;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public sealed class TutorialCaptionTests : IDisposable
{
    readonly TestWorld test = new();
    readonly TutorialIGC caption;

    public TutorialCaptionTests()
    {
        var banner = TutorialCaption.Build();
        test.Scene.Add(new Node("Hud").With(new Canvas()).With(banner));
        // The added banner gets one frame before the tests read its position.
        test.World.Frame(0.02);
        caption = banner.Require<TutorialIGC>();
    }

    Vector2 At => caption.rect!.AnchoredPosition;

    /// <summary>
    /// Times add up from ShowIGC: at 1.5 seconds the caption has arrived, at 2.7 it is still shown,
    /// and at 5.7 those marked true are hidden again while the others stay in place.
    /// </summary>
    [Theory]
    [InlineData(TutorialState.Start, "Let's play as striker first.", false)]
    [InlineData(TutorialState.ThirdShoot, "Now try curving the swipe to curve the ball", false)]
    [InlineData(TutorialState.ShootOver, "Great Shot.", true)]
    [InlineData(TutorialState.ShootOverNeg, "Nice try", true)]
    [InlineData(TutorialState.KeeperSetup, "Let's play as goalkeeper.", true)]
    [InlineData(TutorialState.End, "Good Try! You're all set for the action.", false)]
    public void ACaptionSlidesDownWithItsLineAndSomeSlideAwayAfterThreeSeconds(TutorialState state, string line,
        bool leaves)
    {
        Assert.Equal(caption.hiddenPosition, At);
        caption.ShowIGC(state);
        test.Seconds(1.5, 1.0 / 60);
        Assert.Equal((line, caption.finalPosition), (caption.description!.Content, At));
        Assert.True(caption.Shown);
        test.Seconds(1.2, 1.0 / 60);
        Assert.True(caption.Shown, "a caption stays up its three seconds");
        test.Seconds(3, 1.0 / 60);
        Assert.Equal(leaves ? caption.hiddenPosition : caption.finalPosition, At);
    }

    [Theory]
    [InlineData(TutorialState.Save)]
    [InlineData(TutorialState.CameraSwap)]
    [InlineData(TutorialState.Idle)]
    public void TheOtherMomentsShowNothing(TutorialState state)
    {
        caption.ShowIGC(state);
        test.Seconds(1.5, 1.0 / 60);
        Assert.Equal(("", caption.hiddenPosition), (caption.description!.Content, At));
    }

    [Fact]
    public void HidingStopsTheSlideAndPutsTheCaptionAwayAtOnce()
    {
        caption.ShowIGC(TutorialState.KeeperSaveInfo);
        // At 0.2 seconds the slide is still under way. The check a second after hiding shows that
        // the slide was really stopped and does not carry the caption back down.
        test.Seconds(0.2, 1.0 / 60);
        caption.HideIGC();
        Assert.Equal(caption.hiddenPosition, At);
        test.Seconds(1, 1.0 / 60);
        Assert.Equal(caption.hiddenPosition, At);
    }

    public void Dispose() => test.Dispose();
}
