using System.Collections.Concurrent;
using Penalty.Engine.Audio;
using Penalty.Game.Ui.Audio.Synth;

namespace Penalty.Game.Ui.Audio;

/// <summary>
/// Every sound set of the game, synthesised the first time it is asked for and kept. Scene sets are found by their
/// address, as the asset catalogue would find them; <see cref="WarmUpAsync"/> makes them all ahead of need.
/// </summary>
public sealed class SoundBank : ISoundSetLoader
{
    /// <summary>Hertz; well below the lowest note any sound plays.</summary>
    const double DcCutoff = 15;

    static readonly Lazy<SoundBank> shared = new(() => new SoundBank());

    readonly Dictionary<string, SoundRecipe> recipes;
    readonly ConcurrentDictionary<string, Lazy<AudioClip[]>> made = new(StringComparer.OrdinalIgnoreCase);

    public SoundBank() => recipes = Recipes().ToDictionary(r => r.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>One bank for the process: the sounds never change, so they are made once.</summary>
    public static SoundBank Shared => shared.Value;

    public IReadOnlyCollection<string> Names => recipes.Keys;

    public bool Contains(string name) => recipes.ContainsKey(name);

    public SoundKind KindOf(string name) => Recipe(name).Kind;

    public bool Loops(string name) => Recipe(name).Loop;

    /// <summary>The set's clips in play order, made now if they were not yet.</summary>
    public IReadOnlyList<AudioClip> Clips(string name) =>
        made.GetOrAdd(name, n => new Lazy<AudioClip[]>(() => Make(Recipe(n)))).Value;

    /// <summary>A new set of that name (sources are made per set, so each load gets its own), or none.</summary>
    public AudioSO? CreateSet(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe)) return null;
        var clips = Clips(name).Select(c => new SoundClip(c, recipe.Volume, recipe.Pitch)).ToArray();
        return new AudioSO(recipe.Name, recipe.Name, clips, recipe.Loop);
    }

    public Task<AudioSO?> LoadAsync(string address)
    {
        if (!address.StartsWith(AudioConstants.AUDIO_SO_ADDRESS, StringComparison.OrdinalIgnoreCase) ||
            !address.EndsWith(AudioConstants.ASSET_EXTENSION, StringComparison.OrdinalIgnoreCase))
            return Task.FromResult<AudioSO?>(null);
        var name = address[AudioConstants.AUDIO_SO_ADDRESS.Length..^AudioConstants.ASSET_EXTENSION.Length];
        if (!Contains(name)) return Task.FromResult<AudioSO?>(null);
        return IsMade(name)
            ? Task.FromResult(CreateSet(name))
            : Task.Run(() => CreateSet(name));
    }

    /// <summary>Whether the set's clips are made already, so that asking for them does not wait.</summary>
    public bool IsMade(string name) => made.TryGetValue(name, out var clips) && clips.IsValueCreated;

    /// <summary>Makes the named sets now, side by side on the thread pool.</summary>
    public void Prepare(IEnumerable<string> names) => Parallel.ForEach(names, name => Clips(name));

    /// <summary>Makes every set on the thread pool, so no scene waits for its sounds.</summary>
    public Task WarmUpAsync() => Task.Run(() => Prepare(recipes.Keys));

    SoundRecipe Recipe(string name) =>
        recipes.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"No sound {name}");

    static IEnumerable<SoundRecipe> Recipes() =>
    [
        HomeTune.Recipe, .. Ambiences.All, .. InterfaceSounds.All, .. RewardSounds.All, .. MachineSounds.All,
        .. PitchSounds.All, .. CrowdSounds.All, .. Synth.BagShowSounds.All,
    ];

    static AudioClip[] Make(SoundRecipe recipe)
    {
        var tracks = recipe.Make(new Studio(recipe.Name));
        var channels = recipe.Stereo ? 2 : 1;
        return tracks.Select((track, i) =>
        {
            // Takes out any offset a tone or a noise burst leaves, which would waste headroom and thump on a cut.
            track.Filter(() => Biquad.HighPass(DcCutoff));
            track.FadeOutEnd();
            var samples = track.Samples(recipe.Stereo);
            SoundLevels.Normalise(samples, channels, recipe.Kind);
            var name = tracks.Length == 1 ? recipe.Name : $"{recipe.Name}-{i + 1}";
            return new AudioClip(name, samples, channels);
        }).ToArray();
    }
}
