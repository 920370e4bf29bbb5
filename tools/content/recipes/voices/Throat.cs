namespace Ostral.Content;

/// <summary>The two resonances of a mouth, in hertz, for a grown man.</summary>
internal readonly record struct Vowel(float first, float second)
{
    public static readonly Vowel ah = new(730, 1150);
    public static readonly Vowel eh = new(540, 1750);
    public static readonly Vowel ee = new(330, 2150);
    public static readonly Vowel oh = new(520, 880);
    public static readonly Vowel oo = new(340, 850);
    public static readonly Vowel uh = new(600, 1250);
}

/// <summary>What a voice is made with.</summary>
/// <param name="pitch">At rest, in hertz.</param>
/// <param name="smallness">Raises the resonances: 1 is a man, 1.17 a woman, 0.7 a giant.</param>
/// <param name="growl">From 0 for a clear voice to 1 for a beast's.</param>
/// <param name="breath">How much air is heard in it.</param>
internal sealed record Throat(float pitch, float smallness = 1, float growl = 0, float breath = 0.1f)
{
    private const float GROWL_HERTZ = 29;
    private const float JITTER_HERTZ = 35;

    /// <summary>One breath, moving between two vowels. It peaks at 1.</summary>
    /// <param name="tune">The multiples of the resting pitch that it passes.</param>
    public Sound utter(float seconds, Vowel from, Vowel to, params float[] tune)
    {
        Glide melody = Glide.through(tune);
        // A perfectly steady pitch sounds like a machine.
        float jitter(float phase) => 1 + (0.015f + 0.12f * growl) * Noise.smooth(phase * seconds * JITTER_HERTZ, 0.5f);
        Sound cords = Sound.tone(new Glide(phase => pitch * melody.at(phase) * jitter(phase)), seconds, Wave.Saw);
        Sound air = (cords + Sound.noise(seconds) * (breath * 2)).tremolo(GROWL_HERTZ, growl * 0.8f);
        Sound mouth = air.vowel(
            (from.first * smallness, to.first * smallness),
            (from.second * smallness, to.second * smallness)
        );
        return (mouth + air.lowPass(pitch * 2) * 0.2f)
            .normalized(1)
            .driven(0.5f + 2.5f * growl)
            .lowPass(3200 * smallness)
            .faded(MathF.Min(0.04f, seconds / 5), seconds * 0.45f)
            .normalized(1);
    }
}
