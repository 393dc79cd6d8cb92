using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Match;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Core;

public class LoadingTipTests
{
    /// <summary>The tips are longer than a line of the loading screen: each must wrap inside its box, whole words
    /// and all lines shown, rather than run off the screen's sides.</summary>
    [Fact]
    public void EveryTipFitsItsBoxOnTheLoadingScreen()
    {
        using var game = new FlowGame();
        game.Settle();
        var tip = game.World.Find<HintDisplay>()!._textMesh;
        var library = new HintLibrary(null, new Random(1));
        var hints = new[] { library._basicControls, library._mistakes, library._strategy, library._attributes,
            library._ui }.SelectMany(list => list).Select(h => "Tip: " + h.GetDescription()).ToList();
        Assert.NotEmpty(hints);
        var box = tip.Rect.Rect;
        Assert.True(box.Width <= Screen.ReferenceSize.X, $"the tip's box is {box.Width} wide");
        foreach (var hint in hints)
        {
            tip.Content = hint;
            var laidOut = tip.Metrics;
            Assert.False(laidOut.IsClipped, $"\"{hint}\" is clipped");
            Assert.True(laidOut.Width <= box.Width && laidOut.Height <= box.Height,
                $"\"{hint}\" takes {laidOut.Width}x{laidOut.Height} of {box.Width}x{box.Height}");
        }
    }
}
