/*
 * Plays a steady stereo clip through the real audio output into a file, by way of SDL's disk
 * driver, and compares the recorded frames with the clip. The hints have to be set before the
 * output is opened.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Ostral.Desktop.Tests;

public class AudioOutputTests : PlatformTest
{
    [Fact]
    public void theMixReachesTheDeviceOnItsOwnSides()
    {
        const short LEFT = 8192;
        const short RIGHT = -4096;
        string recording = Path.Combine(Directory.CreateDirectory(settings.cacheFolder).FullName, "device.raw");
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32LE");
        AudioSource source = new SceneObject("Source").addComponent<AudioSource>();
        (source.clip, source.loop) = (new AudioClip("steady", [LEFT, RIGHT], 2, Mixer.SAMPLE_RATE), true);
        source.play();
        runFrames(1);

        // The wait is for more than 50,000 bytes, or 6,250 frames of two floats; leaving the block
        // closes the output before the file is read.
        using (AudioOutput.open())
            Assert.True(SpinWait.SpinUntil(() => new FileInfo(recording).Length > 50_000, TimeSpan.FromSeconds(20)));

        Vector2[] frames = [.. MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(recording))];
        // Silent frames are dropped, and one distinct pair must remain. The sides differ in sign
        // and size, so swapped or blended channels would show.
        Assert.Equal([source.clip.frame(0)], frames.Where(frame => frame != Vector2.Zero).Distinct());
    }
}
