/*
 * Checks when a vector Sprite's rasters are made, kept and let go. Raster makes an image for a
 * scale on demand, and DropUnusedRasters takes an idle time, a budget of spare bytes and the
 * current timestamp, so the tests pass a later timestamp instead of waiting. A dropped image shows
 * a zero Handle, while a kept one comes back as the same object from the next Raster call.
 */
using System.Diagnostics;
using Penalty.Engine.Ui;

namespace Penalty.Tests.Engine.Ui;

/// <summary>Letting go of rasters reaches every vector picture of the process, so these run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class VectorRasterCollection
{
    public const string Name = "Vector rasters";
}

/// <summary>
/// Tests running alongside could also change the process-wide raster count between the two reads
/// that compare it.
/// </summary>
[Collection(VectorRasterCollection.Name)]
public class VectorRasterTests
{
    /// <summary>Art of its own, so no other test shares its rasters.</summary>
    static Sprite OwnArt(string tag) => Sprite.FromSvg($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20" id="{tag}">
          <rect x="2" y="2" width="36" height="16" rx="6" fill="#3A7BD5"/>
        </svg>
        """, name: tag);

    /// <summary>
    /// Stopwatch timestamps count Frequency units per second, not TimeSpan ticks, hence the
    /// conversion.
    /// </summary>
    static long Later(TimeSpan by) => Stopwatch.GetTimestamp() + (long)(by.TotalSeconds * Stopwatch.Frequency);

    [Fact]
    public void ArtIsRasterisedOnlyAtTheSizesItIsDrawnAt()
    {
        var before = Sprite.RasterUsage.Rasters;
        var sprite = OwnArt(Guid.NewGuid().ToString("N"));
        Assert.Equal(before, Sprite.RasterUsage.Rasters);
        var (image, _, _) = sprite.Raster(2);
        // Scale 2 doubles the 40 by 20 art.
        Assert.Equal((80, 40), (image.Width, image.Height));
        Assert.Equal(before + 1, Sprite.RasterUsage.Rasters);
    }

    [Fact]
    public void SizesNotDrawnForAWhileGoButEachPicturesLatestStays()
    {
        var sprite = OwnArt(Guid.NewGuid().ToString("N"));
        var growing = new[] { 0.5f, 1.2f, 2f }.Select(s => sprite.Raster(s).Image).ToArray();
        var latest = sprite.Raster(3).Image;
        // Four bytes a pixel: the scale 2 image alone is 80 x 40 x 4 = 12800. Summed now, while
        // the images are still alive.
        var grownBytes = growing.Sum(image => (long)image.Width * image.Height * 4);

        // Drawn just now: nothing goes.
        Sprite.DropUnusedRasters(TimeSpan.FromSeconds(10), 0, Stopwatch.GetTimestamp());
        Assert.Same(growing[1], sprite.Raster(1.2f).Image);
        // Also makes scale 3 the last one drawn again; otherwise the 1.2 just requested would be
        // the size that survives the next drop.
        Assert.Same(latest, sprite.Raster(3).Image);

        // A minute later: only the size drawn last is kept; the others are let go and made again when asked for.
        var freed = Sprite.DropUnusedRasters(TimeSpan.FromSeconds(10), 0, Later(TimeSpan.FromMinutes(1)));
        // A lower bound, since the drop may free other sprites' rasters as well.
        Assert.True(freed >= grownBytes, $"{freed} bytes let go, {grownBytes} expected at least");
        Assert.Same(latest, sprite.Raster(3).Image);
        Assert.All(growing, image => Assert.Equal(IntPtr.Zero, image.Handle));
        var again = sprite.Raster(2).Image;
        Assert.Equal((80, 40), (again.Width, again.Height));
    }

    [Fact]
    public void TheMostRecentlyDrawnOfTheUnusedSizesStayUpToTheSpareBytes()
    {
        var sprite = OwnArt(Guid.NewGuid().ToString("N"));
        var older = sprite.Raster(2).Image;
        var newer = sprite.Raster(3).Image;
        var latest = sprite.Raster(4).Image;
        // Exactly the scale 3 image, 120 x 60 x 4 = 28800 bytes, so nothing is left for scale 2.
        // The larger scale 4 image stays as the latest drawn, outside this budget.
        var spare = (long)newer.Width * newer.Height * 4;
        Sprite.DropUnusedRasters(TimeSpan.FromSeconds(10), spare, Later(TimeSpan.FromMinutes(1)));
        Assert.Equal(IntPtr.Zero, older.Handle);
        Assert.Same(newer, sprite.Raster(3).Image);
        Assert.Same(latest, sprite.Raster(4).Image);
    }

    [Fact]
    public void TheOwnSizePictureHandedOutStaysForItsHolder()
    {
        var sprite = OwnArt(Guid.NewGuid().ToString("N"));
        var own = sprite.Image;
        var slice = sprite.Slice(new SkiaSharp.SKRectI(0, 0, 20, 20));
        // Drawing larger sizes means the own-size picture is no longer the latest, so only its
        // having been handed out can keep it.
        sprite.Raster(2);
        sprite.Raster(3);
        Sprite.DropUnusedRasters(TimeSpan.FromSeconds(10), 0, Later(TimeSpan.FromMinutes(1)));
        Assert.NotEqual(IntPtr.Zero, own.Handle);
        Assert.Same(own, sprite.Image);
        Assert.Same(own, slice.Image);
        Assert.Same(own, sprite.Raster(1).Image);
    }
}
