using Penalty.Engine.Audio;

namespace Penalty.Game.Ui.Audio;

/// <summary>
/// A sound set: the clips that one name plays, one after another, and whether they loop. Its sources are made when
/// the audio manager registers it, one per clip in clip order; until then <see cref="Source"/> is none.
/// </summary>
public sealed class AudioSO
{
    public AudioSO(string assetName, string audioName, IReadOnlyList<SoundClip> clips, bool loop = false)
    {
        AssetName = assetName;
        AudioName = audioName;
        Clips = clips;
        Loop = loop;
    }

    /// <summary>The asset's own name: it picks out the music set and names the set in warnings.</summary>
    public string AssetName { get; }

    /// <summary>The name callers play the set by.</summary>
    public string AudioName { get; }

    public IReadOnlyList<SoundClip> Clips { get; }
    public bool Loop { get; }
    public List<AudioSource>? Source { get; internal set; }

    public override string ToString() => AssetName;
}
