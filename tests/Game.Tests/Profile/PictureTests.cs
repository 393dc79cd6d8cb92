/*
 * Follows a profile picture from file to widget: decoding with a size limit, scaling and cutting
 * to a 256 x 256 square, the device's own check, the moderation service and the widget that shows
 * it. The pictures are made in memory by the helpers; Halves paints a lime middle between red
 * sides, so a pixel's colour tells which part of a photo was kept. The moderation test pumps
 * frames itself, because the answer starts on another thread and has to reach the main one.
 */
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Services.Moderation;
using Penalty.Tests.Game.Support;
using SkiaSharp;

namespace Penalty.Tests.Game.Profile;

public sealed class PictureTests
{
    /// <summary>
    /// For 1000 x 500 the shorter side goes to 256 and the longer to 1000 x 256 / 500 = 512, so the
    /// cut starts at (512 - 256) / 2 = 128. Small photos are scaled up: 100 x 80 becomes 320 x 256.
    /// For 769 x 257 the width comes to about 766.01 and is taken as 766.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 512, 256, 128, 0)]
    [InlineData(300, 900, 256, 768, 0, 256)]
    [InlineData(256, 256, 256, 256, 0, 0)]
    [InlineData(282, 282, 256, 256, 0, 0)]
    [InlineData(100, 80, 320, 256, 32, 0)]
    [InlineData(769, 257, 766, 256, 255, 0)]
    public void APhotoIsScaledToAShorterSideOf256AndCutAtItsCentre(int w, int h, int sw, int sh, int x, int y)
    {
        Assert.Equal((sw, sh), ProfileCrop.ScaledSize(w, h));
        Assert.Equal((x, y), ProfileCrop.SquareCorner(sw, sh));
        using var square = ProfileCrop.Square(Halves(w, h));
        Assert.Equal((256, 256), (square.Width, square.Height));
    }

    [Fact]
    public void TheCutKeepsTheMiddleOfAWidePhoto()
    {
        // Red outer quarters, green middle half: the square of a 2:1 photo is all middle.
        using var square = ProfileCrop.Square(Halves(1000, 500));
        // Scaled to 512 wide, the photo is lime from 128 to 384, exactly the cut. The pixels
        // tested lie near both edges, so a cut shifted to either side would show red.
        using var bitmap = SKBitmap.FromImage(square);
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(5, 128));
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(250, 128));
    }

    [Fact]
    public void TheDevicesCheckRefusesAFlatOrUnreadablePictureAndPassesAPhoto()
    {
        // An empty list of labels is a pass. Bytes that are no picture must give a label too, not
        // an exception.
        var check = new LocalImageModeration();
        Assert.Equal([LocalImageModeration.Blank], Labels(check, PictureCodec.Jpeg(Flat(SKColors.SkyBlue))));
        Assert.Equal([LocalImageModeration.Unreadable], Labels(check, [1, 2, 3]));
        Assert.Empty(Labels(check, PictureCodec.Jpeg(Halves(400, 400))));
    }

    [Fact]
    public void AFileThatIsNoWholePictureGetsNoAnswerAndAGoodOneAComesBackSquare()
    {
        using var folder = new TempFolder();
        var good = Path.Combine(folder.Path, "good.png");
        var bytes = Halves(640, 480).Encode(SKEncodedImageFormat.Png, 100).ToArray();
        File.WriteAllBytes(good, bytes);
        var text = Path.Combine(folder.Path, "notes.png");
        File.WriteAllText(text, "not a picture at all");
        // Half of the bytes keep a valid PNG header but lose pixel data, so reading the header
        // alone would not be enough to turn this file away.
        var cut = Path.Combine(folder.Path, "cut.png");
        File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);

        var answers = new List<Sprite>();
        var picker = new GalleryImagePicker((_, sprite) => answers.Add(sprite));
        foreach (var path in new[] { text, cut, Path.Combine(folder.Path, "missing.jpg"), null })
            picker.OnImagePicked(path);
        Assert.Empty(answers);

        picker.OnImagePicked(good);
        // Single also shows that none of the four earlier paths, null among them, has left an
        // answer.
        Assert.Equal(new SKRectI(0, 0, 256, 256), Assert.Single(answers).Region);
    }

    /// <summary>A small PNG whose header claims 20000 x 20000 pixels.</summary>
    internal static byte[] HugePng()
    {
        using var bitmap = new SKBitmap(1, 1);
        var png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        // In a PNG, bytes 16 to 19 hold the width and 20 to 23 the height, highest byte first;
        // 0x4E20 is 20000.
        png[16] = 0; png[17] = 0; png[18] = 0x4E; png[19] = 0x20;
        png[20] = 0; png[21] = 0; png[22] = 0x4E; png[23] = 0x20;
        // The checksum covers the chunk's type and data, 4 + 13 = 17 bytes from offset 12. It must
        // match the new size, or a decoder could reject the file as damaged before the size limit
        // is tested.
        var crc = Crc32(png.AsSpan(12, 17));
        png[29] = (byte)(crc >> 24); png[30] = (byte)(crc >> 16); png[31] = (byte)(crc >> 8); png[32] = (byte)crc;
        return png;
    }

    [Fact]
    public void AHugePictureIsRefusedBeforeItIsDecoded()
    {
        // At four bytes a pixel this picture would take 1.6 GB. Null alone would not give the
        // reason, so the flag is checked as well.
        Assert.Null(PictureCodec.Decode(HugePng(), out var tooLarge));
        Assert.True(tooLarge);
    }

    [Fact]
    public void APictureWidgetFindsItsImageAndBadgeAndShowsWhatItIsGiven()
    {
        using var test = new TestWorld();
        var picture = new Image();
        var badge = new Text();
        var widget = test.Add(new ProfileImageLevelSetter());
        // The frame and the badge join after the widget is already in the world, so it has to find
        // them later than that.
        widget.Node.With(new Penalty.Engine.Node("Frame").With(new Penalty.Engine.Node("Picture").With(picture)))
            .With(new Penalty.Engine.Node("Badge").With(new Penalty.Engine.Node("Level").With(badge)));
        using var pixel = SKImage.Create(new SKImageInfo(1, 1));
        var sprite = new Sprite(pixel);

        widget.SetLevel(12);
        Assert.Equal("12", badge.Content);
        Assert.Same(picture, widget.ProfileImage);
        widget.SetImage((string?)null);
        widget.SetImage("");
        Assert.Null(picture.Sprite);
        widget.SetImage(sprite);
        Assert.Same(sprite, picture.Sprite);
        // A missing picture leaves the one shown.
        widget.CallBack(null);
        Assert.Same(sprite, picture.Sprite);
    }

    /// <summary>
    /// Runs the answer on a pool thread, so a caller that passed the result straight on would be
    /// caught on the wrong thread. An exception in the answer becomes a failed task.
    /// </summary>
    sealed class Moderation(Func<byte[], float, IReadOnlyList<string>> answer) : IImageModeration
    {
        public int Calls { get; private set; }

        public Task<IReadOnlyList<string>> DetectModerationLabelsAsync(byte[] jpeg, float minConfidence,
            CancellationToken cancel = default)
        {
            Calls++;
            return Task.Run(() => answer(jpeg, minConfidence), cancel);
        }
    }

    public static TheoryData<string, bool, string> Verdicts => new()
    {
        { "none", true, "" },
        { "label", false, "This image violates Terms and Service of the Game" },
        { "fail", false, "the service is down at " },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void TheModerationCheckAnswersOnceOnTheMainThreadAndAFailedCheckRefuses(string service, bool accepted,
        string logged)
    {
        using var test = new TestWorld();
        byte[]? sent = null;
        float confidence = 0;
        var moderation = new Moderation((jpeg, min) =>
        {
            sent = jpeg;
            confidence = min;
            return service switch
            {
                "label" => ["Explicit"],
                "fail" => throw new InvalidOperationException("the service is down"),
                _ => [],
            };
        });
        test.World.SetService<IImageModeration>(moderation);
        var check = test.Add(new AWSImageRekognition());
        var mainThread = Environment.CurrentManagedThreadId;
        var answers = new List<(bool Accepted, int Thread)>();
        using var photo = Halves(64, 48);

        check.VerifyImage(photo, ok => answers.Add((ok, Environment.CurrentManagedThreadId)));
        // Frames are run until the answer arrives, with a limit of 20 real seconds so that a lost
        // answer fails instead of hanging. The extra 0.2 s gives a second answer time to show up.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (answers.Count == 0 && DateTime.UtcNow < deadline) test.World.Frame(0.02);
        test.Seconds(0.2);

        Assert.Equal([(accepted, mainThread)], answers);
        Assert.Equal(1, moderation.Calls);
        Assert.Equal(90f, confidence);
        // The service must get the whole photo at its own size, not the square cut.
        using var decoded = SKBitmap.Decode(sent);
        Assert.Equal((64, 48), (decoded.Width, decoded.Height));
        if (logged.Length > 0) Assert.Contains(test.World.Log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        else Assert.DoesNotContain(test.World.Log.Lines, l => l.Contains("violates", StringComparison.Ordinal));
    }

    /// <summary>
    /// The CRC-32 that PNG uses, one bit at a time with the lowest first: the register starts as
    /// all ones and is inverted at the end.
    /// </summary>
    static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    static IReadOnlyList<string> Labels(LocalImageModeration check, byte[] jpeg) =>
        check.DetectModerationLabelsAsync(jpeg, 90).GetAwaiter().GetResult();

    static SKImage Flat(SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(300, 300));
        surface.Canvas.Clear(colour);
        return surface.Snapshot();
    }

    /// <summary>Red outside, lime in the middle half of the width.</summary>
    static SKImage Halves(int w, int h)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        surface.Canvas.Clear(SKColors.Red);
        using var paint = new SKPaint { Color = SKColors.Lime };
        // The band runs from w/4 to 3w/4; dividing as floats keeps it centred for widths such as
        // 769.
        surface.Canvas.DrawRect(w / 4f, 0, w / 2f, h, paint);
        return surface.Snapshot();
    }
}
