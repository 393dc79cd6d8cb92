/*
 * Checks the stadiums built from StadiumTable rows: the order of their child nodes, the sharing of
 * meshes and pictures between builds, and the fit between their walls and the ball's physics.
 * Child order matters because parts are found by index as well as by name.
 */
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;

namespace Penalty.Tests.Game.Content;

public class StadiumTests
{
    [Fact]
    public void AStadiumKeepsThePartsTheDressingSwitchesInTheirPlaces()
    {
        var stadium = StadiumBuilder.Build(StadiumTable.Default[0]);
        Assert.Equal(StadiumBuilder.BaseNode, stadium.Children[0].Name);
        Assert.Equal(StadiumBuilder.DetailNode, stadium.Children[1].Name);
        Assert.Equal(StadiumBuilder.SmokeNode, stadium.Children[1].Children[0].Name);
        Assert.All(stadium.Children[1].Children[0].Children, e => Assert.NotNull(e.Get<ParticleSystem>()));
        Assert.Equal(StadiumBuilder.ExtrasNode, stadium.Children[2].Name);
        Assert.Equal(StadiumBuilder.CrowdNode, stadium.Children[3].Name);
        // The goal posts are looked for from the end, so further parts may go between the crowd
        // and them. They start out switched off.
        Assert.Equal(StadiumBuilder.GoalPostNode, stadium.Children[^1].Name);
        Assert.False(stadium.Children[^1].ActiveSelf);
    }

    /// <summary>Every practice and match builds its stadium again: what the row alone decides is made once.</summary>
    [Fact]
    public void StadiumsOfOneRowShareTheirMeshesAndPictures()
    {
        var row = StadiumTable.Default[1];
        // Only the base node, the first child, is compared; the other parts are not covered here.
        var first = Renderers(StadiumBuilder.Build(row).Children[0]).ToList();
        var second = Renderers(StadiumBuilder.Build(row).Children[0]).ToList();
        Assert.True(first.Count > 5);
        Assert.Equal(first.Count, second.Count);
        foreach (var (a, b) in first.Zip(second))
        {
            Assert.Same(a.Mesh, b.Mesh);
            Assert.Same(a.SharedMaterials[0].BaseMap, b.SharedMaterials[0].BaseMap);
        }
    }

    /// <summary>
    /// Walks the tree parent first, then children in order, and drops nodes without a renderer. Two
    /// builds of one row therefore list their renderers in the same order, which lets Zip pair
    /// them.
    /// </summary>
    static IEnumerable<MeshRenderer> Renderers(Node node) =>
        node.Children.SelectMany(Renderers).Prepend(node.Get<MeshRenderer>()!).Where(r => r != null);

    /// <summary>
    /// A negative index must give a stadium too, rather than throw.
    /// </summary>
    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(9)]
    public void AnyStadiumIndexFindsAStadium(int index) => Assert.NotNull(StadiumTable.Default[index]);

    /// <summary>A ball that flies past the goal comes back off the wall of the stadium its tier plays in, not off
    /// the air in front of the stand or from inside it.</summary>
    [Fact]
    public void EachStadiumsWallStandsWhereTheBallOfItsTierMeetsIt()
    {
        foreach (var row in StadiumTable.Default.Rows)
        {
            // Rows count from 0 and tiers from 1, so rows 0 and 1 are tiers 1 and 2 and use the
            // near wall, while row 2 onwards uses the far one.
            var tier = row.Index + 1;
            var ballWall = tier <= 2 ? BallPhysics.NearBackWall : BallPhysics.FarBackWall;
            Assert.True(Math.Abs(row.BackWall - ballWall) < 0.01f,
                $"{row.Name}: wall at {row.BackWall}, the ball of tier {tier} turns at {ballWall}");
        }
    }

    [Fact]
    public void TheStandsRiseRowOnRowFromTheWall()
    {
        var profile = StandProfile.Of(StadiumTable.Default[0]);
        // Starts at the second row because each is compared with the one before it; both steps
        // must be strictly positive.
        for (var i = 1; i < profile.Rows.Count; i++)
        {
            Assert.True(profile.Rows[i].Out > profile.Rows[i - 1].Out);
            Assert.True(profile.Rows[i].Height > profile.Rows[i - 1].Height);
        }
        Assert.True(profile.Rows[0].Height >= StandProfile.WallHeight);
    }
}
