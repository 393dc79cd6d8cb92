/*
 * Checks how a stadium is chosen, loaded and dressed. StadiumTextures picks an index from the
 * static match data, loads the model and then runs six texture steps in a chain, from the flags to
 * the stadium base, counting them in AppliedSteps and hiding the blurred placeholder at the end.
 * Each test registers in the catalogue just what it wants to be found, so a missing entry serves
 * as the failed load. Loads land on later frames, so the tests pump frames until a condition
 * holds. The last test covers SetStadiumTexture, which dresses a model directly.
 */
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Customisation;

public sealed class StadiumTexturesTests : IDisposable
{
    readonly TestWorld world = new();
    readonly AssetCatalog catalog = new();

    public StadiumTexturesTests()
    {
        world.World.SetService(catalog);
        // Tiers shown, no friendly match and tier 3 choose stadium index 2, which is why the tests
        // below register and expect entries at [2].
        DataManager.UIData.isTierVisible = true;
        DataManager.UIData.isFriendlyMatch = false;
        DataManager.UIData.tierNumber = 3;
    }

    public void Dispose()
    {
        DataManager.UIData.isTierVisible = false;
        DataManager.UIData.tierNumber = 0;
        world.Dispose();
    }

    /// <summary>
    /// A friendly match gives 0 whatever the tier. With tiers shown the index is the tier less one,
    /// held within 0 to 3: tier 9 gives 3 and -4 gives 0. Otherwise the tier is ignored and the
    /// matches played decide: 0, 5 and 7 give 0, 1 and 3, their remainders by four.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, 0, 0)]
    [InlineData(3, false, true, 0, 2)]
    [InlineData(1, false, true, 9, 0)]
    [InlineData(0, false, true, 0, 0)]
    [InlineData(9, false, true, 0, 3)]
    [InlineData(-4, false, true, 0, 0)]
    [InlineData(4, false, false, 0, 0)]
    [InlineData(4, false, false, 5, 1)]
    [InlineData(4, false, false, 7, 3)]
    public void TheStadiumFollowsTheMatchAndATierOutsideTheFourTakesTheNearest(int tier, bool friendly, bool tiers,
        int played, int stadium) =>
        Assert.Equal(stadium, StadiumTextures.Choose(tier, friendly, tiers, played));

    StadiumTextures Dressing(Node blur)
    {
        var node = world.Scene.Add(new Node("Stadium dressing"));
        // The placeholder is a child before the dressing is added. The first full test relies on
        // this when it finds the model at child 0, ahead of it.
        node.AddChild(blur);
        return node.Add(new StadiumTextures { blurBG = blur });
    }

    void Until(Func<bool> done)
    {
        // Loads read off the main thread and land on a later frame.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done() && DateTime.UtcNow < deadline) world.World.Frame(0.02);
        // Asks once more after the loop, so running out of time fails here with a clear message
        // instead of in a later assertion.
        Assert.True(done(), "the stadium's loads did not come back");
    }

    [Fact]
    public void ALowQualityStadiumHidesItsDetailColoursItsSmokeAndTakesEveryTexture()
    {
        ContentAssets.Register(catalog);
        // Set before the dressing is built, since the model is dressed according to the quality
        // level. Level 1 counts as low.
        world.World.App.QualityLevel = 1;
        var blur = new Node("Blur");
        var dressing = Dressing(blur);
        Until(() => dressing.AppliedSteps == 6);

        var model = dressing.Model!;
        Assert.Same(model, dressing.Node.Children[0]);
        Assert.Equal(2, dressing.index);
        Assert.False(model.Children[1].ActiveSelf);
        Assert.False(model.Children[2].ActiveSelf);
        Assert.Contains("Low Quality", world.World.Log.Lines);
        // The smoke takes the colour for stadium 2 even though its parent has been hidden.
        Assert.All(model.Children[1].Children[0].Children, e =>
            Assert.Equal(UIConstants.ColourPallet.SmokeColor[2], e.Require<ParticleSystem>().StartColor.A));
        Assert.False(blur.ActiveSelf);
        Assert.False(model.Children[^1].ActiveSelf);

        // Loading again gives the shared material that the model itself wears, as the last
        // assertion confirms, so a texture put into it shows on the stadium.
        var crowd = catalog.Load<Material>(Stadiums.crowdMat)!;
        var stands = catalog.Load<Material>(Stadiums.stadiumBase)!;
        Assert.NotSame(crowd, stands);
        Assert.Same(catalog.Load<Texture>(Stadiums.crowdTexture[2]), crowd.BaseMap);
        Assert.Same(catalog.Load<Texture>(Stadiums.baseTexture[2]), stands.BaseMap);
        Assert.Same(crowd, model.Find(StadiumBuilder.CrowdNode)!.Children[0].Require<MeshRenderer>().SharedMaterial);
    }

    [Fact]
    public void AFailedTextureEndsTheChainAndThePlaceholderStays()
    {
        // The model and the flag step only: the boards' texture is missing.
        catalog.Register(Stadiums.STADIUMS[2],
            () => new UiTemplate("stadium", () => StadiumBuilder.Build(StadiumTable.Default[2], catalog.Load<Material>)));
        catalog.Register(Stadiums.singleFlag, () => StadiumMaterials.Create(Stadiums.singleFlag));
        catalog.Register(Stadiums.singlePoleFlag[2], () => StadiumArt.Flag(2));
        var blur = new Node("Blur");
        var dressing = Dressing(blur);
        Until(() => world.World.Log.Lines.Any(l => l.StartsWith("Error loading the Adverts texture ")));

        Assert.Equal(1, dressing.AppliedSteps);
        // One more frame shows that the chain has really stopped after the flags, and was not just
        // waiting. The blur stays because only a finished chain hides it.
        world.World.Frame(0.02);
        Assert.Equal(1, dressing.AppliedSteps);
        Assert.True(blur.ActiveSelf);
    }

    /// <summary>The chain's materials and textures in order, without the stadium model, so that the dressing's
    /// own load ends at once and only the step called runs.</summary>
    static readonly (IReadOnlyList<string> Textures, string Material, Func<int, Texture> Paint)[] Steps =
    [
        (Stadiums.singlePoleFlag, Stadiums.singleFlag, StadiumArt.Flag),
        (Stadiums.advertisementTexture, Stadiums.advertMat, StadiumArt.Boards),
        (Stadiums.crowdTexture, Stadiums.crowdMat, StadiumArt.Crowd),
        (Stadiums.stadiumSeats, Stadiums.staticCrowdMat, StadiumArt.Seats),
        (Stadiums.shadowTexture, Stadiums.staticShadow, StadiumArt.Shadow),
        (Stadiums.baseTexture, Stadiums.stadiumBase, StadiumArt.Base),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EachTextureStepPutsItsPictureInItsMaterialAndRunsTheRestOfTheChain(int first)
    {
        foreach (var (textures, material, paint) in Steps)
        {
            catalog.Register(material, () => StadiumMaterials.Create(material));
            catalog.Register(textures[2], () => paint(2));
        }
        var blur = new Node("Blur");
        var dressing = Dressing(blur);
        // The model was never registered, so its load fails. That ends the load without starting
        // the chain, and the count is still 0 when a step is called by hand.
        Until(() => dressing.LoadEnded);
        Assert.Contains("Failed to load.", world.World.Log.Lines);
        Assert.Equal(0, dressing.AppliedSteps);

        // Must keep the order of Steps, because the same number picks the call here and the
        // expected textures below.
        Action[] calls =
        [
            dressing.SetFlags, dressing.SetAdvertisements, dressing.SetCrowd, dressing.SetSeats, dressing.SetShadow,
            dressing.SetStadiumBase,
        ];
        calls[first]();
        // AppliedSteps tells how far along the chain is, not how many steps ran: starting at the
        // shadow runs only two, yet it ends at 6.
        Until(() => dressing.AppliedSteps == Steps.Length);

        for (var step = 0; step < Steps.Length; step++)
        {
            var map = catalog.Load<Material>(Steps[step].Material)!.BaseMap;
            // Steps before the one called must not have run, so their materials still have no
            // picture.
            if (step < first) Assert.Null(map);
            else Assert.Same(catalog.Load<Texture>(Steps[step].Textures[2]), map);
        }
        Assert.False(blur.ActiveSelf);
    }

    [Fact]
    public void AModelDressedByItsCallersIndexTakesItsPicturesAndItsSmokeAndActiveFlagsByItsOwnIndex()
    {
        // In the order of the renderer's material names below, so that the assertion can compare
        // the two position by position.
        IReadOnlyList<string>[] lists =
        [
            NonRetina.baseTexture, NonRetina.stadiumSeats, NonRetina.advertisementTexture, NonRetina.shadowTexture,
            NonRetina.crowdTexture,
        ];
        // Registers the five pictures only at the caller's index, 1, and the flags only at the
        // model's own, 3. Using the wrong index would find nothing in the catalogue. Each texture
        // carries its path as its name for the comparison.
        foreach (var name in lists.Select(l => l[1]).Append(NonRetina.singlePoleFlag[3])
                     .Append(NonRetina.doublePoleFlag[3]))
            catalog.Register(name, () => new Texture(1, 1, new byte[4], name));
        var renderer = new MeshRenderer
        {
            SharedMaterials = [.. new[] { "StadiumBaseMat", "Static_Crowd", "Adverts", "Shadows", "crowd_Material",
                "Pitch" }.Select(n => new Material(n))],
        };
        var puff = new ParticleSystem();
        // Buries the flag's mesh under the given number of parents and hands back its material, so
        // the test can see what was put on it.
        Node Flag(string name, int depth, out Material material)
        {
            var flag = new Node(name);
            material = new Material(name);
            flag.Add(new SkinnedMeshRenderer { SharedMaterial = material });
            for (var i = 0; i < depth; i++) flag = new Node(name + " " + i).With(flag);
            return flag;
        }
        var one = Flag("One pole", 2, out var single);
        var two = Flag("Two poles", 4, out var both);
        // With its parent switched off, the two-pole flag must be passed over, though its picture
        // is registered.
        two.SetActive(false);
        // The order of children matters: the details come second and the smoke is first among
        // them, as in the built stadium tested above.
        var model = world.Scene.Add(new Node("Stadium").With(new Node("Stands"),
            new Node("Details").With(new Node("Smoke").With(new Node("Puff").With(puff))), one, two));
        model.Add(renderer);
        var dressing = model.Add(new SetStadiumTexture
        {
            mesh = renderer,
            oneFlagParent = one,
            twoFlagParent = two,
            index = 3
        });

        dressing.SetUp(1);
        // Five pictures come from index 1, the argument, and not from the index field. The sixth
        // material, Pitch, matches no list and stays without one.
        Assert.Equal([.. lists.Select(l => l[1]), null], renderer.Materials.Select(m => m.BaseMap?.Name));
        // Both start colours of the smoke come from index 3, the model's own.
        Assert.Equal((UIConstants.ColourPallet.SmokeColor[3], UIConstants.ColourPallet.SmokeColor[3]),
            puff.StartColor);
        Assert.Equal(NonRetina.singlePoleFlag[3], single.BaseMap?.Name);
        Assert.Null(both.BaseMap);
    }
}
