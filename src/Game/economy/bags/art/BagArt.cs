using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Customisation;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>
/// The bag scene's pictures, painted in code and put in the asset catalogue at the names the scene asks for: the
/// five bag textures, the three backgrounds, the eight card textures, and the coin and gem pictures that the
/// currency ids name in the home atlas.
/// </summary>
public static class BagArt
{
    /// <summary>The hues of the five bag textures: basic, advanced and pro in the bag pictures' own hues, then the
    /// season's free and premium bags in teal and red.</summary>
    public static BagHue Hue(int index) => index switch
    {
        3 => new(SKColor.Parse("#C9FFF3"), SKColor.Parse("#1FC7A8"), SKColor.Parse("#0A7E70"), SKColor.Parse("#053A34")),
        4 => new(SKColor.Parse("#FFC9CF"), SKColor.Parse("#D8283E"), SKColor.Parse("#8E1024"), SKColor.Parse("#3D0410")),
        _ => BagHues.Default.For(index).Hue,
    };

    public static readonly string[] CardTextures =
    [
        "asset_card", "player_power_card", "player_accuracy_card", "player_curve_card", "player_goalkeeping_card",
        "standard_ball_card", "premium_ball_card", "vip_ball_card",
    ];

    const string CurrencyFolder = "Sprites/NonRetina/GameStart/SpinWheel/Rewards/Currency/";

    const int BagTextureSize = 512, CardWidth = 360, CardHeight = 504, BackgroundWidth = 540, BackgroundHeight = 960;

    public static void Register(AssetCatalog catalog)
    {
        for (var i = 0; i < BagTextureAssets.BagTextures.Count; i++)
        {
            var index = i;
            catalog.Register(BagTextureAssets.BagTextures[i], () => BagTexture(index));
        }
        string[] backgrounds = ["basic_bag", "advance_bag", "pro_bag"];
        for (var i = 0; i < backgrounds.Length; i++)
        {
            var index = i;
            catalog.Register(NonRetina.bagOpeningFolder + backgrounds[i], () => Background(index));
        }
        // The attribute cards' pictures are loaded on the main thread (by Prepare, or by the first load of a card) and
        // only drawn from on the thread pool, since the catalogue itself is the main thread's.
        var icons = new AttributePictures(catalog);
        foreach (var name in CardTextures)
            catalog.Register(BagCard.TextureFolder + name, () => CardTexture(name, icons.Get()));
        catalog.Register(AttributePicturesName, () => icons);
        // The shop's currency pictures by pack id are the same coins and gems, by the pack's size.
        string[] sizes = ["small", "small", "medium", "medium", "large", "large"];
        for (var i = 0; i < sizes.Length; i++)
        {
            var size = sizes[i];
            catalog.Register(NonRetina.generalCurrency + IdConstants.Coins.COIN_IDS[i],
                () => catalog.Load<Sprite>(CurrencyFolder + "Coins/coin_" + size)!);
            catalog.Register(NonRetina.premiumCurrency + IdConstants.Cash.CASH_IDS[i],
                () => catalog.Load<Sprite>(CurrencyFolder + "Gems/gem_" + size)!);
        }
    }

    /// <summary>Starts painting every picture of the bag scene on the thread pool, so the scene finds them made.
    /// </summary>
    public static void Prepare(AssetCatalog catalog)
    {
        foreach (var name in BagTextureAssets.BagTextures) _ = catalog.Prepare<Texture>(name);
        foreach (var name in new[] { "basic_bag", "advance_bag", "pro_bag" })
            _ = catalog.Prepare<Texture>(NonRetina.bagOpeningFolder + name);
        PrepareCards(catalog);
    }

    /// <summary>Starts painting the card textures on the thread pool; called on the main thread.</summary>
    public static void PrepareCards(AssetCatalog catalog)
    {
        catalog.Load<AttributePictures>(AttributePicturesName)?.Get();
        foreach (var name in CardTextures) _ = catalog.Prepare<Texture>(BagCard.TextureFolder + name);
    }

    const string AttributePicturesName = "BagArt/AttributePictures";

    /// <summary>The four attribute pictures, loaded once, the first time on the main thread.</summary>
    sealed class AttributePictures(AssetCatalog catalog)
    {
        Sprite?[]? loaded;

        public Sprite?[] Get() => Volatile.Read(ref loaded) ??
            Interlocked.CompareExchange(ref loaded, [.. Icons.AttributeIcons.Select(catalog.Load<Sprite>)], null) ??
            loaded!;
    }

    /// <summary>The coin or gem picture a currency card's id names, from the home atlas; none for other ids.
    /// </summary>
    public static Sprite? Currency(string? id) => ItemAddress.IsPlain(id) ? AtlasManager.GetHomeSprite(id!) : null;

    /// <summary>A bag's skin, in bands up the texture (v runs up, u round): the body lit from its shade at the foot
    /// to its body colour at the seam, the seam's dark edges, and the lid from its body colour up to its highlight on
    /// top, as the pictures shade the briefcase. A fine grain keeps it from looking
    /// flat.</summary>
    public static Texture BagTexture(int index)
    {
        var hue = Hue(index);
        using var bitmap = new SKBitmap(BagTextureSize, BagTextureSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            var s = (float)BagTextureSize;
            var mix = Content.Painting.Mix;
            var lining = mix(hue.Outline, SKColors.Black, 0.35f);
            var seam = mix(hue.Outline, hue.Shade, 0.3f);
            (float From, float To, SKColor[] Colours)[] bands =
            [
                (0, BagModel.BodyTop, [mix(hue.Body, hue.Shade, 0.75f), mix(hue.Body, hue.Shade, 0.25f), hue.Body]),
                (BagModel.BodyTop, BagModel.RimTop, [seam, seam]),
                (BagModel.RimTop, BagModel.LidEdge, [lining, lining]),
                (BagModel.LidEdge, BagModel.LidSide, [seam, seam]),
                (BagModel.LidSide, 1, [hue.Body, mix(hue.Body, hue.Light, 0.3f), mix(hue.Body, hue.Light, 0.55f)]),
            ];
            using var paint = new SKPaint();
            foreach (var (from, to, colours) in bands)
            {
                // v runs up the skin, rows run down the picture.
                var (top, bottom) = (s * (1 - to), s * (1 - from));
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bottom), new SKPoint(0, top), colours,
                    SKShaderTileMode.Clamp);
                canvas.DrawRect(0, top, s, bottom - top, paint);
            }
        }
        Content.Painting.Grain(bitmap, 7 + index, 0.035f);
        return Texture.FromBitmap(bitmap, "Bag " + index);
    }

    /// <summary>The scene's ground: the navy night lit from the middle in the bag type's colour, with rays.</summary>
    public static Texture Background(int type)
    {
        var light = Hue(Math.Clamp(type, 0, 2)).Body;
        using var bitmap = new SKBitmap(BackgroundWidth, BackgroundHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            var (w, h) = ((float)BackgroundWidth, (float)BackgroundHeight);
            using var ground = new SKPaint();
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [Look.NavyDeep, Look.Navy, Look.NavyDeep], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, ground);
            var centre = new SKPoint(w / 2, h * 0.52f);
            using var rays = new SKPaint { IsAntialias = true, Color = light.WithAlpha((byte)(type == 2 ? 30 : 20)) };
            var count = 12 + 4 * type;
            for (var i = 0; i < count; i++)
            {
                var a = i * MathF.Tau / count;
                using var builder = new SKPathBuilder();
                builder.MoveTo(centre);
                builder.LineTo(centre.X + MathF.Cos(a - 0.09f) * h, centre.Y + MathF.Sin(a - 0.09f) * h);
                builder.LineTo(centre.X + MathF.Cos(a + 0.09f) * h, centre.Y + MathF.Sin(a + 0.09f) * h);
                builder.Close();
                using var path = builder.Detach();
                canvas.DrawPath(path, rays);
            }
            using var glow = new SKPaint();
            glow.Shader = SKShader.CreateRadialGradient(centre, w * 0.9f,
                [light.WithAlpha(150), light.WithAlpha(40), SKColors.Transparent], [0, 0.45f, 1],
                SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, glow);
            // The top and the foot sink back into the night.
            using var fade = new SKPaint();
            fade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [Look.NavyDeep, Look.NavyDeep.WithAlpha(0), Look.NavyDeep.WithAlpha(0), Look.NavyDeep],
                [0, 0.3f, 0.7f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, fade);
        }
        return Texture.FromBitmap(bitmap, "Bag background " + type);
    }

    /// <summary>A card's face: a rounded frame in the kind's colours, lit from the top, with a soft pattern; the
    /// attribute cards carry their attribute's picture, one of <paramref name="attributes"/> (power, accuracy, curve,
    /// goalkeeping).</summary>
    public static Texture CardTexture(string name, IReadOnlyList<Sprite?> attributes)
    {
        var (top, bottom, rim) = name switch
        {
            "player_power_card" => ("#FF6B3D", "#8A1A12", "#FFD2B8"),
            "player_accuracy_card" => ("#3DD6FF", "#0D4E8A", "#CFF5FF"),
            "player_curve_card" => ("#B46BFF", "#3A168A", "#EBD8FF"),
            "player_goalkeeping_card" => ("#5CE07A", "#0F5E2C", "#D8FFE0"),
            "standard_ball_card" => ("#7FA8D8", "#243E6E", "#E6F0FF"),
            "premium_ball_card" => ("#FFB13D", "#8A4A0A", "#FFE9B8"),
            "vip_ball_card" => ("#FF4D8A", "#5E0A3A", "#FFD0E2"),
            _ => ("#3E63D8", "#14205E", "#D6E2FF"),
        };
        using var bitmap = new SKBitmap(CardWidth, CardHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            var (w, h) = ((float)CardWidth, (float)CardHeight);
            canvas.Clear(SKColors.Transparent);
            using var face = new SKPaint { IsAntialias = true };
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [SKColor.Parse(top), SKColor.Parse(bottom)], SKShaderTileMode.Clamp);
            var card = new SKRoundRect(new SKRect(8, 8, w - 8, h - 8), 34);
            canvas.DrawRoundRect(card, face);
            using var pattern = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(16), StrokeWidth = 14 };
            for (var x = -h; x < w; x += 44) canvas.DrawLine(x, h, x + h, 0, pattern);
            using var glow = new SKPaint();
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.45f), w * 0.6f,
                [SKColors.White.WithAlpha(90), SKColors.Transparent], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, glow);
            using var frame = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 10,
                Color = SKColor.Parse(rim),
            };
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(18, 18, w - 18, h - 18), 26), frame);
            using var band = new SKPaint { Color = Look.Ink.WithAlpha(120) };
            canvas.DrawRect(26, h - 120, w - 52, 78, band);
            canvas.DrawRect(26, 40, w - 52, 78, band);
            var attribute = Array.IndexOf(
                ["player_power_card", "player_accuracy_card", "player_curve_card", "player_goalkeeping_card"], name);
            if (attribute >= 0 && attributes[attribute] is { } icon)
            {
                var side = w * 0.62f;
                canvas.DrawImage(icon.Image, new SKRect((w - side) / 2, h * 0.47f - side / 2, (w + side) / 2,
                    h * 0.47f + side / 2), new SKSamplingOptions(SKFilterMode.Linear));
            }
        }
        return Texture.FromBitmap(bitmap, name);
    }

    /// <summary>The back every card wears until its face is filled: a navy card lit from the middle, with streaks,
    /// a light rim and the game's name across its middle on a lime bar.</summary>
    public static Texture CardBack()
    {
        using var bitmap = new SKBitmap(CardWidth, CardHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            var (w, h) = ((float)CardWidth, (float)CardHeight);
            canvas.Clear(SKColors.Transparent);
            var card = new SKRoundRect(new SKRect(8, 8, w - 8, h - 8), 34);
            using var ground = new SKPaint { IsAntialias = true };
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [Look.CardTop, Look.CardBottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(card, ground);
            canvas.Save();
            canvas.ClipRoundRect(card, antialias: true);
            using var streak = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(14), StrokeWidth = 14 };
            for (var x = -h; x < w; x += 44) canvas.DrawLine(x, h, x + h, 0, streak);
            using var light = new SKPaint();
            light.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w * 0.62f,
                [Look.Blue.WithAlpha(120), SKColors.Transparent], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, light);
            canvas.Restore();
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 10,
                Color = SKColor.Parse("#B8CCFF"),
            };
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(18, 18, w - 18, h - 18), 26), rim);
            using var inner = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 3,
                Color = Look.Lime.WithAlpha(170),
            };
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(34, 34, w - 34, h - 34), 18), inner);
            // The name: a slanted lime bar across the middle, "PENALTY" over it and "DUEL" on it.
            using var bar = new SKPaint { IsAntialias = true, Color = Look.Lime };
            using (var builder = new SKPathBuilder())
            {
                var (top, bottom) = (h * 0.5f, h * 0.5f + 74);
                builder.MoveTo(44, bottom);
                builder.LineTo(64, top);
                builder.LineTo(w - 44, top);
                builder.LineTo(w - 64, bottom);
                builder.Close();
                using var path = builder.Detach();
                canvas.DrawPath(path, bar);
            }
            using var font = new SKFont(Fonts.Get(FontStyle.Heading), 66) { Edging = SKFontEdging.Antialias };
            using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var shade = new SKPaint { IsAntialias = true, Color = Look.Ink.WithAlpha(170) };
            canvas.DrawText("PENALTY", w / 2 + 3, h * 0.5f - 14 + 5, SKTextAlign.Center, font, shade);
            canvas.DrawText("PENALTY", w / 2, h * 0.5f - 14, SKTextAlign.Center, font, white);
            using var ink = new SKPaint { IsAntialias = true, Color = Look.NavyDeep };
            canvas.DrawText("DUEL", w / 2, h * 0.5f + 62, SKTextAlign.Center, font, ink);
        }
        return Texture.FromBitmap(bitmap, "Card back");
    }

    static void Star(SKCanvas canvas, SKPoint centre, float radius, SKColor fill, SKColor edge)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var point = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
            if (i == 0) builder.MoveTo(point);
            else builder.LineTo(point);
        }
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawPath(path, paint);
        using var line = new SKPaint { IsAntialias = true, Color = edge, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        canvas.DrawPath(path, line);
    }
}
