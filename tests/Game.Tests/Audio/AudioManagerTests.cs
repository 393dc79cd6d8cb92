/*
 * Tests the audio manager in a headless world where clips are constant tones, so the level of the
 * rendered output tells what is sounding. Static and preloaded sets stay through scene changes,
 * while LoadAudio empties the scene's sets at once and fills them again from the loader in later
 * frames. So a test asks for a scene, steps frames and then plays; where the loader is held, Until
 * gives its thread pool time to deliver. Fades and delays are checked by stepping frames past
 * their ends.
 */
using Penalty.Engine.Audio;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using static Penalty.Tests.Game.Audio.AudioManagerFixture;

namespace Penalty.Tests.Game.Audio;

public class AudioManagerTests
{
    const GameSceneManager.Scenes Loading = GameSceneManager.Scenes.LOADING;
    const GameSceneManager.Scenes GameStart = GameSceneManager.Scenes.GAME_START;
    const GameSceneManager.Scenes MatchMaking = GameSceneManager.Scenes.MATCH_MAKING;
    const GameSceneManager.Scenes GameEnd = GameSceneManager.Scenes.GAME_END;
    const GameSceneManager.Scenes GamePlay = GameSceneManager.Scenes.GAME_PLAY;
    const GameSceneManager.Scenes BagOpen = GameSceneManager.Scenes.BAG_OPEN;

    [Fact]
    public void ASetChainsItsClipsAtSixTenthsOfEachLength()
    {
        using var f = new AudioManagerFixture(preloaded: [Set("Chain", false, 1.0, 2.0, 0.5)]);
        f.Frames(1);
        // Render steps no frames, so the whole chain has to be scheduled by this one call. The
        // second clip starts at 0.2 + 0.6 × 1.0 = 0.8 s and the third at 0.8 + 0.6 × 2.0 = 2.0 s.
        f.Manager.Play("Chain", 0.2f);
        var output = f.Render(3.0);
        // Levels 0.1, 0.2 and 0.4 start at 0.2 s, 0.8 s and 2.0 s; the first ends at 1.2 s.
        int Onset(float level) => Array.FindIndex(output, s => s >= level - 0.001f);
        Assert.Equal((int)(0.2 * Rate), Onset(0.1f));
        // Clips overlap and their levels add up: 0.1 + 0.2 gives 0.3 at 0.8 s. By 2.0 s the first
        // has ended, so the third brings 0.2 + 0.4 = 0.6.
        Assert.Equal((int)(0.8 * Rate), Onset(0.3f));
        Assert.Equal((int)(2.0 * Rate), Onset(0.6f));
        Assert.Equal(0.2f, output[(int)(1.5 * Rate)], 3);
        // The second clip ends at 2.8 s and the third at 2.5 s, so nothing is left at 2.9 s.
        Assert.Equal(0f, output[(int)(2.9 * Rate)], 3);
    }

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(0, null, true, false)]
    [InlineData(2, 0, false, true)]
    public void TheStoredSwitchesAreCreatedAndMuteMusicAndEffects(int? music, int? effects, bool musicMuted,
        bool effectsMuted)
    {
        using var f = new AudioManagerFixture(stored =>
        {
            if (music is { } m) stored.SetInt(PlayerPrefsConstant.Music, m);
            if (effects is { } e) stored.SetInt(PlayerPrefsConstant.SoundEffect, e);
        });
        // A missing switch is written as 1, and a stored one is left as it is. Only 0 mutes, as
        // the stored 2 shows.
        Assert.Equal(music ?? 1, f.Settings.GetInt(PlayerPrefsConstant.Music));
        Assert.Equal(effects ?? 1, f.Settings.GetInt(PlayerPrefsConstant.SoundEffect));
        Assert.Equal(musicMuted, f.Manager.BackgroundMusic!.Mute);
        Assert.All(f.Manager.SoundEffects, s => Assert.Equal(effectsMuted, s.Mute));
        Assert.Equal(AudioBus.Music, f.Manager.BackgroundMusic.Bus);
    }

    [Fact]
    public void APreloadedSetIsFoundBeforeASceneSetOfTheSameName()
    {
        using var f = new AudioManagerFixture();
        f.Manager.LoadAudio(GameStart);
        // The loader answers the request for BACK with a set that calls itself NAVIGATION, which
        // gives the scene a second set of the preloaded name.
        f.Loader.Custom[AudioConstants.BACK] = Set(AudioConstants.NAVIGATION);
        f.Frames(2);
        var preloaded = f.Manager.PreLoadedSounds.Single().Source!.Single();
        f.Manager.Play(AudioConstants.NAVIGATION, 0);
        Assert.True(preloaded.IsPlaying);
        Assert.All(f.Manager.Sounds.SelectMany(s => s.Source!), s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void ASceneChangeReleasesTheOldSetsAtOnceAndLoadsTheNewList()
    {
        using var f = new AudioManagerFixture();
        f.Manager.LoadAudio(GameStart);
        f.Frames(2);
        Assert.Equal(AudioConstants.gameStart, f.Manager.Sounds.Select(s => s.AudioName));
        Assert.All(f.Manager.Sounds, s => Assert.Single(s.Source!));
        f.Manager.Play(AudioConstants.PLAY_BUTTON, 0);
        Assert.True(f.Manager.Sounds.Single(s => s.AudioName == AudioConstants.PLAY_BUTTON).Source![0].IsPlaying);

        // These scenes bring no sets of their own, so the list must be empty right after the call
        // and still be empty two frames later.
        foreach (var scene in new[] { Loading, BagOpen })
        {
            f.Manager.LoadAudio(scene);
            Assert.Empty(f.Manager.Sounds);
            // Asking for a sound that is not there must do no more than log a line; the fixture's
            // world is set to fail on errors.
            f.Manager.Play(AudioConstants.PLAY_BUTTON, 0);
            Assert.True(f.Warned("Sound: PlayButton not found!"));
            f.Frames(2);
            Assert.Empty(f.Manager.Sounds);
        }
    }

    [Fact]
    public void AFailedLoadIsLoggedAndTheRestOfTheListStillLoads()
    {
        using var f = new AudioManagerFixture();
        // The loader gives null for this name. The manager logs it and goes on, so the other three
        // sets arrive in the order of the scene's list.
        f.Loader.Failing.Add(AudioConstants.PLAYER_SELECTED);
        f.Manager.LoadAudio(MatchMaking);
        f.Frames(2);
        Assert.True(f.Warned("Failed to load."));
        Assert.Equal(["EndShuffle", "AttributeDisplay", "Back"], f.Manager.Sounds.Select(s => s.AudioName));
    }

    /// <summary>The game end plays its first sound as it opens, while its sets still load: the sound plays once
    /// they are in, a sound of no set of the scene is still reported, and a scene change drops what waited.</summary>
    [Fact]
    public void ASoundAskedForWhileItsSceneStillLoadsPlaysOnceTheSetsAreIn()
    {
        using var f = new AudioManagerFixture();
        // Must be set before LoadAudio, because the loader looks at Hold when a load is asked for
        // and not when it finishes.
        f.Loader.Hold = true;
        f.Manager.LoadAudio(GameEnd);
        f.Frames(1);
        f.Manager.Play(AudioConstants.WOOSH);
        // The two names part ways here: WOOSH is in the scene's list and waits for its set, while
        // TIMER is not and is reported at once.
        f.Manager.Play(AudioConstants.TIMER);
        Assert.False(f.Warned("Sound: " + AudioConstants.WOOSH + " not found!"));
        Assert.True(f.Warned("Sound: " + AudioConstants.TIMER + " not found!"));
        f.Loader.Release();
        AudioSO? Woosh() => f.Manager.Sounds.FirstOrDefault(s => s.AudioName == AudioConstants.WOOSH);
        // Waits for the source and not just for the set, since a set can only play once it has its
        // sources.
        f.Until(() => Woosh()?.Source != null);
        Assert.True(Woosh()!.Source![0].IsPlaying);

        f.Loader.Hold = true;
        f.Manager.LoadAudio(GameEnd);
        f.Manager.Play(AudioConstants.WOOSH);
        // The scene changes while WOOSH is still waiting. The request belongs to the scene that
        // was left, so it must go without a sound and without a warning.
        f.Manager.LoadAudio(MatchMaking);
        f.Loader.Release();
        bool Loaded() => f.Manager.Sounds.Count == AudioConstants.matchMaking.Length
            && f.Manager.Sounds.All(s => s.Source != null);
        f.Until(Loaded);
        // What waited for the game end's sets is dropped with them, not played or reported in the next scene.
        Assert.True(Loaded());
        Assert.False(f.Warned("Sound: " + AudioConstants.WOOSH + " not found!"));
    }

    [Fact]
    public void ALaterSceneChangeCancelsTheLoadOfAnEarlierOne()
    {
        using var f = new AudioManagerFixture();
        f.Loader.Hold = true;
        f.Manager.LoadAudio(GameStart);
        // Steps a frame so that the first load is under way before the second scene replaces it;
        // Release then lets it finish, and its result must be thrown away.
        f.Frames(1);
        f.Manager.LoadAudio(MatchMaking);
        f.Loader.Release();
        bool Loaded() => f.Manager.Sounds.Count > 0 && f.Manager.Sounds.All(s => s.Source != null);
        f.Until(Loaded);
        Assert.Equal(AudioConstants.matchMaking, f.Manager.Sounds.Select(s => s.AudioName));
        // One source per clip: the static and preloaded sets and the matchmaking list, nothing of the home list.
        Assert.Equal(2 + AudioConstants.matchMaking.Length, f.Manager.Node.GetAll<AudioSource>().Count());
        // One fewer than the number of sources, because the background music is not counted among
        // the effects.
        Assert.Equal(1 + AudioConstants.matchMaking.Length, f.Manager.SoundEffects.Count);
    }

    [Fact]
    public void APlayingSceneLoopFinishesItsPassAfterAChangeAndIsThenGone()
    {
        using var f = new AudioManagerFixture();
        f.Loader.Custom[AudioConstants.TIMER] = Set(AudioConstants.TIMER, loop: true, seconds: [1.5]);
        f.Manager.LoadAudio(GamePlay);
        f.Frames(2);
        var timer = f.Manager.Sounds.Single(s => s.AudioName == AudioConstants.TIMER).Source![0];
        f.Manager.Play(AudioConstants.TIMER, 0);
        // Two seconds into a loop of 1.5 is 0.5 into the second pass, so 1.0 second of it is left
        // when the scene changes.
        f.Seconds(2.0);
        Assert.True(timer.IsPlaying);
        f.Manager.LoadAudio(Loading);
        Assert.True(timer.IsPlaying, "the pass under way goes on");
        // The set has left the list, so Stop finds nothing by that name and the pass goes on to
        // its end.
        f.Manager.Stop(AudioConstants.TIMER);
        Assert.True(f.Warned("Sound: TimerLoop not found!"));
        Assert.True(timer.IsPlaying);
        // Past the 1.0 second that was left, so the loop must have ended by itself. The source is
        // removed a little later, which the next wait allows for.
        f.Seconds(1.2);
        Assert.False(timer.IsPlaying);
        f.Seconds(1.0);
        Assert.False(timer.IsAlive);
        // A removed source must not stay in this list, or later muting would reach for a dead one.
        Assert.All(f.Manager.SoundEffects, s => Assert.True(s.IsAlive));
    }

    [Fact]
    public void HomeStartsTheMusicOnlyWhenItIsNotPlaying()
    {
        using var f = new AudioManagerFixture();
        var music = f.Manager.BackgroundMusic!;
        f.Manager.LoadAudio(GameStart);
        Assert.True(music.IsPlaying);
        f.Seconds(0.5);
        // No frame runs between here and the last check and the clip lasts two seconds, so a
        // smaller position could only come from a restart.
        var position = music.PlaybackTime;
        f.Manager.LoadAudio(MatchMaking);
        f.Manager.LoadAudio(GameStart);
        Assert.True(music.PlaybackTime >= position, "the music was not restarted");
    }

    [Fact]
    public void FadingTheMusicOutStopsItAndPutsItsVolumeBack()
    {
        // The clip's own volume of 0.8 differs from full, so a fade that put back 1 instead of the
        // clip's volume would be noticed.
        var music = new AudioSO("BackgroundMusic", "BackgroundMusic",
            [new SoundClip(Set("tune", true, 10).Clips[0].Clip, Volume: 0.8f)], loop: true);
        using var f = new AudioManagerFixture(statics: [music]);
        var source = f.Manager.BackgroundMusic!;
        f.Manager.PlayStatic("BackgroundMusic");
        f.Manager.ExistStaticFade("BackgroundMusic", 5, 0);
        // Half of a five second fade from 0.8 leaves 0.4, compared to one decimal because frames
        // do not land exactly on 2.5 s.
        f.Seconds(2.5);
        Assert.Equal(0.4f, source.Volume, 1);
        f.Seconds(2.6);
        Assert.False(source.IsPlaying);
        // The volume must be back once the music has stopped, or the next plain start would be
        // silent.
        Assert.Equal(0.8f, source.Volume);
        // A fade-in started while a fade-out runs takes over instead of being stopped by it.
        f.Manager.PlayStatic("BackgroundMusic");
        f.Manager.ExistStaticFade("BackgroundMusic", 5, 0);
        f.Seconds(1);
        f.Manager.PlayStaticFade("BackgroundMusic", 1);
        // Runs past the moment at which the old fade-out would have ended, so a fade still alive
        // would have stopped the music by then.
        f.Seconds(6);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.8f, source.Volume);
    }

    [Fact]
    public void ADelayedStaticStartsAfterItsDelayAndTheMusicVolumeIsSetAtOnce()
    {
        using var f = new AudioManagerFixture();
        var music = f.Manager.BackgroundMusic!;
        f.Manager.PlayStaticDelay("BackgroundMusic", 1);
        // Checks both sides of the one second delay, at 0.9 and at 1.1 seconds.
        f.Seconds(0.9);
        Assert.False(music.IsPlaying);
        f.Seconds(0.2);
        Assert.True(music.IsPlaying);

        // Setting the volume wins over a fade that is still running.
        f.Manager.PlayStaticFade("BackgroundMusic", 2);
        f.Seconds(0.5);
        f.Manager.SetBackgroundMusicVolume(0.5f);
        Assert.Equal(0.5f, music.Volume);
        // The fade had 1.5 seconds to go, so after two more it would have overwritten the 0.5 if
        // it had not been dropped.
        f.Seconds(2);
        Assert.Equal(0.5f, music.Volume);
        f.Manager.SetBackgroundMusicVolume(1);
        Assert.Equal(1, music.Volume);
    }

    [Fact]
    public void MutingSilencesTheRenderedSoundAndUnmutingKeepsTheStoredMusicSwitch()
    {
        using var f = new AudioManagerFixture(stored => stored.SetInt(PlayerPrefsConstant.Music, 0),
            preloaded: [Set("Hum", true, 1.0)]);
        f.Manager.Play("Hum", 0);
        // The tone has level 0.1 and loops, so the last sample is above 0.05 as long as it sounds
        // and exactly 0 when muted.
        Assert.True(f.Render(0.1)[^1] > 0.05f);
        f.Manager.CheckForSoundEffect(false);
        Assert.Equal(0f, f.Render(0.1)[^1]);
        f.Manager.CheckForSoundEffect(true);

        // MuteOn pauses the effects and MuteOff lets them go on, but the stored music switch of 0
        // must outlast the pair.
        f.Manager.MuteOn();
        var hum = f.Manager.PreLoadedSounds[0].Source![0];
        Assert.True(hum.IsPaused);
        f.Manager.MuteOff();
        Assert.True(hum.IsPlaying);
        Assert.True(f.Manager.BackgroundMusic!.Mute, "music stays off as stored");

        // The stored switch is turned off before the calls, because the request to unmute the
        // preloaded sets must give way to it.
        f.Settings.SetInt(PlayerPrefsConstant.SoundEffect, 0);
        f.Manager.CheckForSoundEffect(false);
        f.Manager.MuteTogglePreloadedSounds(false);
        Assert.True(hum.Mute, "with effects off the splash does not unmute them");
    }

    [Fact]
    public void DrawingFromOneNameAlwaysPlaysItAndAWarningNamesTheDrawnSound()
    {
        using var f = new AudioManagerFixture();
        f.Manager.LoadAudio(GamePlay);
        f.Frames(2);
        // With one name the draw can only land on that name, which makes the random choice
        // testable.
        f.Manager.Play([AudioConstants.NO_REACTION]);
        Assert.True(f.Manager.Sounds.Single(s => s.AudioName == AudioConstants.NO_REACTION).Source![0].IsPlaying);
        // The name drawn is what the warning must show, so a missing sound can be traced from the
        // log.
        f.Manager.Play(["Nobody"]);
        Assert.True(f.Warned("Sound: Nobody not found!"));
    }

    sealed class Listener : IAudioListener
    {
        public readonly List<string> Heard = [];
        public void OnAudioPlay(string clip) => Heard.Add(clip);
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndListenersHearAnnouncedClips()
    {
        using var f = new AudioManagerFixture();
        var second = new AudioManager { Loader = f.Loader, Settings = f.Settings };
        f.World.CreateScene("later", 2).Add(new Penalty.Engine.Node("Audio")).Add(second);
        // The frame lets the second manager start, find the static Instance taken and remove
        // itself; the first must stay in place, as it holds the sets.
        f.Frames(1);
        Assert.Same(f.Manager, AudioManager.Instance);
        Assert.False(second.IsAlive);

        var listener = new Listener();
        f.Manager.AddListener(listener);
        f.Manager.PlayAudio("PlayerSelected");
        f.Manager.RemoveListener(listener);
        // Announced after the listener was removed, so it must not be heard and the list stays at
        // one clip.
        f.Manager.PlayAudio("AttributeDisplay");
        Assert.Equal(["PlayerSelected"], listener.Heard);
    }
}
