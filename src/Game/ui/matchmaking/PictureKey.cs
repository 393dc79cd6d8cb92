namespace Penalty.Game.Ui;

/// <summary>A name or id that becomes part of a picture's address must be one plain segment: a separator or a
/// dot-dot could reach another folder, so such a name gets the default picture instead.</summary>
public static class PictureKey
{
    public static bool IsPlainSegment(string? key) =>
        !string.IsNullOrWhiteSpace(key) && key != "." && !key.Contains("..", StringComparison.Ordinal)
        && key.IndexOfAny(['/', '\\', ':', '\0']) < 0;
}
