namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>One signal placed in a track: its start in seconds, its gain and its place from left to right.</summary>
readonly record struct Layer(double At, float[] Signal, float Gain = 1, float Pan = 0)
{
    /// <summary>A track <paramref name="seconds"/> long holding the layers.</summary>
    public static Track Mix(double seconds, params Layer[] layers)
    {
        var track = new Track(seconds);
        foreach (var layer in layers) track.Place(layer.Signal, layer.At, layer.Gain, layer.Pan);
        return track;
    }

    /// <summary>Notes one after another, <paramref name="gap"/> seconds apart.</summary>
    public static IEnumerable<Layer> Run(double start, double gap, IEnumerable<float[]> notes, float gain = 1) =>
        notes.Select((note, i) => new Layer(start + i * gap, note, gain));
}
