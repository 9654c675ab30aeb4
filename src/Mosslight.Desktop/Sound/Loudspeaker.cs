/*
 * Plays the game's sound by letting SDL pull mono float samples from a Mixer. The constructor
 * opens the default device and passes a handle to the mixer as the callback's user data; Feed
 * turns that handle back into the mixer on each call. The handle must therefore outlive the
 * stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mosslight.Desktop;

/// <summary>The default sound device, fed by a mixer.</summary>
internal sealed unsafe class Loudspeaker : IDisposable
{
    private const int SamplesAtOnce = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    public Loudspeaker()
    {
        // Without a sound card, trying the kernel's driver only fills the terminal with complaints.
        bool hasNoCard = OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd");
        if (hasNoCard) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return;
        mixer = GCHandle.Alloc(new Mixer());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SoundClip.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixer));
        if (stream != null) SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null without a sound device: the game then runs silent.</summary>
    public ISoundOutput? Output => stream == null ? null : (Mixer?)mixer.Target;

    public void Dispose()
    {
        // Allocated only once the audio subsystem has started, so it marks whether there is
        // anything to undo. Free clears it, which makes a second call return here.
        if (!mixer.IsAllocated) return;
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Bytes = SamplesAtOnce * sizeof(float);
        float* samples = stackalloc float[SamplesAtOnce];
        // Whole blocks are sent, so the last may overshoot: a request for 3000 bytes gets two
        // blocks of 2048, and the surplus waits in the stream.
        for (; bytesWanted > 0; bytesWanted -= Bytes)
        {
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, Bytes);
        }
    }
}
