/*
 * Checks what the mixer puts out for playing sources, without a sound device. Most clips are a
 * constant LEVEL, so a mixed frame tells directly how many voices sound and how loud. A test
 * starts a source, runs a frame so that the mixer takes it up, and then pulls samples with hear;
 * the game clock and the mixed sound advance separately.
 */
namespace Ostral.Platform.Tests;

public class MixerTests : PlatformTest
{
    private const float LEVEL = 0.25f;
    private const float TOLERANCE = 0.002f;

    /// <summary>
    /// Linear falls from full at distance 1 to nothing at 21, so 11 gives (21 - 11) / 20 = 0.5;
    /// Logarithmic gives 1 / 4 at 4. A blend of 0.8 leaves 0.2 that distance does not touch. To one
    /// side, the far ear gets a fifth of the near ear's level.
    /// </summary>
    [Theory]
    [InlineData(Rolloff.None, 1, 100, 0, 1, 1)]
    [InlineData(Rolloff.Linear, 1, 0.5f, 0, 1, 1)]
    [InlineData(Rolloff.Linear, 1, 11, 0, 0.5f, 0.5f)]
    [InlineData(Rolloff.Linear, 1, 30, 0, 0, 0)]
    [InlineData(Rolloff.Linear, 0.8f, 30, 0, 0.2f, 0.2f)]
    [InlineData(Rolloff.Logarithmic, 1, 4, 0, 0.25f, 0.25f)]
    [InlineData(Rolloff.Linear, 1, 0, 11, 0.1f, 0.5f)]
    [InlineData(Rolloff.Linear, 1, 0, -11, 0.5f, 0.1f)]
    public void distanceAndSideSetEachEarsLevel(
        Rolloff rolloff,
        float blend,
        float ahead,
        float toTheRight,
        float left,
        float right
    )
    {
        Transform ears = new SceneObject("Ears").addComponent<AudioListener>().transform;
        ears.position = new Vector3(5, 0, 5);
        // Turned to face +X, the listener has its right along -Z, which is why toTheRight is
        // negated below. A mixer that ignored the turn would swap ahead and side.
        ears.eulerAngles = new Vector3(0, 90, 0);
        AudioSource source = sourceOf(steady(1));
        (source.rolloff, source.spatialBlend, source.maxDistance) = (rolloff, blend, 21);
        source.play();
        source.transform.position = ears.position + new Vector3(ahead, 0, -toTheRight);
        runFrames(1);

        Vector2 first = hear(0.01f)[0] / LEVEL;
        Assert.Equal(left, first.X, TOLERANCE);
        Assert.Equal(right, first.Y, TOLERANCE);
    }

    [Fact]
    public void oneShotsOverlapWhilePlayReplacesAndNothingClips()
    {
        AudioSource source = sourceOf(steady(1));
        source.play();
        runFrames(1);
        source.playOneShot(steady(0.1f));
        source.play();
        runFrames(1);
        // The second play replaces the first, so two voices sound and not three. After 0.15 s in
        // all the one-shot of 0.1 s is over.
        Assert.Equal(2 * LEVEL, hear(0.05f)[^1].X, TOLERANCE);
        Assert.Equal(LEVEL, hear(0.1f)[^1].X, TOLERANCE);

        // Twenty-one voices would add up to 5.25; the output must come close to 1 without passing
        // it.
        for (int i = 0; i < 20; i++)
            source.playOneShot(source.clip);
        runFrames(1);
        Assert.InRange(hear(0.01f)[^1].X, 0.9f, 1);
    }

    [Fact]
    public void aDelayedClipSoundsForExactlyItsLengthWhateverItsRate()
    {
        sourceOf(steady(0.1f)).play(delay: 0.25f);
        runFrames(1);

        Vector2[] heard = hear(0.5f);
        // Frame index over sample rate gives seconds: sound starts after the delay of 0.25 s and
        // ends 0.1 s later.
        Assert.Equal(0.25, (double)Array.FindIndex(heard, frame => frame.X > 0) / Mixer.SAMPLE_RATE, 0.0001);
        Assert.Equal(0.35, (double)Array.FindLastIndex(heard, frame => frame.X > 0) / Mixer.SAMPLE_RATE, 0.0001);
    }

    [Fact]
    public void playingFollowsTheClockWithoutADeviceEvenWhilePaused()
    {
        // Nothing calls hear here, so only time passing can end the clip, at 0.5 + 1 = 1.5 s, even
        // with the game's time stopped.
        Time.scale = 0;
        AudioSource source = sourceOf(steady(1));
        source.play(delay: 0.5f);
        Assert.True(source.isPlaying);
        runSeconds(1.4f);
        Assert.True(source.isPlaying);
        runSeconds(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void aLoopHasNoGapAndFadesOutWhenItsObjectGoes()
    {
        AudioSource source = sourceOf(steady(0.01f));
        source.loop = true;
        source.volume = AudioListener.volume = 0.5f;
        source.play();
        runSeconds(2);
        Assert.True(source.isPlaying);
        // Five rounds of the 0.01 s clip, so a gap or dip where they join would show in some
        // frame. The two volumes multiply to a quarter.
        Assert.All(hear(0.05f), frame => Assert.Equal(LEVEL / 4, frame.X, TOLERANCE));

        source.sceneObject.destroy();
        runFrames(1);
        Vector2[] ending = hear(0.01f);
        // The sound must start its fade near the old level and reach exact silence within 0.01 s,
        // as a sudden stop would click.
        Assert.InRange(ending[0].X, LEVEL / 5, LEVEL / 4);
        Assert.Equal(Vector2.Zero, ending[^1]);
    }

    [Fact]
    public void theSpectrumPeaksAtTheTonesBand()
    {
        var bands = new float[64];
        // The bands share the range up to half the sample rate, so a tone at 10/64 of that range
        // falls in band 10.
        short[] tone =
        [
            .. Enumerable
                .Range(0, Mixer.SAMPLE_RATE)
                .Select(i => (short)(16384 * Math.Sin(Math.PI * i * 10 / bands.Length))),
        ];
        AudioSource source = sourceOf(new AudioClip("tone", tone, 1, Mixer.SAMPLE_RATE));
        source.play();
        // Lets enough of the tone play for the spectrum to be taken from it.
        runSeconds(0.2f);

        source.readSpectrum(bands, 0, SpectrumWindow.BlackmanHarris);
        Assert.Equal(10, Array.IndexOf(bands, bands.Max()));
        Assert.True(bands[30] < bands[10] / 100);
    }

    private static AudioClip steady(float seconds)
    {
        const int RATE = 22050;
        return new AudioClip("steady", [.. Enumerable.Repeat((short)(LEVEL * 32768), (int)(seconds * RATE))], 1, RATE);
    }

    private static AudioSource sourceOf(AudioClip clip)
    {
        AudioSource source = new SceneObject("Source").addComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>
    /// Stands in for the device: each call takes up the sound where the last one ended. X is left
    /// and Y is right.
    /// </summary>
    private static Vector2[] hear(float seconds)
    {
        var frames = new Vector2[(int)(seconds * Mixer.SAMPLE_RATE)];
        Mixer.mix(frames);
        return frames;
    }
}
