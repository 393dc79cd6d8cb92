using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>Vector art carried inside the game, by file name.</summary>
public static class EmbeddedArt
{
    /// <summary>The SVG art named <paramref name="fileName"/> as a sprite of its own pixel size.</summary>
    /// <exception cref="FileNotFoundException">No art of that name is carried.</exception>
    public static Sprite Svg(string fileName)
    {
        using var stream = typeof(EmbeddedArt).Assembly.GetManifestResourceStream("art/" + fileName) ??
            throw new FileNotFoundException("No embedded art " + fileName);
        using var reader = new StreamReader(stream);
        return Sprite.FromSvg(reader.ReadToEnd(), name: fileName);
    }
}
