using Penalty.Engine;
using Penalty.Game.Content;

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
        Assert.Equal(StadiumBuilder.GoalPostNode, stadium.Children[^1].Name);
        Assert.False(stadium.Children[^1].ActiveSelf);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(9)]
    public void AnyStadiumIndexFindsAStadium(int index) => Assert.NotNull(StadiumTable.Default[index]);

    [Fact]
    public void TheStandsRiseRowOnRowFromTheWall()
    {
        var profile = StandProfile.Of(StadiumTable.Default[0]);
        for (var i = 1; i < profile.Rows.Count; i++)
        {
            Assert.True(profile.Rows[i].Out > profile.Rows[i - 1].Out);
            Assert.True(profile.Rows[i].Height > profile.Rows[i - 1].Height);
        }
        Assert.True(profile.Rows[0].Height >= StandProfile.WallHeight);
    }
}
