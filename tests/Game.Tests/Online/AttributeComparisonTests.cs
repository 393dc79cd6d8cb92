using Penalty.Engine;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Online;

public sealed class AttributeComparisonTests
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2.5f)]
    public void EachAttributeComparesTheTwoSumsAndTheGameEndShowsThemLarger(bool gameEnd, float scale)
    {
        using var test = new TestWorld();
        var manager = test.Add(new AttributeManagerMatchMaking());
        // The levels, then the ball's power, accuracy and curve: power 3 + 2 against 4, accuracy level for level,
        // curve 1 against 6, goalkeeping 5 against 0.
        var player = AttributeRow.From([3, 4, 1, 5, 2, 0, 0]);
        var opponent = AttributeRow.From([4, 4, 6, 0, 0, 0, 0]);
        if (gameEnd) manager.GameEndAttributeScreen(player, opponent);
        else manager.OnOpponentFound(player, opponent);

        var rows = manager.Node.Children.Select(c => c.Require<AttributeMatchMaking>()).ToArray();
        Assert.Equal(AttributeRow.Rows, rows.Length);
        Assert.All(rows, r => Assert.Equal(scale, r.Node.LocalScale.X));
        Assert.Equal(["5", "4", "1", "5"], rows.Select(r => r._playerStats.Value.Content));
        Assert.Equal(["4", "4", "6", "0"], rows.Select(r => r._opponentStats.Value.Content));
        // The better side's arrow shows; a tie leaves both as they were.
        bool Up(Node arrow) => arrow.Children[0].ActiveSelf;
        Assert.Equal((true, false), (Up(rows[0]._playerArrow), Up(rows[0]._opponentArrow)));
        Assert.Equal((false, true), (Up(rows[2]._playerArrow), Up(rows[2]._opponentArrow)));
    }
}
