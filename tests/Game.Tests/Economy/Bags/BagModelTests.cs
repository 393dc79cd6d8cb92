using System.Numerics;
using System.Text.RegularExpressions;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Economy;
using Penalty.Tests.Game.Ui;
using SkiaSharp;
using State = Penalty.Game.Economy.BagOpeningAnimation.BagAnimationState;

namespace Penalty.Tests.Game.Economy.Bags;

/// <summary>The 3D bag: the briefcase of its type's picture, whose lid the show swings open.</summary>
public sealed class BagModelTests : IDisposable
{
    readonly KitFixture kit = new();

    public void Dispose()
    {
        DataManager.UIData.openBagData.ClearOpenBagDetails();
        kit.Dispose();
    }

    Node OpenScene(int type)
    {
        DataManager.UIData.openBagData.SetOpenBagData([new CardDetailsContent("coin", "201oldrleovjj", "100")],
            OpenBagData.BagSource.SPIN_WHEEL, type);
        BagOpenScene.Build(kit.World.CreateScene("bag"));
        kit.Step(2);
        return kit.World.Find<BagOpenSceneManager>()!.bagModel!.Node.Parent!;
    }

    void Until(State state)
    {
        var show = kit.World.Find<BagOpeningAnimation>()!;
        for (var t = 0.0; t < 8 && show.state != state; t += KitFixture.Frame) kit.Step();
        Assert.Equal(state, show.state);
    }

    [Theory]
    [InlineData(OpenBagData.BASIC)]
    [InlineData(OpenBagData.PRO)]
    public void The_opening_swings_the_lid_up_and_back_off_the_body_and_it_stays_open(int type)
    {
        var bag = OpenScene(type);
        var shell = bag.Find("Lid")!.Find("Shell")!.Get<MeshRenderer>()!;
        Until(State.BREATHING);
        var shut = shell.WorldBounds;

        kit.World.Find<BagOpeningAnimation>()!.Tap();
        Until(State.END_SEQUENCE);
        // The lid stands up over its hinge, its front high above where its top was, and rests behind the body's
        // back, clear of its mouth.
        var open = shell.WorldBounds;
        Assert.True(open.Max.Y > shut.Max.Y + 0.25f, $"the lid's top went from {shut.Max.Y} to {open.Max.Y}");
        Assert.True(open.Center.Z > shut.Max.Z, $"the lid at {open.Center} lies over the body ({shut.Max.Z})");
    }

    /// <summary>Each type's bag in the scene is the briefcase of its picture: the picture's hue painted on its skin
    /// and as many stars on its front.</summary>
    [Theory]
    [InlineData(OpenBagData.BASIC)]
    [InlineData(OpenBagData.ADVANCE)]
    [InlineData(OpenBagData.PRO)]
    public void A_bag_carries_the_hue_and_stars_of_its_picture(int type)
    {
        var picture = File.ReadAllText(Path.Combine(GameAssets.ContentFolder, NonRetina.bags[type] + ".svg"));
        var look = BagHues.Default.For(type);
        foreach (var colour in new[] { look.Hue.Light, look.Hue.Body, look.Hue.Shade })
            Assert.Contains($"stop-color=\"{Hex(colour)}\"", picture);
        var pictureStars = Regex.Count(picture, $"stop-color=\"{Hex(BagHues.Default.Star.Body)}\"");
        Assert.Equal(type + 1, pictureStars);

        Assert.Equal(pictureStars, OpenScene(type).Find("Stars")!.Children.Count);
        // Just under the seam the body is the picture's body colour; the grain evens out along the row.
        var skin = BagArt.BagTexture(type);
        var row = (int)((BagModel.BodyTop - 0.005f) * skin.Height);
        var mean = Enumerable.Range(0, skin.Width).Select(x => skin.GetPixel(x, row)).Aggregate(Vector4.Add) / skin.Width;
        var body = BagHue.Colour(look.Hue.Body);
        Assert.True(Vector3.Distance(new Vector3(mean.X, mean.Y, mean.Z), new Vector3(body.X, body.Y, body.Z)) < 0.03f,
            $"the skin under the seam is {mean}, the picture's body {body}");
    }

    static string Hex(SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";
}
