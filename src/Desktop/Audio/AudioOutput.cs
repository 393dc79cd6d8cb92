using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Penalty.Engine;
using Penalty.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Penalty.Desktop.Audio;

/// <summary>
/// The sound card: an SDL audio stream at the mixer's rate in float stereo, filled from <see cref="Mixer.Render"/>
/// on SDL's audio thread whenever it runs low. Without a device the game runs silent and the mixer keeps rendering
/// on the frame loop.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    const int Channels = 2;

    readonly Mixer mixer;
    readonly bool ownsSubsystem;
    GCHandle self;
    SDL_AudioStream* stream;
    float[] buffer = new float[4096];

    AudioOutput(Mixer mixer, bool ownsSubsystem)
    {
        this.mixer = mixer;
        this.ownsSubsystem = ownsSubsystem;
    }

    /// <summary>Opens the default playback device, or the one of <paramref name="driver"/> (as "dummy" in tests).
    /// Gives none, after one log line, when there is no device.</summary>
    public static AudioOutput? TryOpen(Mixer mixer, Log log, string? driver = null)
    {
        if (driver != null) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        var ownsSubsystem = (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) & SDL_InitFlags.SDL_INIT_AUDIO) == 0;
        if (ownsSubsystem && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Info($"No audio device ({SDL_GetError()}): the game runs silent");
            return null;
        }
        var output = new AudioOutput(mixer, ownsSubsystem);
        if (output.Open()) return output;
        log.Info($"The audio device did not open ({SDL_GetError()}): the game runs silent");
        output.Dispose();
        return null;
    }

    /// <summary>The driver in use, as "pulseaudio" or "dummy".</summary>
    public string? Driver => SDL_GetCurrentAudioDriver();

    bool Open()
    {
        self = GCHandle.Alloc(this);
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Feed, GCHandle.ToIntPtr(self));
        if (stream == null) return false;
        mixer.PulledByDevice = true;
        return SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0 || GCHandle.FromIntPtr(userdata).Target is not AudioOutput output) return;
        output.Fill(stream, additionalBytes);
    }

    void Fill(SDL_AudioStream* target, int bytes)
    {
        var samples = bytes / sizeof(float) / Channels * Channels;
        if (buffer.Length < samples) buffer = new float[samples];
        var span = buffer.AsSpan(0, samples);
        try
        {
            mixer.Render(span);
        }
        catch (Exception)
        {
            // A fault on the audio thread must not take the process down; the device gets silence instead.
            span.Clear();
        }
        fixed (float* data = buffer) SDL_PutAudioStreamData(target, (IntPtr)data, samples * sizeof(float));
    }

    public void Dispose()
    {
        if (stream != null)
        {
            // Destroying the stream waits for a running callback, so the handle is not freed under it.
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        mixer.PulledByDevice = false;
        if (self.IsAllocated) self.Free();
        if (ownsSubsystem) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
