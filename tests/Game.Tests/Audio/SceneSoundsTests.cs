/*
 * Plays the sounds that each scene's screens ask for through an AudioManager on a real SoundBank,
 * and listens to what the mixer puts out. One test warms the shared bank, then goes through the
 * scenes with a single manager: load, run a frame, record, play, check, stop. The other gives two
 * managers a new bank each, to see the music arrive over frames or on first demand. Each test
 * keeps its settings in a temporary folder of its own.
 */
using Penalty.Engine;
using Penalty.Engine.Audio;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using static Penalty.Game.Ui.Audio.AudioConstants;

namespace Penalty.Tests.Game.Audio;

/// <summary>The real bank behind the real manager: every sound that a scene's screens play is found there.</summary>
public class SceneSoundsTests
{
    /// <summary>
    /// Crowd and Ball have to stand above Played: static fields are initialised in the order they
    /// are written, and spreading an array that is still null would throw.
    /// </summary>
    static readonly string[] Crowd =
    [
        CHEER_1, CHEER_2, CHEER_3, CHANT_1, CHANT_2, CHANT_3, DISAPPOINTED_CROWD_1, DISAPPOINTED_CROWD_2,
        DISAPPOINTED_CROWD_3, NO_REACTION,
    ];

    static readonly string[] Ball = [BALL_KICK, BALL_BOUNCE, GOAL_POST_IMPACT, KEEPER_BLOCK, NET_IMPACT, NET_OUT];

    /// <summary>What the screens of each scene play.</summary>
    static readonly Dictionary<GameSceneManager.Scenes, string[]> Played = new()
    {
        [GameSceneManager.Scenes.GAME_START] =
        [
            NAVIGATION, NAVIGATION_1, BACK, PLAY_BUTTON, SOCIAL, WOOSH, WOOSH_1, HISS, COIN_LERP, GEM_LERP, COIN_SHORT,
            GEM_SHORT, START_SPIN, LOOP_SPIN, END_SPIN, REWARD_BLINK, FLAP_OPENING, CARD_FLY_OUT, COINS_CARD,
            GEMS_CARD, SHIRT_SHORT_SOCKS_CARD, GLOVES_BOOTS_CARD, BAG_DROP, PLAYER_SELECTED, POP_UP, SCROLL_ENTRY,
            BELL_1, BELL_2, BOUNCE_IMPACT, LEVEL_UP,
        ],
        [GameSceneManager.Scenes.MATCH_MAKING] = [BACK, START_SHUFFLE, LOOP_SHUFFLE, END_SHUFFLE, PLAYER_SELECTED, ATTRIBUTE_DISPLAY],
        [GameSceneManager.Scenes.GAME_PLAY] = [.. Ball, .. Crowd, BACK, NAVIGATION, PLAYER_SELECTED, TIMER, TIME_OUT],
        [GameSceneManager.Scenes.GAME_END] =
        [
            NAVIGATION, SOCIAL, HISS, WOOSH, POP_UP, DOUBLE_HISS, EXP_SWISH, MEDALS_TRANSFER, COIN_SHORT, GEM_SHORT,
            COIN_LERP, GEM_LERP,
        ],
        [GameSceneManager.Scenes.PRACTICE_MODE] =
        [
            .. Ball, .. Crowd, BACK, HIGH_SCORE, SCORE_POINTS, TIMER, TIME_OUT, START_SHUFFLE, LOOP_SHUFFLE,
            END_SHUFFLE, POP_UP, PLAYER_SELECTED,
        ],
    };

    [Fact]
    public async Task EverySoundAScenePlaysIsInItsSetsOrPreloadedAndSounds()
    {
        // The bank is warmed before the manager is created, so the checks below don't depend on
        // how far the making has come.
        await SoundBank.Shared.WarmUpAsync();
        using var world = new World { FailOnError = true };
        var mixer = Mixer.Of(world);
        var folder = Path.Combine(Path.GetTempPath(), "scene-sounds-" + Guid.NewGuid().ToString("N"));
        var manager = AudioManager.Create(SoundBank.Shared, new Settings(folder));
        world.CreateScene("boot", 0).Add(new Node("Audio")).Add(manager);
        foreach (var (scene, names) in Played)
        {
            manager.LoadAudio(scene);
            world.Frame(1.0 / 60);
            Assert.All(manager.Sounds, s => Assert.NotNull(s.Source));
            mixer.StartRecording();
            foreach (var name in names) manager.Play(name, 0);
            // A name the manager can't find shows up as a log line, so this check covers the names
            // one by one, while the recording below holds only their mix.
            Assert.DoesNotContain(world.Log.Lines, l => l.EndsWith("not found!"));
            world.Frame(0.25);
            var heard = mixer.StopRecording();
            Assert.Contains(heard, s => MathF.Abs(s) > 0.05f);
            Assert.All(heard, s => Assert.InRange(s, -Mixer.Ceiling, Mixer.Ceiling));
            // Sounds left running, loops above all, would be heard in the next scene's recording
            // and could make a silent scene pass.
            foreach (var source in manager.SoundEffects) source.Stop();
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheMusicAndBedsMadeAfterTheManagerAreTakenOnceMadeOrWhenFirstPlayed()
    {
        using var world = new World { FailOnError = true };
        var folder = Path.Combine(Path.GetTempPath(), "scene-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A bank of its own has made nothing yet: the manager holds the effects and leaves the music to come.
            var waits = AudioManager.Create(new SoundBank(), new Settings(folder));
            world.CreateScene("boot", 0).Add(new Node("Audio")).Add(waits);
            Assert.Equal(SoundSets.Preloaded.Length, waits.PreLoadedSounds.Count);
            // The limit is real time, not the world's: if the music never comes, the loop ends
            // after two minutes and the next check fails instead of the test hanging.
            var deadline = DateTime.UtcNow.AddMinutes(2);
            while (waits.StaticSounds.Count == 0 && DateTime.UtcNow < deadline) world.Frame(1.0 / 60);
            Assert.Equal(SoundSets.Static, waits.StaticSounds.Select(s => s.AssetName));
            Assert.All(waits.StaticSounds, s => Assert.NotNull(s.Source));

            // Played before it is made, the music waits for its making and plays.
            using var other = new World { FailOnError = true };
            var asks = AudioManager.Create(new SoundBank(), new Settings(folder));
            other.CreateScene("boot", 0).Add(new Node("Audio")).Add(asks);
            asks.LoadAudio(GameSceneManager.Scenes.GAME_START);
            Assert.True(asks.BackgroundMusic is { IsPlaying: true });
            Assert.Equal(SoundSets.Static.Length, asks.StaticSounds.Count);
            // The count is taken again after a frame, because music already taken on demand must
            // not be added a second time.
            other.Frame(1.0 / 60);
            Assert.Equal(SoundSets.Static.Length, asks.StaticSounds.Count);
        }
        finally
        {
            // Delete throws on a missing folder, and from here that would hide the failure that
            // ended the test.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
