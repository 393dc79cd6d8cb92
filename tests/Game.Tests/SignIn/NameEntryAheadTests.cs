/*
 * Steps a world whose loading scene holds a NameEntryAhead and checks, through a recording warm-up
 * service, what it has drawn ahead of time. Warmup is registered before the component is added and
 * finishes at once, so stepping frames is all that drives the work. With PrepareScenesAhead set,
 * drawings must come; left unset, there must be none.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;

namespace Penalty.Tests.Game.SignIn;

public class NameEntryAheadTests
{
    /// <summary>A window that draws at once, noting what each drawing held.</summary>
    sealed class Warmup : IInterfaceWarmup
    {
        public List<(Scene Scene, bool Hidden, int Nodes)> Drawn { get; } = [];

        public Task Warm(Scene scene)
        {
            Drawn.Add((scene, scene.Hidden, scene.Roots.Sum(r => Shown(r))));
            return Task.CompletedTask;
        }

        /// <summary>
        /// An inactive node counts as zero together with everything under it, so an active root
        /// with one active and one inactive child gives 2.
        /// </summary>
        static int Shown(Node node) => node.ActiveSelf ? 1 + node.Children.Sum(Shown) : 0;
    }

    [Fact]
    public void TheLikenessIsDrawnHiddenAPieceMoreEachTimeAndGoesOnceDrawnWhole()
    {
        using var world = new World();
        world.App.PrepareScenesAhead = true;
        var warmup = new Warmup();
        world.SetService<IInterfaceWarmup>(warmup);
        var game = world.CreateScene("loading");
        game.Add(new Node("Ahead")).Add(new NameEntryAhead { Faces = [] });

        for (var frame = 0; frame < 200; frame++) world.Step(1 / 60.0);

        Assert.True(warmup.Drawn.Count > 2);
        Assert.All(warmup.Drawn, d => Assert.True(d.Hidden));
        var likeness = warmup.Drawn[0].Scene;
        Assert.NotSame(game, likeness);
        Assert.All(warmup.Drawn, d => Assert.Same(likeness, d.Scene));
        var sizes = warmup.Drawn.Select(d => d.Nodes).ToList();
        Assert.Equal(sizes.Order(), sizes);
        // Sorted and free of repeats together mean strictly growing: 4, 9, 9 would pass the line
        // above and fail here.
        Assert.Equal(sizes.Count, sizes.Distinct().Count());
        // The likeness's scene must be gone from the world by now.
        Assert.Equal([game], world.Scenes);
    }

    [Fact]
    public void AWorldThatDoesNotPrepareAheadDrawsNoLikeness()
    {
        using var world = new World();
        var warmup = new Warmup();
        world.SetService<IInterfaceWarmup>(warmup);
        world.CreateScene("loading").Add(new Node("Ahead")).Add(new NameEntryAhead { Faces = [] });

        for (var frame = 0; frame < 100; frame++) world.Step(1 / 60.0);

        Assert.Empty(warmup.Drawn);
        Assert.Single(world.Scenes);
    }
}
