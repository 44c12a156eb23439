/*
 * SDL pulls sound through Feed, which has the mixer render samples whenever the stream runs short.
 * Feed is static and unmanaged, so it reaches the mixer through a handle passed as its user data.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Gleam.Desktop;

/// <summary>Feeds a mixer to the default sound device. Without a device the game is simply silent.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private readonly GCHandle<Mixer> mixer = new(new Mixer());
    private readonly SDL_AudioStream* stream;

    public Speakers()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return;
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Wav.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        // A stream opened this way starts paused.
        if (stream != null) SDL_ResumeAudioStreamDevice(stream);
    }

    public IAudioSink Sink => stream != null ? mixer.Target : new SilentSink();

    public void Dispose()
    {
        // The stream goes first, since Feed may use the handle for as long as the stream exists.
        if (stream != null) SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int blockLength = 256;
        float* block = stackalloc float[blockLength];
        // Whole blocks of 1024 bytes are put, so a need of 1500 gets 2048 and the surplus stays
        // queued.
        for (; neededBytes > 0; neededBytes -= blockLength * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Render(new Span<float>(block, blockLength));
            SDL_PutAudioStreamData(stream, (nint)block, blockLength * sizeof(float));
        }
    }
}
