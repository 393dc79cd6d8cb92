using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Audio;
using Penalty.Game.Core;
using static Penalty.Game.Ui.Audio.AudioConstants;

namespace Penalty.Game.Ui.Audio;

/// <summary>
/// The game's one sound manager: plays and stops sound sets by name, the preloaded sets first, then the active
/// scene's; holds the music and beds (the static sets) for the whole run; loads each scene's sets when the scene
/// changes; and mutes music and effects by the stored switches "music" and "soundEffect" (1 on, 0 off).
/// </summary>
public sealed class AudioManager : Component, ISceneAudio
{
    const string MusicKey = PlayerPrefsConstant.Music;
    const string SoundEffectKey = PlayerPrefsConstant.SoundEffect;

    /// <summary>Each next clip of a set starts this share of the previous clip's length after it.</summary>
    const double ChainOverlap = 0.6;

    readonly List<IAudioListener> audioListeners = [];
    readonly Dictionary<AudioSO, Routine> fades = [];
    Routine? loading;

    /// <summary>The sets the running load brings, and the plays of theirs asked for before they were in.</summary>
    IReadOnlyList<string> loadingNames = [];
    readonly List<(string Name, float Delay)> waitingPlays = [];

    /// <summary>The live manager of the running game, or none.</summary>
    public static AudioManager? Instance =>
        Penalty.Engine.World.Current?.TryService<AudioManager>() is { IsAlive: true } manager ? manager : null;

    public List<AudioSO> StaticSounds { get; init; } = [];
    public List<AudioSO> PreLoadedSounds { get; init; } = [];
    public required ISoundSetLoader Loader { get; init; }
    public required Settings Settings { get; init; }

    /// <summary>The current scene's sets, in load order.</summary>
    public List<AudioSO> Sounds { get; } = [];

    /// <summary>Every live source other than the music's.</summary>
    public List<AudioSource> SoundEffects { get; } = [];

    public AudioSource? BackgroundMusic { get; private set; }

    /// <summary>A manager holding the game's static and preloaded sets from <paramref name="bank"/>, which also
    /// serves the scenes' sets. The preloaded effects are made side by side before it returns; the music and beds,
    /// the longest to make and first played on the home, are made on the thread pool and taken once made, or as
    /// soon as a static operation asks for them.</summary>
    public static AudioManager Create(SoundBank bank, Settings settings)
    {
        bank.Prepare(SoundSets.Preloaded);
        var made = SoundSets.Static.All(bank.IsMade);
        return new AudioManager
        {
            Loader = bank,
            Settings = settings,
            StaticSounds = made ? [.. SoundSets.Static.Select(n => bank.CreateSet(n)!)] : [],
            PreLoadedSounds = [.. SoundSets.Preloaded.Select(n => bank.CreateSet(n)!)],
            laterStatic = made ? null : (bank, Task.Run(() => bank.Prepare(SoundSets.Static))),
        };
    }

    /// <summary>Static sets still being made: the bank that makes them and the work, until they are taken.
    /// </summary>
    (SoundBank Bank, Task Made)? laterStatic;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(this);
            return;
        }
        World.SetService(this);
        World.DontDestroyOnLoad(Node);
        foreach (var key in new[] { MusicKey, SoundEffectKey })
            if (!Settings.HasKey(key)) Settings.SetInt(key, 1);
        foreach (var set in StaticSounds.Concat(PreLoadedSounds)) Register(set);
        if (laterStatic is { } later) StartRoutine(TakeStaticOnceMade(later.Made));
    }

    IEnumerator TakeStaticOnceMade(Task made)
    {
        while (!made.IsCompleted) yield return null;
        TakeStatic();
    }

    /// <summary>Takes the static sets made on the thread pool, waiting for any not yet made.</summary>
    void TakeStatic()
    {
        if (laterStatic is not { } later) return;
        laterStatic = null;
        foreach (var name in SoundSets.Static)
        {
            var set = later.Bank.CreateSet(name)!;
            StaticSounds.Add(set);
            Register(set);
        }
    }

    public void Play(string name, float delay = 0)
    {
        var set = PreLoadedSounds.FirstOrDefault(s => s.AudioName == name) ??
            Sounds.FirstOrDefault(s => s.AudioName == name);
        if (set?.Source != null) PlaySet(set, delay);
        // A new scene starts before its sets are in: a sound of theirs that it asks for at once plays when they are.
        else if (loading != null && loadingNames.Contains(name)) waitingPlays.Add((name, delay));
        else NotFound(name);
    }

    /// <summary>Plays one of the names, drawn at random, from the scene's own sets.</summary>
    public void Play(string[] names)
    {
        if (names.Length == 0) return;
        var name = names[World.Random.Next(names.Length)];
        var set = Sounds.FirstOrDefault(s => s.AudioName == name);
        if (set?.Source == null) NotFound(name);
        else PlaySet(set, 0);
    }

    public void Stop(string name)
    {
        var set = PreLoadedSounds.FirstOrDefault(s => s.AudioName == name) ??
            Sounds.FirstOrDefault(s => s.AudioName == name);
        if (set?.Source == null) NotFound(name);
        else
            foreach (var source in set.Source.Where(s => s.IsAlive)) source.Stop();
    }

    public void PlayStatic(string name)
    {
        if (FindStatic(name) is { } set) PlaySet(set, 0);
    }

    public void PlayStaticDelay(string name, float delay) => StartRoutine(PlayLater(name, delay));

    public void StopStatic(string name)
    {
        if (FindStatic(name) is not { Source: { } sources }) return;
        foreach (var source in sources)
        {
            source.Stop();
            World.Log.Info("stopped: " + source.Clip?.Name);
        }
    }

    /// <summary>Starts a static set silent and brings it up to its configured volume.</summary>
    public void PlayStaticFade(string name, float duration)
    {
        if (FindStatic(name) is not { Source: [var source, ..] } set) return;
        source.Volume = 0;
        PlaySet(set, 0);
        Fade(set, source, 0, set.Clips[0].Volume, duration);
    }

    /// <summary>Fades a static set to <paramref name="targetVolume"/>, stops it and puts its volume back.</summary>
    public void ExistStaticFade(string name, float duration, float targetVolume)
    {
        if (FindStatic(name) is not { Source: [var source, ..] } set) return;
        Fade(set, source, source.Volume, targetVolume, duration, () =>
        {
            source.Stop();
            source.Volume = set.Clips[0].Volume;
        });
    }

    public void FadeBackgroundMusicVolume(float duration, float targetVolume)
    {
        if (FindStatic(BACKGROUND_MUSIC) is { Source: [var source, ..] } set)
            Fade(set, source, source.Volume, targetVolume, duration);
    }

    public void ResetBackgroundMusicVolume(float duration)
    {
        if (FindStatic(BACKGROUND_MUSIC) is { Source: [var source, ..] } set)
            Fade(set, source, source.Volume, set.Clips[0].Volume, duration);
    }

    public void SetBackgroundMusicVolume(float volume)
    {
        TakeStatic();
        if (BackgroundMusic == null) return;
        if (StaticSounds.FirstOrDefault(s => s.AssetName == BACKGROUND_MUSIC) is { } set) StopFade(set);
        BackgroundMusic.Volume = volume;
    }

    public void CheckForBackgroundMusic(bool isOn)
    {
        if (BackgroundMusic != null) BackgroundMusic.Mute = !isOn;
    }

    public void CheckForSoundEffect(bool isOn)
    {
        foreach (var source in LiveEffects()) source.Mute = !isOn;
    }

    /// <summary>Silences the game while it is away: the music is muted and every effect paused.</summary>
    public void MuteOn()
    {
        if (BackgroundMusic != null) BackgroundMusic.Mute = true;
        foreach (var source in LiveEffects()) source.Pause();
    }

    /// <summary>Brings the sound back; the music only when its switch is on.</summary>
    public void MuteOff()
    {
        if (BackgroundMusic != null) BackgroundMusic.Mute = !IsOn(MusicKey);
        foreach (var source in LiveEffects()) source.UnPause();
    }

    /// <summary>Mutes or unmutes the preloaded sets, as while the loading splash shows; with effects off they
    /// stay muted.</summary>
    public void MuteTogglePreloadedSounds(bool isMute)
    {
        if (!IsOn(SoundEffectKey)) return;
        foreach (var source in PreLoadedSounds.SelectMany(s => s.Source ?? []).Where(s => s.IsAlive))
            source.Mute = isMute;
    }

    /// <summary>Releases the previous scene's sets and starts loading the new scene's; returns at once. A later
    /// call cancels the load of an earlier one.</summary>
    public void LoadAudio(GameSceneManager.Scenes scene)
    {
        var names = ForScene(scene);
        // Home starts the music unless it plays already; returning home never restarts it.
        TakeStatic();
        if (scene == GameSceneManager.Scenes.GAME_START && BackgroundMusic is not { IsPlaying: true })
            PlayStatic(BACKGROUND_MUSIC);
        StopRoutine(loading);
        loading = null;
        waitingPlays.Clear();
        ReleaseSceneSets();
        RunOutPreloadedLoops();
        loadingNames = names;
        loading = StartRoutine(LoadSets(names));
    }

    /// <summary>Destroys every scene source now, playing or not, and forgets the scene's sets.</summary>
    public void DestroyAudioImmediately()
    {
        foreach (var source in Sounds.SelectMany(s => s.Source ?? [])) World.DestroyImmediate(source);
        Sounds.Clear();
        SoundEffects.RemoveAll(s => !s.IsAlive);
    }

    public void AddListener(IAudioListener listener) => audioListeners.Add(listener);

    public void RemoveListener(IAudioListener listener) => audioListeners.Remove(listener);

    /// <summary>Tells every listener that a clip plays; plays nothing itself.</summary>
    public void PlayAudio(string clip)
    {
        foreach (var listener in audioListeners.ToArray()) listener.OnAudioPlay(clip);
    }

    void PlaySet(AudioSO set, double delay)
    {
        for (var k = 0; k < set.Clips.Count; k++)
        {
            var source = set.Source![k];
            if (!source.IsAlive)
            {
                World.Log.Warn(set.AssetName + ": source is null");
                return;
            }
            // A scene change lets a playing loop of the whole run finish its pass; a new play loops it again.
            source.Loop = set.Loop;
            source.PlayDelayed(delay);
            delay += ChainOverlap * set.Clips[k].Clip.Length;
        }
    }

    void Register(AudioSO set)
    {
        set.Source = new List<AudioSource>(set.Clips.Count);
        foreach (var clip in set.Clips)
        {
            var source = Node.Add(new AudioSource
            { Clip = clip.Clip, Volume = clip.Volume, Pitch = clip.Pitch, Loop = set.Loop });
            if (set.AssetName == BACKGROUND_MUSIC)
            {
                source.Bus = AudioBus.Music;
                source.Mute = !IsOn(MusicKey);
                BackgroundMusic = source;
            }
            else
            {
                source.Mute = !IsOn(SoundEffectKey);
                SoundEffects.Add(source);
            }
            set.Source.Add(source);
        }
    }

    IEnumerator LoadSets(IReadOnlyList<string> names)
    {
        foreach (var name in names)
        {
            var load = Load(Address(name));
            if (!load.IsCompleted) yield return Wait.Until(() => load.IsCompleted);
            if (load.IsCompletedSuccessfully && load.Result is { } set) Sounds.Add(set);
            else World.Log.Warn("Failed to load.");
        }
        foreach (var set in Sounds) Register(set);
        loading = null;
        var waiting = waitingPlays.ToArray();
        waitingPlays.Clear();
        foreach (var (name, delay) in waiting) Play(name, delay);
    }

    Task<AudioSO?> Load(string address)
    {
        try
        {
            return Loader.LoadAsync(address);
        }
        catch (Exception e)
        {
            return Task.FromException<AudioSO?>(e);
        }
    }

    /// <summary>Scene sources that play finish their pass and go; the others go now.</summary>
    void ReleaseSceneSets()
    {
        foreach (var source in Sounds.SelectMany(s => s.Source ?? []).Where(s => s.IsAlive))
        {
            if (!source.IsPlaying)
            {
                World.DestroyImmediate(source);
                continue;
            }
            source.Loop = false;
            StartRoutine(DestroyOnFinish(source));
        }
        Sounds.Clear();
        SoundEffects.RemoveAll(s => !s.IsAlive);
    }

    /// <summary>Preloaded loops (the reel, the turn clock) stand in for scene sets, so a scene change ends them as
    /// it ends a scene's: after their current pass.</summary>
    void RunOutPreloadedLoops()
    {
        foreach (var source in PreLoadedSounds.Where(s => s.Loop).SelectMany(s => s.Source ?? []))
            if (source.IsAlive && source.IsPlaying) source.Loop = false;
    }

    IEnumerator DestroyOnFinish(AudioSource source)
    {
        do yield return Wait.RealSeconds(1);
        while (source.IsAlive && source.IsPlaying);
        World.DestroyImmediate(source);
        SoundEffects.Remove(source);
    }

    IEnumerator PlayLater(string name, float delay)
    {
        yield return Wait.Seconds(delay);
        PlayStatic(name);
    }

    /// <summary>A new fade of a set takes over from one still running on it.</summary>
    void Fade(AudioSO set, AudioSource source, float from, float to, float duration, Action? done = null)
    {
        StopFade(set);
        fades[set] = StartRoutine(VolumeFade.Run(source, from, to, duration, () => Time.DeltaTime, done));
    }

    void StopFade(AudioSO set)
    {
        if (fades.Remove(set, out var running)) StopRoutine(running);
    }

    AudioSO? FindStatic(string name)
    {
        TakeStatic();
        var set = StaticSounds.FirstOrDefault(s => s.AudioName == name);
        if (set?.Source != null) return set;
        NotFound(name);
        return null;
    }

    IEnumerable<AudioSource> LiveEffects() => SoundEffects.Where(s => s.IsAlive).ToArray();

    bool IsOn(string key) => Settings.GetInt(key, 1) != 0;

    void NotFound(string name) => World.Log.Warn("Sound: " + name + " not found!");
}
