/*
 * Checks how CharacterModifier dresses a footballer that has a female and a male body: skin, hair,
 * face shape and kit, loaded from an AssetCatalog over several frames. Character builds the
 * footballer and starts the first load, the tests ask for models, bodies or a scene's dressing,
 * and Settle runs frames until the loads have landed. A body's parts stay hidden while its model
 * loads. Player details and the turn are static, so they are reset before and after each test, and
 * the catalogue must be filled before Character is called.
 */
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Customisation;

public sealed class CharacterModifierTests : IDisposable
{
    const string MaleModel = CharacterModifier.FirstMaleModel, FemaleModel = "102iqs3ijpwsd";
    const string Shirt = "104lbuaisfril";

    readonly TestWorld world = new();
    readonly AssetCatalog catalog = new();
    /// <summary>
    /// Filled by Character, so they are null until a test has called it. They hold the two bodies,
    /// not the node that carries the modifier.
    /// </summary>
    Node female = null!, male = null!;

    public CharacterModifierTests()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        // The keeper is the player's own (not their turn to shoot): a match that ran before may leave its turn.
        DataManager.GamePlayData.IsMyTurn = false;
        world.World.SetService(catalog);
    }

    public void Dispose()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        DataManager.GamePlayData.IsMyTurn = false;
        world.Dispose();
    }

    /// <summary>A character whose dressing starts as it is added: without a user id, the first male model.</summary>
    CharacterModifier Character()
    {
        var (node, f, m) = FootballerBuilder.Character("Striker", false, Wardrobe.NewMaterials);
        female = f.Body;
        male = m.Body;
        world.Scene.Add(node);
        return node.Add(new CharacterModifier());
    }

    /// <param name="also">Anything else loaded beside the model: an outfit's picture loads on its own and may land
    /// after the model's on a busy machine.</param>
    void Settle(CharacterModifier c, Func<bool>? also = null)
    {
        // Loads read off the main thread and land on a later frame.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // The pending model is checked as well, so a model asked for during another load is waited
        // for too.
        bool Done() => c.canProcess && c.pendingModel == null && (also?.Invoke() ?? true);
        while (!Done() && DateTime.UtcNow < deadline) world.World.Frame(0.02);
        // Only the model load is asserted here. If the extra condition is still false after 30
        // seconds, the caller's own checks have to report it.
        Assert.True(c.canProcess, "the model load never finished");
    }

    static Node Hair(Node body) => body.Find(Bones.Hair)!;

    /// <summary>
    /// The parts are hidden and shown apart from the body itself, so a switched-off body can still
    /// have its parts marked as shown.
    /// </summary>
    static bool PartsShown(Node body) => body.Children[0].ActiveSelf && body.Children[1].ActiveSelf;

    [Fact]
    public void AModelIdDuringALoadFinishesTheFirstOnItsOwnBodyThenDressesTheLatest()
    {
        ContentAssets.Register(catalog);
        var c = Character();
        // No frame has run since the modifier was added, so the first male model is still loading.
        Assert.False(c.canProcess);
        Assert.False(PartsShown(male));

        // Body, model and shirt are all changed while that load is under way. The male model must
        // still finish on the male body, and the female one wait its turn.
        c.UpdateModel(ModelState.FEMALE);
        c.UpdateAsset(FemaleModel);
        c.UpdateAsset(Shirt);
        // The mesh sits one level deeper in the male body than in the female, hence the extra step
        // below.
        var femaleMesh = female.Children[0].Children[0].Require<SkinnedMeshRenderer>();
        var maleMesh = male.Children[0].Children[0].Children[0].Require<SkinnedMeshRenderer>();
        Settle(c, () => femaleMesh.Materials[(int)BodySlot.Shirt].BaseMap == Wardrobe.KitTexture(Shirt));

        Assert.Equal(0, c.loadingAssets);
        Assert.True(female.ActiveSelf && PartsShown(female));
        Assert.False(male.ActiveSelf);
        // His parts are back although he is switched off, which shows that the interrupted load
        // was completed on him.
        Assert.True(PartsShown(male));
        // Comparing whole lists proves that each body has exactly one head of hair, and that it
        // belongs to its own model.
        Assert.Equal(["Hair " + ModelTextureAssets.ModelToHairMap[MaleModel]], Hair(male).Children.Select(h => h.Name));
        Assert.Equal(["Hair " + ModelTextureAssets.ModelToHairMap[FemaleModel]],
            Hair(female).Children.Select(h => h.Name));
        Assert.Equal(ModelTextureAssets.GetBlendShapeTuple(FemaleModel)[3], femaleMesh.GetBlendShapeWeight(3));
        Assert.Equal(ModelTextureAssets.GetBlendShapeTuple(MaleModel)[3], maleMesh.GetBlendShapeWeight(3));
        Assert.Same(Wardrobe.SkinTexture(FemaleModel), femaleMesh.Materials[(int)BodySlot.Skin].BaseMap);
        // One outfit dresses both bodies.
        Assert.All([femaleMesh, maleMesh],
            m => Assert.Same(Wardrobe.KitTexture(Shirt), m.Materials[(int)BodySlot.Shirt].BaseMap));

        // Back to a model whose skin and hair are kept: dressed within the call.
        c.UpdateModel(ModelState.MALE);
        c.UpdateAsset(MaleModel);
        // No frame runs between the request and this check, so a fresh load would still be pending
        // here.
        Assert.True(c.canProcess);
        Assert.True(PartsShown(male));
        // The hair already on the male body is reused, and currentHair follows the switch back to
        // him.
        Assert.Same(Hair(male).Children[0], c.currentHair);
    }

    /// <summary>Only the parts the table says are in the catalogue load; the others fail.</summary>
    void RegisterModels(bool skins, bool hair)
    {
        foreach (var model in new[] { MaleModel, FemaleModel })
        {
            // A load looks its asset up by address, so leaving the registration out is what makes
            // it fail.
            if (skins) catalog.Register(ModelTextureAssets.GetAddress(model)!, () => Wardrobe.SkinTexture(model)!);
            var hairId = ModelTextureAssets.ModelToHairMap[model];
            if (hair)
                catalog.Register(ModelTextureAssets.GetHairModelAddress(model), () => new UiTemplate(hairId,
                    () => Wardrobe.HairModel(hairId, ModelLooks.Default.Model(model)!.Body)!));
        }
    }

    /// <summary>
    /// The rows leave out the case where both parts load. A failure must still bring loadingAssets
    /// down to 0, or the body would stay hidden and later models would wait behind it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AFailedSkinOrHairLoadCountsAsFinishedSoTheBodyShowsAndTheNextModelIsDressed(bool skins, bool hair)
    {
        RegisterModels(skins, hair);
        var c = Character();
        Settle(c);
        Assert.Equal(0, c.loadingAssets);
        Assert.True(PartsShown(male));
        Assert.Equal(hair ? 1 : 0, Hair(male).Children.Count);
        var lines = world.World.Log.Lines;
        // Each message is expected exactly when its part was left out, so a load that succeeds
        // must not report a failure.
        Assert.Equal(!hair, lines.Any(l => l.Contains("Unable to load the Hair model for the given uid " + MaleModel)));
        Assert.Equal(!skins, lines.Any(l => l.Contains("Unable to load the textures for the given uid " + MaleModel)));

        // Only the id changes and UpdateModel is not called, so this model is dressed on the male
        // body.
        c.UpdateAsset(FemaleModel);
        Assert.False(c.canProcess);
        Assert.False(PartsShown(male));
        Settle(c);
        Assert.True(PartsShown(male));
        var maleMesh = male.Children[0].Children[0].Children[0].Require<SkinnedMeshRenderer>();
        // With no skins registered neither model supplied a texture, so the slot is still empty.
        if (skins) Assert.Same(Wardrobe.SkinTexture(FemaleModel), maleMesh.Materials[(int)BodySlot.Skin].BaseMap);
        else Assert.Null(maleMesh.Materials[(int)BodySlot.Skin].BaseMap);
    }

    /// <summary>A stage's footballer comes dressed already; the first model the dressing puts on takes the place
    /// of the hair he was built with rather than growing a second head of hair over it.</summary>
    [Fact]
    public void TheFirstModelDressedReplacesTheHairTheBodyWasBuiltWith()
    {
        ContentAssets.Register(catalog);
        var body = MatchStage.Character(world.Scene.Add(new Node("Stage")), "Striker",
            new Outfit("10280yu75l0hl", Shirt, "105t13etu073o", "106e4n2bl8kbd", "107dloydekro8"), gloves: false,
            FootballerControllers.Striker);
        // The modifier goes on the node above the body, as it does in Character.
        var c = body.Body.Parent!.Add(new CharacterModifier());
        Settle(c);
        // Only visible hair is counted, so the test accepts the built hair being either removed or
        // hidden.
        var shown = Hair(body.Body).Children.Where(h => h.ActiveSelf).Select(h => h.Name);
        Assert.Equal(["Hair " + ModelTextureAssets.ModelToHairMap[MaleModel]], shown);
    }

    [Fact]
    public void IdsThatDressNothingOrNoBodyChangeNothing()
    {
        ContentAssets.Register(catalog);
        var c = Character();
        Settle(c);
        // Unknown ids, the empty one and null are all ignored. canProcess is read right after each
        // call, with no frame between, so a load that had started would show.
        foreach (var id in new[] { "101eb3hb4el99", "103abc", "111xyz", "", null })
        {
            c.UpdateAsset(id);
            Assert.True(c.canProcess);
        }
        // A value outside the two body states throws, and the male body must still be the one on
        // show.
        Assert.Throws<ArgumentOutOfRangeException>(() => c.UpdateModel((ModelState)2));
        Assert.True(male.ActiveSelf);
        Assert.False(female.ActiveSelf);
    }

    /// <summary>
    /// The last column says whether the player's own body is expected. The gameplay rows depend on
    /// IsMyTurn being false, as the constructor sets it: the keeper is then the player's and the
    /// striker the opponent's.
    /// </summary>
    [Theory]
    [InlineData("simulation", CharacterModifier.PlayerState.KEEPER, true)]
    [InlineData("practice", CharacterModifier.PlayerState.STRIKER, true)]
    [InlineData("practice", CharacterModifier.PlayerState.KEEPER, false)]
    [InlineData("gameplay", CharacterModifier.PlayerState.KEEPER, true)]
    [InlineData("gameplay", CharacterModifier.PlayerState.STRIKER, false)]
    public void EachScenesDressingPutsThePlayersOwnBodyOnTheRolesItOwns(string scene, CharacterModifier.PlayerState role, bool own)
    {
        ContentAssets.Register(catalog);
        var c = Character();
        Settle(c);
        // The role is set before the dressing runs, since practice and gameplay choose the body by
        // it.
        c.playerState = role;
        // The player wears the female body; the opponent the male one.
        DataManager.UIData.playerDetails = new UserDetails { userId = "me", selectedKitType = (int)ModelState.FEMALE };
        // Player and opponent are given different bodies, so the visible one tells whose kit was
        // used. Dispose does not reset OSelectedKit, so its old value is kept and put back in the
        // finally block.
        var kept = DataManager.UIData.OSelectedKit;
        DataManager.UIData.OSelectedKit = (int)ModelState.MALE;
        try
        {
            Action dress = scene switch
            {
                "simulation" => c.AwakeSimulation,
                "practice" => c.AwakePractice,
                _ => c.AwakeGameplay,
            };
            dress();
            Settle(c);
            Assert.Equal(own, female.ActiveSelf);
            // GetCharacterTransform must give the body that was chosen, not the node holding both.
            Assert.Same(own ? female : male, c.GetCharacterTransform());
        }
        finally
        {
            DataManager.UIData.OSelectedKit = kept;
        }
    }
}
