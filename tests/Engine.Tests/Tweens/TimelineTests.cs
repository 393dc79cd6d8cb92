/*
 * Checks that a TimelinePlayer drives its tracks, fires markers, and ends as its wrap mode says.
 * Setup builds a screen node that carries a Receiver and the player, with a card below it, and
 * returns them with their world. A test plays or seeks, runs frames of 0.1 seconds, and then reads
 * the card, the position and the calls the Receiver logged.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Tests.Engine.Tweening;

public class TimelineTests
{
    sealed class Receiver : Component
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// Markers reach the receiver by these names, so they must match those in Setup. A null
        /// word is logged as a question mark.
        /// </summary>
        protected override void DeclareOperations(Operations operations) => operations
            .Add("StartTimer", () => Calls.Add("timer"))
            .Add<string>("Say", word => Calls.Add(word ?? "?"));
    }

    static (World World, TimelinePlayer Player, Receiver Receiver, Node Card) Setup(TimelineWrap wrap)
    {
        var world = new World { FailOnError = true };
        var root = world.CreateScene("t").Add(new Node("Screen"));
        var card = root.AddChild(new Node("Card"));
        // The card starts inactive, so both its switching on and its return to this state can be
        // seen.
        card.SetActive(false);
        var receiver = root.Add(new Receiver());
        // The card is active from 0.5 to 1.5, its scale is half the time in seconds, and markers
        // lie at 0, 1 and 1.8.
        var asset = new TimelineAsset("found",
            new ActivationTrack("Card", (0.5, 1.5)),
            new CurveTrack("Card", Curve.Linear(0, 0, 2, 1), (n, v) => n.LocalScale = new Vector3(v)),
            new MarkerTrack("", new Marker(0, "Say", "go"), new Marker(1, "StartTimer"), new Marker(1.8, "Say", "end")))
        { Length = 2 };
        var player = root.Add(new TimelinePlayer { Asset = asset, Wrap = wrap });
        return (world, player, receiver, card);
    }

    static void Run(World world, double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += 0.1) world.Frame(0.1);
    }

    [Fact]
    public void PlayingDrivesTracksFiresMarkersOnceAndCompletes()
    {
        var (world, player, receiver, card) = Setup(TimelineWrap.None);
        using var _ = world;
        var completed = 0;
        player.Completed += _ => completed++;
        player.Play();
        Run(world, 0.6);
        Assert.True(card.ActiveSelf);
        Assert.Equal(0.3f, card.LocalScale.X, 3);
        Assert.Equal(["go"], receiver.Calls);
        // The total is now 1.1, just past the marker at 1; the next run goes past the length of 2.
        Run(world, 0.5);
        Assert.Equal(["go", "timer"], receiver.Calls);
        Run(world, 1.5);
        Assert.Equal(["go", "timer", "end"], receiver.Calls);
        Assert.Equal(1, completed);
        Assert.False(player.IsPlaying);
        // Stopping at the end puts the card back as it was before the timeline.
        Assert.False(card.ActiveSelf);
        Assert.Equal(0, player.Position);
    }

    [Fact]
    public void SeekingSkipsMarkersUnlessAskedAndLoopsFireAgain()
    {
        var (world, player, receiver, card) = Setup(TimelineWrap.Loop);
        using var _ = world;
        // Seeking applies the tracks, so the card is on at 1.2, but the markers passed at 0 and 1
        // stay silent.
        player.Seek(1.2);
        Assert.True(card.ActiveSelf);
        Assert.Empty(receiver.Calls);
        // From 1.2 to 1.9 only the marker at 1.8 is crossed.
        player.Seek(1.9, fireMarkers: true);
        Assert.Equal(["end"], receiver.Calls);
        player.Play();
        // 1.9 + 0.3 = 2.2 wraps to 0.2 and passes the marker at 0 once more.
        Run(world, 0.3);
        Assert.Equal(["end", "go"], receiver.Calls);
        Assert.Equal(0.2, player.Position, 3);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void HoldStaysOnTheLastFrameAndPauseFreezes()
    {
        var (world, player, _, card) = Setup(TimelineWrap.Hold);
        using var __ = world;
        player.Play();
        Run(world, 0.3);
        player.Pause();
        // A paused second must not move the position from 0.3.
        Run(world, 1);
        Assert.Equal(0.3, player.Position, 3);
        player.Resume();
        Run(world, 3);
        // Hold stops exactly at the length and keeps the last scale, where None goes back to 0.
        Assert.Equal(2, player.Position);
        Assert.Equal(1f, card.LocalScale.X);
        Assert.False(player.IsPlaying);
    }
}
