/*
 * Opens the default playback device as an SDL audio stream that pulls its sound: SDL calls Feed
 * when it wants bytes, and Feed has the mixer fill blocks that it puts into the stream. The
 * constructor opens the stream and starts it, and Dispose ends it before releasing the handle
 * through which Feed finds the mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Joinery.Desktop;

/// <summary>Feeds a mixer to the sound card.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BlockFrames = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    public Speaker(Mixer mixer)
    {
        // SDL can carry only a pointer-sized value to the callback. The handle supplies one and
        // keeps the mixer alive, so it must exist before Open passes it on.
        this.mixer = GCHandle.Alloc(mixer);
        stream = Open();
        if (stream is null)
        {
            // A driver that discards the sound still takes it at the right pace, so voices end as usual.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            // Override priority wins even over a driver named in the environment.
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            stream = Open();
        }
        // SDL opens a device stream paused, so nothing is heard until this resumes it.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Destroying the stream ends the callbacks. Freed any earlier, the handle could still be
        // used by Feed.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    private SDL_AudioStream* Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        return SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixer));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc Vector2[BlockFrames];
        // Only whole blocks are put. At 512 * 8 = 4096 bytes a block, a request for 5000 runs
        // twice and puts 8192, and the stream queues the surplus.
        for (; bytesWanted > 0; bytesWanted -= BlockFrames * sizeof(Vector2))
        {
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<Vector2>(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, BlockFrames * sizeof(Vector2));
        }
    }
}
