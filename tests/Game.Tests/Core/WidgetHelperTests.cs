/*
 * Checks the helpers and small widgets of the interface: click listeners, rectangle edges, the
 * download progress label, the attribute bar with its upgrade pulse, and the voting panel. The
 * first two work on bare objects; the others put a widget into a TestWorld, drive it by its
 * methods, frames or button presses, and read the resulting nodes, images and text. Sprites and
 * Pages stand in for the services that would look up pictures and open web pages, and are
 * registered before the widget that uses them is added.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Services;
using Penalty.Tests.Game.Support;
using SkiaSharp;

namespace Penalty.Tests.Game.Core;

public class WidgetHelperTests
{
    [Fact]
    public void AButtonKeepsOneCodeListenerAndItsAuthoredOnes()
    {
        var heard = new List<string>();
        var click = new UiEvent();
        click.AddAuthored(() => heard.Add("authored"));
        click.AddSingleEvent(() => heard.Add("first"));
        // This takes the place of "first" instead of joining it. The authored listener is held
        // apart from the one set by code, so it survives and is heard before it.
        click.AddSingleEvent(() => heard.Add("second"));

        click.Invoke();

        Assert.Equal(["authored", "second"], heard);
    }

    [Fact]
    public void EdgesAreSetInwardFromTheAnchorsAndLeaveTheOthers()
    {
        // The pivot is off centre and differs between x and y, so offset arithmetic that assumes
        // the middle or mixes the axes gives wrong numbers.
        var rect = new UiRect { Pivot = new Vector2(0.25f, 0.75f), AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        rect.SetOffsetMin(new Vector2(10, 20));
        rect.SetOffsetMax(new Vector2(-30, -40));
        Assert.Equal((new Vector2(10, 20), new Vector2(-30, -40)), (rect.OffsetMin(), rect.OffsetMax()));

        // Edge setters take a distance inward: left 5 is stored as +5 in the minimum, but top 7 as
        // -7 in the maximum. Each changes one component, so 20 and -30 stay as they were.
        rect.SetLeft(5);
        rect.SetTop(7);

        Assert.Equal(new Vector2(5, 20), rect.OffsetMin());
        Assert.Equal(new Vector2(-30, -7), rect.OffsetMax());
        rect.SetRight(1);
        rect.SetBottom(2);
        Assert.Equal((new Vector2(5, 2), new Vector2(-1, -7)), (rect.OffsetMin(), rect.OffsetMax()));
    }

    [Theory]
    [InlineData(0.456f, 0, "45.6%")]
    [InlineData(0.456f, 12, "45.6% - 12MB")]
    [InlineData(1f, 0, "100.0%")]
    public void TheProgressLabelShowsOneDecimalAndTheSizeWhenKnown(float progress, int megabytes, string label)
    {
        using var test = new TestWorld();
        var (fill, text) = (new Image(), new Text());
        var bar = test.Add(new ProgressBar { slider = fill, percentLabel = text });
        // The size is given before the progress, so that the label read below was written with
        // both known. A size of 0 leaves the megabytes out.
        bar.TotalDownloadSizeInMB = megabytes;
        bar.PercentComplete = progress;
        Assert.Equal(label, text.Content);
        Assert.Equal(progress, fill.FillAmount);
    }

    sealed class Sprites : ISpriteLookup
    {
        /// <summary>
        /// Each name gets a blank picture that carries it, so a test can tell from a block's sprite
        /// which one the bar asked for.
        /// </summary>
        public Sprite? FindSprite(string name) =>
            Sprite.FromSvg("<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'/>", name: name);
    }

    [Theory]
    [InlineData(10, 3, 2, "PPPBB.....")]
    [InlineData(4, 4, 0, "PPPP")]
    [InlineData(1, 0, 1, "B")]
    [InlineData(0, 0, 0, "")]
    public void TheAttributeBarColoursThePlayersShareThenTheBalls(int total, int player, int ball, string shares)
    {
        using var test = new TestWorld();
        test.World.SetService<ISpriteLookup>(new Sprites());
        var canvas = test.Add(new Canvas());
        var bar = new Node("bar").Add(new AttributeBarFill());
        bar.Node.Add(new UiRect { SizeDelta = new Vector2(400, 20) });
        canvas.Node.AddChild(bar.Node);
        // A bar of three blocks is drawn first, so blocks left over from an earlier call would
        // show up in the next one, most plainly when the total is 0.
        bar.ShowBar(3, 1, 1);

        bar.ShowBar(total, player, ball);

        var blocks = bar.Node.Children.Select(c => c.Get<Image>()!).ToList();
        var ballColour = new SKColor(184, 249, 13);
        // Each block becomes a letter by its colour, P for the player, B for the ball and a dot
        // for the rest, so 10, 3, 2 reads PPPBB and five dots.
        Assert.Equal(shares, string.Concat(blocks.Select(b =>
            b.Color == new SKColor(255, 148, 18) ? 'P' : b.Color == ballColour ? 'B' : '.')));
        // An empty bar has no first or last block to look at.
        if (total == 0) return;
        Assert.EndsWith("attribute_round_left", blocks[0].Sprite!.Name);
        // A single block is checked for the left end only, as the first block and the last are
        // then the same.
        if (total > 1) Assert.EndsWith("attribute_round_right", blocks[^1].Sprite!.Name);
        // Blocks share the width left after gaps of 2: ten blocks have nine gaps, so each is (400
        // - 18) / 10 = 38.2 wide.
        Assert.Equal((400 - 2f * (total - 1)) / total, bar.BarSize.X, 3);
    }

    /// <summary>
    /// The pulsing index is player plus ball, here 1 + 2 = 3, the first block that neither has
    /// filled. A full bar, 2 + 1 of 3, has none, written as -1.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 2, 3)]
    [InlineData(3, 2, 1, -1)]
    public void AnUpgradePulsesTheNextEmptyBlockTowardsLimeAndAFullBarNone(int total, int player, int ball, int pulsing)
    {
        using var test = new TestWorld();
        test.World.SetService<ISpriteLookup>(new Sprites());
        var canvas = test.Add(new Canvas());
        var bar = new Node("bar").Add(new AttributeBarFill());
        bar.Node.Add(new UiRect { SizeDelta = new Vector2(400, 20) });
        canvas.Node.AddChild(bar.Node);
        bar.ShowBar(total, player, ball);

        bar.ShowUpgrade();
        test.Seconds(1);

        var bouncing = bar.Node.Children.Select((c, i) => (i, c.Get<ColourBounce>())).Where(b => b.Item2 != null);
        if (pulsing < 0)
        {
            Assert.Empty(bouncing);
            return;
        }
        var (index, bounce) = Assert.Single(bouncing);
        Assert.Equal(pulsing, index);
        Assert.True(bounce!.animate);
        // After a second the block must have left translucent white, which shows that the bounce
        // really changes the image.
        Assert.NotEqual(new SKColor(255, 255, 255, 77), bar.Node.Children[pulsing].Get<Image>()!.Color);
    }

    sealed class Pages : IWebPage
    {
        /// <summary>
        /// Addresses are recorded instead of opened, and Open answers true as if the page had
        /// appeared.
        /// </summary>
        public readonly List<string> Opened = [];

        public bool Open(string address)
        {
            Opened.Add(address);
            return true;
        }
    }

    [Fact]
    public void VotingOpensTheStorePageAndClosingHidesThePanel()
    {
        using var test = new TestWorld();
        var pages = new Pages();
        test.World.SetService<IWebPage>(pages);
        var vote = new Node("vote").Add(new Button());
        var close = new Node("close").Add(new Button());
        var panel = test.Add(new VoteForUs { voteButton = vote, closeButton = close });
        panel.Node.With(vote.Node, close.Node);
        test.World.Frame(0.02);

        vote.Press();
        Assert.Equal([panel.votePageAddress], pages.Opened);
        // Voting leaves the panel open; only the close button hides it.
        Assert.True(panel.Node.ActiveSelf);
        close.Press();
        Assert.False(panel.Node.ActiveSelf);
    }
}
