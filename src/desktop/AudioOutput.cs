/*
 * Opens a stereo float playback stream in SDL and fills it from the mixer. Once open() has resumed
 * the stream, SDL calls feed whenever it wants more data, so no frame code pushes sound. GameLoop
 * owns the instance, or null without a device, and pauses it while the window is minimised.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ostral.Desktop;

/// <summary>Feeds the mixer to the default sound device, on SDL's thread so that a long frame leaves no gap.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int BLOCK_FRAMES = 256;

    private readonly SDL_AudioStream* stream;

    private AudioOutput(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null when there is no device; the game then plays silently.</summary>
    public static AudioOutput? open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Mixer.SAMPLE_RATE,
        };
        SDL_AudioStream* stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &feed, 0)
            : null;
        if (stream is null)
        {
            Log.info($"Playing without sound: {SDL_GetError()}");
            return null;
        }

        // SDL opens the device paused, so feed would not be called without this.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioOutput(stream);
    }

    public void setPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        Vector2* block = stackalloc Vector2[BLOCK_FRAMES];
        int blockBytes = BLOCK_FRAMES * sizeof(Vector2);
        // Whole blocks are mixed, so a request is rounded up: a block is 256 * 8 = 2048 bytes, and
        // 3000 bytes needed become two blocks, 4096 bytes.
        for (int fed = 0; fed < bytesNeeded; fed += blockBytes)
        {
            Mixer.mix(new Span<Vector2>(block, BLOCK_FRAMES));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
