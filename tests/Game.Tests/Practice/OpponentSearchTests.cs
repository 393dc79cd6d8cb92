using Penalty.Game.Practice;

namespace Penalty.Tests.Game.Practice;

public class OpponentSearchTests
{
    /// <summary>A card whose racer has no picture of his own in the catalogue keeps the default face and says
    /// where it looked.</summary>
    [Fact]
    public void A_racer_without_a_picture_of_his_own_keeps_the_default_face()
    {
        using var stage = new ScreenStage();
        stage.Add(SearchScreen.Build(out var search));
        stage.Step();
        var card = search.opponent1;
        card._name.Content = "Amara";
        card.ApplyImage();
        Assert.Same(SearchArt.UnknownFace, card.profile.Sprite);
        Assert.Contains(stage.World.Log.Lines, l => l.EndsWith(StarPlayerMatchMaking.UserImages + "Amara"));
    }
}
