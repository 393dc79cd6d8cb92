using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net.Lobby;
using Penalty.Tests.Game.Audio;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using SkiaSharp;

namespace Penalty.Tests.Game.Economy;

/// <summary>The wheel screen around the disc's motion: what the spin does to the music and the way out, and where
/// a wheel's spin is said to come from.</summary>
public sealed class SpinWheelScreenTests : IDisposable
{
    static readonly List<SpinObject> Rewards =
        [.. Enumerable.Range(1, 8).Select(i => (SpinObject)new CurrencyReward(i * 100, i % 2, i % 3))];

    public void Dispose()
    {
        DataManager.UIData.isSeasonRewardSpin = false;
        DataManager.UIData.IsFreeRewardSpin = false;
        DataManager.UIData.firebaseRewardType = SpinWheelRewardClaim.FirebaseRewardType.bag;
        DataManager.UIData.spinRewardState = SpinWheelRewardClaim.RewardState.PreviousUnclaimedReward;
        DataManager.UIData.playerDetails = new UserDetails();
        SpinWheelScreen.FreeWheelWaiting = false;
        FlowGame.DrainPopupQueue();
    }

    static (Node Screen, SpinWheelAnimation Spin, SpinWheelCanvasManager Canvas) Wheel(KitFixture kit)
    {
        var screen = kit.Screen.AddChild(SpinWheelLayout.Build(out var manager, out var spin, out var canvas));
        manager.Build(Rewards, 5);
        spin.Prepare(5);
        kit.Step();
        return (screen, spin, canvas);
    }

    [Fact]
    public void A_spin_dips_the_music_to_a_tenth_and_greys_the_way_out_until_the_claim_brings_the_music_back()
    {
        using var kit = new KitFixture();
        using var folder = new TempFolder();
        kit.World.FailOnError = false; // the spin's start goes out with no lobby to send it to
        var music = AudioManagerFixture.Set(AudioConstants.BACKGROUND_MUSIC, loop: true, seconds: [30]);
        var audio = kit.Scene.Add(new Node("Audio")).Add(new AudioManager
        {
            Loader = new AudioManagerFixture.TestLoader(),
            Settings = new Settings(folder.Path),
            StaticSounds = [music],
        });
        kit.Step();
        audio.PlayStatic(AudioConstants.BACKGROUND_MUSIC);
        var source = audio.BackgroundMusic!;
        var full = source.Volume;
        var (screen, spin, canvas) = Wheel(kit);
        var backColour = spin.backIcon!.Color;

        spin.Spin();
        Assert.Equal(SpinWheelAnimation.MusicFade, SecondsUntil(kit, () => source.Volume <= SpinWheelAnimation.MusicDown + 1e-3),
            1);
        Assert.Equal(SpinWheelAnimation.MusicDown, source.Volume, 3);
        Assert.NotEqual(backColour, spin.backIcon.Color);
        Assert.True(spin.backIcon.Color.Red < 100 && spin.backIcon.Color.Alpha == 255);
        canvas.BackButtonFunction();
        Assert.True(screen.IsAlive);

        for (var t = 0.0; t < 30 && !spin.IsSettled; t += KitFixture.Frame) kit.Step();
        Assert.True(spin.IsSettled);
        Assert.Equal(SpinWheelAnimation.MusicDown, source.Volume, 3);
        // The music comes back with the claim, once the flap has opened.
        SecondsUntil(kit, () => spin.IsFlapOpen);
        Assert.True(spin.IsFlapOpen);
        Assert.Equal(RewardCardSound.MusicBack, SecondsUntil(kit, () => source.Volume >= full - 1e-3), 1);
    }

    /// <summary>Game seconds until <paramref name="condition"/> holds, at most five.</summary>
    static double SecondsUntil(KitFixture kit, Func<bool> condition)
    {
        var t = 0.0;
        for (; t < 5 && !condition(); t += KitFixture.Frame) kit.Step();
        return t;
    }

    /// <summary>Each source sets both flags, so a flag left from the last spin never goes with the next.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_wheel_says_where_its_spin_comes_from_whatever_the_last_spin_was(bool season, bool free)
    {
        using var kit = new KitFixture();
        kit.World.FailOnError = false;
        var wheel = new SpinWheelList(Rewards, 2);
        foreach (var (lastSeason, lastFree) in new[] { (true, false), (false, true), (true, true) })
        {
            (DataManager.UIData.isSeasonRewardSpin, DataManager.UIData.IsFreeRewardSpin) = (lastSeason, lastFree);
            RewardReplies.ShowWheel(wheel, seasonSpin: season, freeRewardSpin: free);
            Assert.Equal((season, free), (DataManager.UIData.isSeasonRewardSpin, DataManager.UIData.IsFreeRewardSpin));
        }
    }

    [Fact]
    public void A_free_rewards_wheel_left_before_it_turns_leaves_the_home_button_ready_for_it()
    {
        using var kit = new KitFixture();
        kit.World.FailOnError = false;
        DataManager.UIData.playerDetails = new UserDetails
        {
            totalMatchPlayed = 3,
            timerForSpinList = DateTimeOffset.UtcNow.AddHours(2).ToUnixTimeMilliseconds(),
        };
        DataManager.UIData.IsFreeRewardSpin = true;
        var (screen, _, canvas) = Wheel(kit);

        canvas.BackButtonFunction();
        kit.Step();
        Assert.False(screen.IsAlive);
        kit.Screen.AddChild(SpinWheelButtonLayout.Build(out var button));
        kit.Step(2);

        Assert.True(button.isReadyToSpin);
        Assert.True(button.spinNowLabel.ActiveSelf);
        // Its tap asks for a wheel; the server answers with the free reward's, marked as such.
        button.SpinButtonFunction();
        Assert.False(button.spinPanelOpenButton.Interactable);
        RequestHandlerManager.ResponseReceived(SpinList.MarkFreeReward(SpinList.Reply(Rewards, 5)),
            SpinList.Exchange.Name);
        Assert.Equal((false, true), (DataManager.UIData.isSeasonRewardSpin, DataManager.UIData.IsFreeRewardSpin));
        Assert.Equal(5, DataManager.UIData.spinRewardFinalIndex);

        // Once a timed wheel is all the server has, the button counts down again.
        RequestHandlerManager.ResponseReceived(SpinList.Refused(), SpinList.Exchange.Name);
        Assert.False(SpinWheelScreen.FreeWheelWaiting);
        Assert.False(button.isReadyToSpin);
    }

    [Fact]
    public void The_logins_own_ask_only_readies_the_button_for_a_free_wheel_unless_a_tap_waits_for_its_answer()
    {
        using var kit = new KitFixture();
        kit.World.FailOnError = false; // the asks go out with no lobby to send them to
        DataManager.UIData.playerDetails = new UserDetails
        {
            totalMatchPlayed = 3,
            timerForSpinList = DateTimeOffset.UtcNow.AddHours(2).ToUnixTimeMilliseconds(),
        };
        DataManager.UIData.spinRewards = null;
        kit.Screen.AddChild(SpinWheelButtonLayout.Build(out var button));
        kit.Step(2);
        Assert.False(button.isReadyToSpin);
        void Answer(bool free, int winning) => RequestHandlerManager.ResponseReceived(
            free ? SpinList.MarkFreeReward(SpinList.Reply(Rewards, winning)) : SpinList.Reply(Rewards, winning),
            SpinList.Exchange.Name);

        // A wheel that is not a free reward's is neither stored nor opened, and the button still counts down.
        SpinWheelScreen.AskWhetherAFreeWheelWaits();
        Answer(free: false, 3);
        Assert.Null(DataManager.UIData.spinRewards);
        Assert.False(button.isReadyToSpin);
        // A free reward's readies the button, still storing nothing; only the next answer is the ask's.
        SpinWheelScreen.AskWhetherAFreeWheelWaits();
        Answer(free: true, 4);
        Assert.Null(DataManager.UIData.spinRewards);
        Assert.True(button.isReadyToSpin);
        Answer(free: true, 4);
        Assert.Equal(4, DataManager.UIData.spinRewardFinalIndex);

        // The button tapped before the ask's answer came: that answer is the tap's wheel.
        DataManager.UIData.spinRewards = null;
        button.Refresh();
        SpinWheelScreen.AskWhetherAFreeWheelWaits();
        button.SpinButtonFunction();
        Answer(free: true, 6);
        Assert.Equal((6, true), (DataManager.UIData.spinRewardFinalIndex, DataManager.UIData.IsFreeRewardSpin));
    }

    [Fact]
    public void A_reward_whose_values_name_no_picture_gets_the_default_one()
    {
        Assert.Equal(NonRetina.coinLarge, SpinRewardArt.Picture(new CurrencyReward(100, 0, 2)));
        Assert.Equal(NonRetina.bags[2], SpinRewardArt.Picture(new BagReward("PRO", 1)));
        SpinObject[] unknown = [new CurrencyReward(100, 2, 0), new CurrencyReward(100, 1, 3), new BagReward("GOLD", 1),
            new BagReward(null, 1), new ItemReward("Shirt", "")];
        Assert.All(unknown, r => Assert.Equal(SpinRewardArt.Default, SpinRewardArt.Picture(r)));
    }

    [Fact]
    public void With_the_device_clock_ahead_a_tap_that_finds_no_wheel_counts_down_what_the_server_says_is_left()
    {
        using var kit = new KitFixture();
        kit.World.FailOnError = false; // the tap's ask goes out with no lobby to send it to
        // The device's clock runs a day ahead, so the server's next spin time looks past.
        DataManager.UIData.playerDetails = new UserDetails
        {
            totalMatchPlayed = 3,
            timerForSpinList = DateTimeOffset.UtcNow.AddHours(-1).ToUnixTimeMilliseconds(),
        };
        kit.Screen.AddChild(SpinWheelButtonLayout.Build(out var button));
        kit.Step(2);
        Assert.True(button.isReadyToSpin);

        button.SpinButtonFunction();
        RequestHandlerManager.ResponseReceived(SpinList.Refused((long)TimeSpan.FromHours(3).TotalMilliseconds),
            SpinList.Exchange.Name);

        Assert.False(button.isReadyToSpin);
        Assert.InRange(button.timeLeft.TotalMinutes, 179, 180);
        Assert.True(button.spinTimeLeftPopUp.ActiveSelf);
        Assert.True(button.spinPanelOpenButton.Interactable);
    }
}
