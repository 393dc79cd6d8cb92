using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Security.Cryptography;
using System.Text;
using Penalty.Rules.Bots;
using Penalty.Rules.SignIn;
using SkiaSharp;
using Svg.Skia;

namespace Penalty.Server.Pictures;

/// <summary>
/// The bots' pictures. A bot plays under a name from the house's lists and a picture named after it, "NAME.jpg";
/// the picture is one of the built-in faces, of the name's gender where its list has one, and the same face for
/// a name every time. Each face is drawn once, as a JPEG like an uploaded picture, and kept.
/// </summary>
public sealed class BotFaces
{
    public const string Suffix = ".jpg";
    const int JpegQuality = 75;

    /// <summary>What shows through the round badge's corners, which a JPEG cannot keep clear: the navy behind
    /// every picture frame.</summary>
    static readonly SKColor Backdrop = SKColor.Parse("#0B1230");

    static readonly IReadOnlyList<int> AnyFace = [.. AvatarTable.Rows.Select(r => r.Number)];

    /// <summary>Each name of the lists and its gender; null for a guest-style name, whose list has none, and for a
    /// name that both men's and women's lists hold.</summary>
    readonly FrozenDictionary<string, string?> genders;
    readonly ConcurrentDictionary<int, byte[]> drawn = new();

    public BotFaces(NewBotNames names)
    {
        var byName = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var list in names.Regional.Append(names.Guests))
            foreach (var name in list.Names)
                if (!byName.TryAdd(name, list.Gender) && byName[name] != list.Gender) byName[name] = null;
        genders = byName.ToFrozenDictionary(StringComparer.Ordinal);
    }

    /// <summary>The picture of the bot whose picture key this is; null for a key that names no bot.</summary>
    public byte[]? Read(string key)
    {
        if (!key.EndsWith(Suffix, StringComparison.Ordinal) ||
            !genders.TryGetValue(key[..^Suffix.Length], out var gender))
            return null;
        var faces = gender switch
        {
            NewBotNames.Male => AvatarTable.MaleNumbers,
            NewBotNames.Female => AvatarTable.FemaleNumbers,
            _ => AnyFace,
        };
        // A hash of the name rather than string's own, which differs from one run of the server to the next.
        var hash = BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(key)));
        return drawn.GetOrAdd(faces[(int)(hash % (uint)faces.Count)], Draw);
    }

    /// <summary>The built-in face of that number, drawn as a bot's is; null for a number of no face.</summary>
    public byte[]? Face(int number) =>
        AvatarTable.Rows.Any(r => r.Number == number) ? drawn.GetOrAdd(number, Draw) : null;

    static byte[] Draw(int number)
    {
        var row = AvatarTable.Rows.First(r => r.Number == number);
        using var svg = SKSvg.CreateFromSvg(AvatarSvg.Svg(row));
        using var surface = SKSurface.Create(new SKImageInfo(AvatarSvg.Size, AvatarSvg.Size, SKColorType.Rgba8888,
            SKAlphaType.Premul));
        surface.Canvas.Clear(Backdrop);
        surface.Canvas.DrawPicture(svg.Picture);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return data.ToArray();
    }
}
