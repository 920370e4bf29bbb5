namespace Ostral.Platform;

/// <summary>The taper put on samples before their spectrum is taken; later ones leak less into distant bands.</summary>
public enum SpectrumWindow
{
    Rectangular,
    Hann,
    BlackmanHarris,
}

public sealed partial class AudioSource
{
    /// <summary>
    /// Fills the span with the latest samples of one channel (0 is left) at <see cref="Mixer.SAMPLE_RATE"/>, oldest
    /// first, as they are before distance and panning.
    /// </summary>
    public void readOutput(Span<float> samples, int channel)
    {
        samples.Clear();
        int side = Math.Clamp(channel, 0, 1);
        foreach (Voice voice in voices)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                double age = (double)(samples.Length - i) / Mixer.SAMPLE_RATE;
                samples[i] += voice.sampleAt(voice.clockTime - age)[side] * volume;
            }
        }
    }

    /// <summary>Fills the span with the magnitudes of equal bands, from 0 Hz up to half the sample rate.</summary>
    public void readSpectrum(Span<float> bands, int channel, SpectrumWindow window)
    {
        var samples = new float[bands.Length * 2];
        readOutput(samples, channel);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= taper(window, MathF.Tau * i / samples.Length);

        // Only authoring tools ask, and for few bands, so the plain transform is fast enough.
        for (int band = 0; band < bands.Length; band++)
        {
            Complex sum = Complex.Zero;
            for (int i = 0; i < samples.Length; i++)
                sum += Complex.FromPolarCoordinates(samples[i], -Math.Tau * band * i / samples.Length);
            bands[band] = (float)sum.Magnitude / bands.Length;
        }
    }

    private static float taper(SpectrumWindow window, float angle) =>
        window switch
        {
            SpectrumWindow.Hann => 0.5f - 0.5f * MathF.Cos(angle),
            SpectrumWindow.BlackmanHarris => 0.35875f
                - 0.48829f * MathF.Cos(angle)
                + 0.14128f * MathF.Cos(2 * angle)
                - 0.01168f * MathF.Cos(3 * angle),
            _ => 1,
        };
}
