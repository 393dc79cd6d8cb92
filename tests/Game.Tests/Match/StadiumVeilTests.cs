using Penalty.Engine.Ui;
using Penalty.Game.Match;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Match;

public sealed class StadiumVeilTests : IDisposable
{
    readonly KitFixture kit = new();

    public void Dispose() => kit.World.Dispose();

    /// <summary>The veil covers the match until its stadium stands, then fades and is gone; a stadium already
    /// standing shows no veil at all.</summary>
    [Fact]
    public void TheVeilStaysUntilTheStadiumStandsThenFadesAway()
    {
        var ready = false;
        var veil = kit.Scene.Add(StadiumVeil.Build(() => ready));
        kit.Seconds(2);
        Assert.True(veil.ActiveSelf);
        Assert.Contains("Entering the stadium...", UiQuery.VisibleTexts(kit.World).Select(t => t.PlainText));
        ready = true;
        kit.Seconds(1);
        Assert.False(veil.ActiveSelf);

        var standing = kit.Scene.Add(StadiumVeil.Build(() => true));
        kit.Step();
        Assert.False(standing.ActiveSelf);
    }
}
