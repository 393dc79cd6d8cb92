/*
 * Runs SequenceAnimation.StartTimer on a hand-built matchmaking screen, records the label and the
 * ring's fill frame by frame, and checks that the match scene is active at the end.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Ui;

public class MatchStartTimerTests
{
    [Fact]
    public void TheTimerShowsOneWhileItsRingEmptiesThenLoadsTheMatch()
    {
        using var home = new HomeGame();
        var fill = new Image { Type = ImageType.Filled, FillAmount = 0 };
        var text = new Text();
        Node Box(params Node[] children) => new Node("Box").With(children);
        var timer = new Node("Timer").With(text).With(Box(new Node("Ring").With(fill)));
        // StartTimer is handed neither label nor ring, so their places in the tree matter: the
        // timer is the fourth child of the screen's second box.
        var screen = new Node("Matchmaking").With(Box(), Box(Box(), Box(), Box(), timer));
        home.World.ActiveScene!.Add(screen);
        var sequence = screen.Add(new SequenceAnimation());

        sequence.StartTimer();
        List<(string, float)> frames = [];
        for (var i = 0; i < 22; i++)
        {
            home.Frames(1);
            frames.Add((text.Content, fill.FillAmount));
        }
        Assert.All(frames, f => Assert.Equal("MATCH STARTS IN 1", f.Item1));
        Assert.Equal(1, frames[0].Item2);
        Assert.InRange(frames[^3].Item2, 0, 0.1);
        // The ring is nearly empty two frames earlier and exactly empty here.
        Assert.Equal(0, frames[^1].Item2);
        Assert.Equal(GameSceneManager.Scenes.GAME_PLAY, home.Flow.Manager.ActiveScene);
    }
}
