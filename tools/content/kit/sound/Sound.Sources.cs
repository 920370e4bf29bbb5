namespace Ostral.Content;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

public sealed partial class Sound
{
    private const float VIBRATO_HERTZ = 5.5f;
    private const float HIGHEST_HERTZ = SAMPLE_RATE * 0.45f;

    /// <summary>From a function of time, called in order.</summary>
    public static Sound of(float seconds, Func<float, float> sample)
    {
        var data = new float[countOf(seconds)];
        for (int i = 0; i < data.Length; i++)
            data[i] = sample(timeOf(i));
        return new Sound(data);
    }

    public static Sound silence(float seconds) => new(new float[countOf(seconds)]);

    /// <param name="vibrato">How far the pitch wavers, as a share of it: 0.005 is a singer's.</param>
    public static Sound tone(Glide hertz, float seconds, Wave wave = Wave.Sine, float vibrato = 0)
    {
        float phase = 0;
        return of(
            seconds,
            time =>
            {
                float step = hertz.at(time / seconds) * (1 + vibrato * float.SinPi(2 * VIBRATO_HERTZ * time)) / SAMPLE_RATE;
                float sample = oscillate(wave, phase, step);
                phase = (phase + step) % 1;
                return sample;
            }
        );
    }

    /// <summary>White noise: filter it for wind, steps, splashes and swishes.</summary>
    public static Sound noise(float seconds, int seed = 0)
    {
        var dice = new Dice(seed);
        return of(seconds, _ => dice.spread(1));
    }

    /// <summary>Random ticks: filter them for fire, gravel and rain.</summary>
    public static Sound crackle(float seconds, float ticksPerSecond, int seed = 0)
    {
        const float TICK_DECAY = 0.985f;
        var dice = new Dice(seed);
        float level = 0;
        return of(
            seconds,
            _ => (level = dice.chance(ticksPerSecond / SAMPLE_RATE) ? dice.next() : level * TICK_DECAY) * dice.spread(1)
        );
    }

    /// <summary>A plucked string that dies away over its length: lute, harp, bowstring.</summary>
    /// <param name="brightness">0 is a thumb and 1 a quill.</param>
    public static Sound pluck(float hertz, float seconds, float brightness = 0.5f)
    {
        const float PLUCKED_AT = 0.22f;
        const int OVERTONES = 14;
        float strength(int n) => float.SinPi(n * PLUCKED_AT) / MathF.Pow(n, 2.2f - 1.4f * brightness);
        return struck(hertz, seconds, [.. Enumerable.Range(1, OVERTONES).Select(n => (n, strength(n)))]);
    }

    /// <summary>Bells, chimes and, when short and high, coins and blades.</summary>
    public static Sound bell(float hertz, float seconds) =>
        struck(hertz, seconds, (1, 1), (2.003f, 0.45f), (2.76f, 0.35f), (4.07f, 0.2f), (5.4f, 0.15f), (8.9f, 0.06f));

    /// <summary>A thump that falls in pitch: drums, blows, landings.</summary>
    public static Sound drum(float hertz, float seconds) =>
        (tone((hertz * 1.6f, hertz * 0.7f), seconds) + noise(seconds / 5).lowPass(hertz * 10).decay()).decay();

    /// <summary>Something ringing at these multiples of a frequency, the higher ones dying sooner.</summary>
    public static Sound struck(float hertz, float seconds, params (float ratio, float strength)[] overtones)
    {
        const double FALL = 5;
        var data = new float[countOf(seconds)];
        foreach ((float ratio, float strength) in overtones.Where(tone => tone.ratio * hertz < HIGHEST_HERTZ))
        {
            double fall = FALL * Math.Pow(ratio, 0.7) / data.Length;
            var step = Complex.FromPolarCoordinates(Math.Exp(-fall), Math.Tau * hertz * ratio / SAMPLE_RATE);
            Complex ringing = strength;
            for (int i = 0; i < data.Length; i++, ringing *= step)
                data[i] += (float)ringing.Imaginary;
        }
        return new Sound(data).faded(EDGE_FADE_SECONDS, seconds / 5).normalized(1);
    }

    private static float oscillate(Wave wave, float phase, float step) =>
        wave switch
        {
            Wave.Triangle => 1 - 4 * MathF.Abs((phase + 0.25f) % 1 - 0.5f),
            Wave.Square => saw((phase + 0.5f) % 1, step) - saw(phase, step),
            Wave.Saw => saw((phase + 0.5f) % 1, step),
            _ => float.SinPi(2 * phase),
        };

    // The jump is rounded over two samples; a sharp one would fold back as a harsh whine.
    private static float saw(float phase, float step)
    {
        float sinceJump = MathF.Max(1 - phase / step, 0);
        float untilJump = MathF.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + sinceJump * sinceJump - untilJump * untilJump;
    }
}
