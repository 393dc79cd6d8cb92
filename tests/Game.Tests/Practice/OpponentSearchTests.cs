/*
 * Builds the opponent search screen on a fresh stage for each test, steps it once, and then works
 * on the search object the builder hands out.
 */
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

    [Fact]
    public void The_three_waits_are_ascending_parts_of_the_longest_wait()
    {
        using var stage = new ScreenStage();
        stage.Add(SearchScreen.Build(out var search));
        stage.Step();
        // The waits are random, so one draw proves little and fifty are checked.
        for (var i = 0; i < 50; i++)
        {
            var parts = search.GetRandomFloatsWithSum();
            Assert.Equal(3, parts.Length);
            Assert.Equal(parts.Order(), parts);
            // With the order already proved, a first part of at least zero rules out negative
            // waits; the 1e-4 allows for float rounding in the sum.
            Assert.True(parts[0] >= 0 && parts.Sum() <= search.maxTimeInSecs + 1e-4f, string.Join(", ", parts));
        }
    }
}
