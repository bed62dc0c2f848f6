using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tessel.Desktop.Platform;

/// <summary>
/// The sound device: an SDL stream of 32-bit float stereo at 48 kHz that pulls the mixer from SDL's audio thread.
/// Without a device the game runs silent.
/// </summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    public const int Rate = 48000;

    private readonly AudioMixer _mixer;
    private SDL_AudioStream* _stream;
    private GCHandle _self;
    private float[] _buffer = new float[4096];
    private bool _started;

    private SdlAudio(AudioMixer mixer) => _mixer = mixer;

    /// <summary>Opens the default device for the mixer, or returns null after one line in the log.</summary>
    public static SdlAudio? Open(AudioMixer mixer, Log log)
    {
        if (!AnyDeviceLikely())
        {
            log.Info("No sound device (no sound card or sound server); the game runs silent.");
            return null;
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Info($"No sound device ({SDL_GetError()}); the game runs silent.");
            return null;
        }
        var audio = new SdlAudio(mixer) { _started = true };
        audio._self = GCHandle.Alloc(audio);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Rate };
        audio._stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(audio._self));
        if (audio._stream == null)
        {
            log.Info($"No sound device ({SDL_GetError()}); the game runs silent.");
            audio.Dispose();
            return null;
        }
        mixer.OutputRate = Rate;
        SDL_ResumeAudioStreamDevice(audio._stream);
        log.Info($"Sound through {SDL_GetCurrentAudioDriver()} at {Rate} Hz.");
        return audio;
    }

    /// <summary>
    /// False on a Linux machine with neither a sound card nor a sound server, where asking ALSA would only fill the
    /// terminal with its complaints. A driver named in SDL_AUDIO_DRIVER is always tried.
    /// </summary>
    private static bool AnyDeviceLikely()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER")))
            return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) &&
            (File.Exists(System.IO.Path.Combine(runtime, "pulse", "native")) || File.Exists(System.IO.Path.Combine(runtime, "pipewire-0")));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0 || GCHandle.FromIntPtr(user).Target is not SdlAudio audio)
            return;
        try
        {
            int floats = additional / sizeof(float);
            floats -= floats % 2;
            if (audio._buffer.Length < floats)
                audio._buffer = new float[floats];
            var span = audio._buffer.AsSpan(0, floats);
            audio._mixer.Read(span);
            fixed (float* data = span)
                SDL_PutAudioStreamData(stream, (IntPtr)data, floats * sizeof(float));
        }
        catch
        {
            // An exception must not cross into SDL's thread; the device plays silence for this block instead.
        }
    }

    public void Dispose()
    {
        if (_stream != null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
        if (_self.IsAllocated)
            _self.Free();
        if (_started)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _started = false;
        }
    }
}
