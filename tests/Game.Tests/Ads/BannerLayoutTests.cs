/*
 * Builds the banner strip for each house ad in turn, lays it out on the kit's screen and compares
 * the screen rectangles of its named parts.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Services.Ads;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Ads;

public sealed class BannerLayoutTests : IDisposable
{
    const float BannerHeight = 168;
    readonly KitFixture kit = new();

    public void Dispose() => kit.World.Dispose();

    /// <summary>The "AD" mark, the product's art, its two lines and the action stand apart, left to right, and
    /// wholly inside the strip, for every house ad.</summary>
    [Fact]
    public void TheBannersPartsStandApartInsideTheStrip()
    {
        foreach (var ad in HouseAdInventory.All)
        {
            var banner = BannerLayout.Build(ad, BannerHeight, out _);
            kit.Screen.AddChild(banner);
            // The step lays the new strip out before its rectangles are read.
            kit.Step();
            RectF Of(string name) => UiQuery.ScreenRect(banner.Find(name)!, kit.World);
            var strip = UiQuery.ScreenRect(banner, kit.World);
            var (tag, art, product, line, action) = (Of("Tag"), Of(ad.Id), Of("Product"), Of("Line"), Of("Action"));
            // Product and Line are each checked against the art and the action but not against
            // each other, as both sit between those two.
            foreach (var (left, right) in new[] { (tag, art), (art, product), (art, line), (product, action),
                         (line, action) })
                Assert.True(left.XMax < right.X, $"{ad.Id}: {left} runs into {right}");
            foreach (var part in new[] { tag, art, product, line, action })
                Assert.True(part.X >= strip.X && part.XMax <= strip.XMax, $"{ad.Id}: {part} leaves the strip {strip}");
            // Removed before the next ad, so each strip is measured without the last one on
            // screen.
            kit.World.Destroy(banner);
            kit.Step();
        }
    }
}
