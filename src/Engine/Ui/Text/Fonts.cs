using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>The interface typefaces, read once from the <c>fonts</c> folder beside the program.</summary>
public static class Fonts
{
    static readonly Lazy<SKTypeface[]> Faces = new(Load);

    /// <summary>Set when a font file was missing and the system's default stood in for it.</summary>
    public static string? Problem { get; private set; }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    public static SKTypeface Get(FontStyle style) => Faces.Value[(int)style];

    /// <summary>The style that bold text takes in a given style; the italics are heavy already.</summary>
    public static FontStyle Bolder(FontStyle style) => style == FontStyle.Medium ? FontStyle.Bold : style;

    static SKTypeface[] Load()
    {
        string[] files = ["Roboto-Medium.ttf", "Roboto-Bold.ttf", "Roboto-BoldItalic.ttf", "Roboto-BlackItalic.ttf"];
        var faces = new SKTypeface[files.Length];
        for (var i = 0; i < files.Length; i++)
        {
            var path = Path.Combine(Folder, files[i]);
            var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (face == null)
            {
                Problem = $"Font {path} not found; using the default typeface";
                World.Current?.Log.Warn(Problem);
            }
            faces[i] = face ?? SKTypeface.Default;
        }
        return faces;
    }
}
