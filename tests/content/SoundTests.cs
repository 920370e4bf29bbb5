/*
 * Measures synthesised sounds by pitch, level, length and loop joints. strength gives the share of
 * one frequency in a sound and serves the tuning and filter tests; the others turn the sound into
 * WAV bytes and look at the frames of the clip read back.
 */
namespace Ostral.Content.Tests;

public sealed class SoundTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.63)]
    [InlineData("Bb2", 116.54)]
    [InlineData("F#5", 739.99)]
    public void instrumentsPlayInTune(string note, double hertz)
    {
        const double QUARTER_TONE = 1.03;
        Instrument[] band = [Instruments.lute, Instruments.bells, Instruments.flute, Instruments.strings, Instruments.horn];
        foreach (Sound played in band.Select(instrument => instrument(Score.hertz(note), 1)))
        {
            // An instrument out of tune by a quarter tone would be stronger at one of these
            // neighbours than at the note itself.
            double beside = Math.Max(strength(played, hertz * QUARTER_TONE), strength(played, hertz / QUARTER_TONE));
            Assert.True(strength(played, hertz) > 3 * beside);
        }
    }

    [Fact]
    public void aStoredSoundNeitherClipsNorClicks()
    {
        AudioClip clip = AudioClip.fromWav("Loud", (Sound.tone(100, 0.5f, Wave.Square).pitched(1.01f) * 5).toBytes());
        float[] samples = [.. Enumerable.Range(0, clip.frameCount).Select(i => clip.frame(i).X)];

        // Raising the pitch by 1.01 shortens half a second to 0.5 / 1.01 = 0.495. The fivefold
        // gain would overshoot by far, so the peak check shows that the level is held down.
        Assert.Equal(0.495f, clip.length, 1e-3f);
        Assert.InRange(samples.Max(MathF.Abs), 0.85f, 0.95f);
        Assert.Equal([0, 0], [samples[0], samples[^1]]);
    }

    [Fact]
    public void loopsKeepTimeAndJoinWithoutAStep()
    {
        // At 120 beats a minute a beat lasts half a second. The bar has 1 + 0.5 + 0.5 beats, so
        // two rounds take 2 seconds.
        Sound music = new Score(120).play(Instruments.harp, "C3 -:0.5 | E3+G3:0.5", times: 2).toLoop();
        // 101.3 hertz does not fit a whole number of waves into the remaining second, so a plain
        // cut would leave a step at the joint.
        Sound hum = Sound.tone(101.3f, 1.5f).crossLooped();

        Assert.Equal([2, 1], [music.length, hum.length]);
        foreach (AudioClip loop in new[] { music, hum }.Select(sound => AudioClip.fromWav("Loop", sound.toBytes())))
        {
            // A loop must not be faded in from silence as a single sound is, or it would dip at
            // each return.
            Assert.NotEqual(0, loop.frame(0).X);
            Assert.Equal(loop.frame(0).X, loop.frame(loop.frameCount - 1).X, 0.02f);
        }
    }

    [Fact]
    public void eachFilterKeepsItsOwnBand()
    {
        double[] bands = [100, 1000, 10000];
        Sound all = Sound.mix(bands.Select(hertz => (0f, Sound.tone((float)hertz, 0.5f))));
        double[] kept(Sound filtered) => [.. bands.Where(hertz => strength(filtered, hertz) > strength(all, hertz) / 5)];

        Assert.Equal([100], kept(all.lowPass(300)));
        Assert.Equal([1000], kept(all.bandPass(1000)));
        Assert.Equal([10000], kept(all.highPass(3000)));
    }

    private static double strength(Sound sound, double hertz)
    {
        // Each sample is turned by the phase of the wanted frequency and summed, so only that
        // frequency adds up. The result grows with length and loudness, so it is only good for
        // comparing like sounds.
        Complex sum = 0;
        for (int i = 0; i < sound.samples.Length; i++)
            sum += Complex.FromPolarCoordinates(sound.samples[i], Math.Tau * hertz * i / Sound.SAMPLE_RATE);
        return sum.Magnitude;
    }
}
