using Penalty.Engine;
using Penalty.Game.Bots;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Practice;
using Penalty.Rules.Bots;

namespace Penalty.Tests.Game.Practice;

public class KeeperCostumeTests
{
    /// <summary>The house keeper, gloved, on a stage of its own in a new active scene of <paramref name="world"/>.
    /// </summary>
    internal static Footballer HouseKeeperOnStage(World world, string sceneName)
    {
        GameAssets.Install(world);
        var scene = world.CreateScene(sceneName);
        world.SetActiveScene(scene);
        return MatchStage.Character(scene.Add(new Node("Stage")), "Keeper", PracticeOutfits.HouseKeeper,
            gloves: true, FootballerControllers.Keeper);
    }

    /// <summary>Dressed level after level, the house keeper is a man and a woman about equally often, and the
    /// body that shows (and dives) is always the one his drawn model has, dressed in that model's skin.</summary>
    [Fact]
    public void The_keeper_takes_the_body_of_the_drawn_model_and_both_bodies_come_up()
    {
        using var world = new World(seed: 5) { FailOnError = true };
        world.MakeCurrent();
        var body = KeeperCostumeTests.HouseKeeperOnStage(world, "practice");
        var keeper = body.Body.Parent!.Add(new Penalty.Game.Mechanics.Keeper { Model = body });
        var dressing = CharacterDressing.Attach(body, CharacterModifier.PlayerState.KEEPER);
        var bodies = keeper.Node.Require<CharacterBodies>();
        var women = 0;
        const int Levels = 24;
        for (var level = 0; level < Levels; level++)
        {
            PracticeKeeperInput.SetBotKeeperCostume(keeper);
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (!dressing.canProcess && DateTime.UtcNow < deadline) world.Frame(1 / 60f);
            Assert.True(dressing.canProcess, "the keeper's model never came in");
            var shown = keeper.Model;
            Assert.Same(bodies.Shown, shown);
            Assert.True(shown.Body.ActiveSelf && shown.Body.Children[0].ActiveSelf);
            Assert.False((shown == bodies.Female ? bodies.Male : bodies.Female).Body.ActiveSelf);
            Assert.NotNull(shown.Animator.Controller);
            var skin = shown.Skin.Materials[(int)BodySlot.Skin].BaseMap;
            Assert.Contains(ModelTextureAssets.ModelToHairMap.Keys, m => Wardrobe.SkinTexture(m) == skin &&
                CharacterBodies.BodyOf(m) == shown.Kind);
            if (shown.Kind == BodyKind.Female) women++;
        }
        Assert.InRange(women, Levels / 4, Levels * 3 / 4);
        Assert.All(KitIds.KIT_IDS[KitIds.KITS.ToList().IndexOf("female_model")],
            id => Assert.Equal(BodyKind.Female, CharacterBodies.BodyOf(id)));
    }
}
