namespace Ostral.Content;

public sealed partial class Sound
{
    private const float NO_RESONANCE = 0.707f;

    // Delays in samples that share no factors, so that their echoes do not pile up into a pitch.
    private static readonly int[] roomEchoes = [1109, 1193, 1277, 1361, 1423, 1493, 1559, 1619];
    private static readonly int[] roomDiffusers = [557, 443, 337, 223];

    /// <summary>Multiplied by a function of time.</summary>
    public Sound shaped(Func<float, float> gain) => new([.. data.Select((sample, i) => sample * gain(timeOf(i)))]);

    public Sound faded(float fadeIn, float fadeOut) =>
        shaped(time => ramp(0, fadeIn, time) * ramp(0, fadeOut, timeOf(data.Length - 1) - time));

    /// <summary>A quick start that dies away to nothing at the end: anything hit.</summary>
    public Sound decay(float attack = 0.003f, float steepness = 3) =>
        shaped(time => ramp(0, attack, time) * MathF.Pow(1 - time / length, steepness));

    /// <summary>Grows until a share of the length, then dies away: swishes, breaths, waves.</summary>
    public Sound swell(float peakAt = 0.4f) => faded(length * peakAt, length * (1 - peakAt));

    /// <summary>Rises, falls to a level that it holds, and fades over the last seconds: a blown or bowed note.</summary>
    public Sound envelope(float attack, float fall, float held, float release) =>
        shaped(time => float.Lerp(1, held, ramp(attack, attack + fall, time))).faded(attack, release);

    public Sound tremolo(float hertz, float depth = 0.5f) =>
        shaped(time => 1 - depth * (0.5f - 0.5f * float.CosPi(2 * hertz * time)));

    /// <summary>Rounds off the peaks, which thickens and roughens: growls, heavy blows.</summary>
    public Sound driven(float amount = 3) => map(sample => MathF.Tanh(sample * amount) / MathF.Tanh(amount));

    public Sound lowPass(Glide hertz, float resonance = NO_RESONANCE) => filter(hertz, resonance, Vector3.UnitX);

    public Sound bandPass(Glide hertz, float resonance = 2) => filter(hertz, resonance, Vector3.UnitY);

    public Sound highPass(Glide hertz, float resonance = NO_RESONANCE) => filter(hertz, resonance, Vector3.UnitZ);

    /// <summary>Gives a buzz (a saw tone) the two resonances of a mouth: about 750, 1200 for "ah" and 300, 2300 for "ee".</summary>
    public Sound vowel(Glide first, Glide second) => bandPass(first, 5) + bandPass(second, 7) * 0.5f;

    public Sound echo(float delay, float feedback = 0.35f, int repeats = 4) =>
        mix(Enumerable.Range(0, repeats + 1).Select(i => (i * delay, this * MathF.Pow(feedback, i))));

    /// <summary>Puts the sound in a room, which makes it so many seconds longer.</summary>
    public Sound reverb(float seconds = 1.2f, float amount = 0.25f)
    {
        const float DAMPING = 0.3f;
        const float INAUDIBLE = 0.001f;
        var wet = new float[data.Length + countOf(seconds)];
        foreach (int delay in roomEchoes)
        {
            float feedback = MathF.Pow(INAUDIBLE, timeOf(delay) / seconds);
            float gain = MathF.Sqrt((1 - feedback * feedback) / roomEchoes.Length);
            var line = new float[delay];
            float dulled = 0;
            for (int i = 0; i < wet.Length; i++)
            {
                dulled = float.Lerp(line[i % delay], dulled, DAMPING);
                wet[i] += dulled * gain;
                line[i % delay] = (i < data.Length ? data[i] : 0) + dulled * feedback;
            }
        }
        foreach (int delay in roomDiffusers)
            diffuse(wet, delay);
        return this + new Sound(wet).faded(0, seconds / 10) * amount;
    }

    private static void diffuse(float[] samples, int delay)
    {
        const float FEEDBACK = 0.5f;
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            float stored = samples[i] + line[i % delay] * FEEDBACK;
            (samples[i], line[i % delay]) = (line[i % delay] - stored * FEEDBACK, stored);
        }
    }

    /// <summary>A state-variable filter, which stays stable while its frequency slides.</summary>
    /// <param name="bands">How much of the low, middle and high outputs is kept.</param>
    private Sound filter(Glide hertz, float resonance, Vector3 bands)
    {
        var result = new float[data.Length];
        (float damping, float bandState, float lowState) = (1 / resonance, 0, 0);
        for (int i = 0; i < data.Length; i++)
        {
            float g = float.TanPi(Math.Clamp(hertz.at(i / (float)data.Length), 1, HIGHEST_HERTZ) / SAMPLE_RATE);
            float high = (data[i] - (damping + g) * bandState - lowState) / (1 + g * (damping + g));
            float band = g * high + bandState;
            float low = g * band + lowState;
            (bandState, lowState) = (band + g * high, low + g * band);
            result[i] = Vector3.Dot(bands, new Vector3(low, band * damping, high));
        }
        return new Sound(result);
    }
}
