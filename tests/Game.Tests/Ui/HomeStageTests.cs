using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Ui;
using Penalty.Rules.Core;

namespace Penalty.Tests.Game.Ui;

public class HomeStageTests
{
    /// <summary>The home scene stands the player's own footballer, in the body and kit he chose, behind the
    /// practice home and the home tab; a tab that hides him shows its picture and draws no 3D at all.</summary>
    [Fact]
    public void TheHomeShowsThePlayersDressedFootballerAndTheTabsThatHideHimShowAPicture()
    {
        var account = DataManager.UIData.playerDetails =
            new UserRepository(new Random(4), TimeProvider.System).CreateFirstUser("homeplayer1");
        account.selectedKitType = 1;
        try
        {
            using var home = new HomeGame();
            var registry = GameStartDependencyManager.Instance!;
            var striker = registry.Striker!;
            var keeper = registry.Keeper!;
            Texture? Worn(Node character, BodySlot slot) =>
                character.Require<CharacterBodies>().Shown.Skin.Materials[(int)slot].BaseMap;
            void Dressed(Node character, BodySlot slot, string? id)
            {
                var deadline = DateTime.UtcNow.AddSeconds(30);
                while (!(character.Require<CharacterModifier>().canProcess && Worn(character, slot) == Wardrobe.KitTexture(id!)))
                {
                    Assert.True(DateTime.UtcNow < deadline, $"{character.Name} never wore {id}");
                    home.Frames(1);
                }
            }
            var kit = account.femaleStriker!;
            Dressed(striker, BodySlot.Shirt, kit.shirt!.selectedId);
            Assert.True(striker.ActiveInHierarchy);
            Assert.False(keeper.ActiveSelf);
            Assert.Equal(BodyKind.Female, striker.Require<CharacterBodies>().Shown.Kind);
            Assert.Same(Wardrobe.SkinTexture(kit.model!.selectedId!), Worn(striker, BodySlot.Skin));

            var backgrounds = registry.BackgroundManager!;
            var camera = backgrounds._cam!;
            Assert.True(camera.Enabled);
            Assert.False(backgrounds.bg!.Enabled);
            home.Shell.SetTab(Tabs.FRIENDS);
            Assert.False(camera.Enabled);
            Assert.True(backgrounds.bg.Enabled);
            Assert.False(striker.ActiveSelf);
            home.Shell.SetTab(Tabs.HOME);
            Assert.True(camera.Enabled);
            Assert.False(backgrounds.bg.Enabled);
            Assert.True(striker.ActiveSelf);

            // The keeper takes the striker's place with the player's gloves on.
            registry.SetKeeper(true);
            Dressed(keeper, BodySlot.Gloves, kit.gloves!.selectedId);
            Assert.False(striker.ActiveSelf);
            Assert.Null(Worn(striker, BodySlot.Gloves));
        }
        finally
        {
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }
}
