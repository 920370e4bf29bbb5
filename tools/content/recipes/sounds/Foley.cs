namespace Ostral.Content;

/// <summary>The small noises that effects are put together from. Each peaks at 1, so that gains read as a mix.</summary>
internal static class Foley
{
    public static Sound thud(float hertz, float seconds = 0.15f) => Sound.drum(hertz, seconds).normalized(1);

    public static Sound knock(float hertz, float seconds = 0.14f) =>
        (Sound.struck(hertz, seconds, (1, 1), (1.58f, 0.7f), (2.41f, 0.5f), (3.9f, 0.25f)) + puff(hertz * 5, 0.03f) * 0.4f)
            .normalized(1);

    public static Sound clang(float hertz, float seconds) =>
        Sound.struck(hertz, seconds, (1, 1), (1.41f, 0.8f), (2.13f, 0.7f), (2.19f, 0.5f), (3.37f, 0.4f), (4.71f, 0.25f));

    public static Sound tick(float hertz) => (clang(hertz, 0.05f) + puff(hertz, 0.02f)).normalized(1);

    /// <summary>Noise that starts at once and dies away.</summary>
    public static Sound puff(Glide hertz, float seconds, int seed = 0) =>
        Sound.noise(seconds, seed).bandPass(hertz, 1).lowPass(7000).decay().normalized(1);

    public static Sound whoosh(Glide hertz, float seconds, int seed = 0, float peakAt = 0.45f) =>
        Sound.noise(seconds, seed).bandPass(hertz, 2.5f).lowPass(5000).swell(peakAt).normalized(1);

    public static Sound crunch(float hertz, float seconds, int seed = 0, float grains = 500) =>
        Sound.crackle(seconds, grains, seed).bandPass(hertz, 0.9f).lowPass(7000).decay(0.01f, 2).normalized(1);

    public static Sound rumble(float hertz, float seconds, int seed = 0) =>
        Sound.noise(seconds, seed).lowPass(hertz).lowPass(hertz * 2).highPass(35).normalized(1);

    /// <summary>A hinge: wood that sticks and slips so many times a second.</summary>
    public static Sound creak(Glide slips, float seconds) =>
        Sound.tone(slips, seconds, Wave.Saw, vibrato: 0.06f).vowel(620, 1450).swell().normalized(1);

    public static Sound bubble(float hertz) => Sound.tone((hertz, hertz * 1.9f), 0.07f).decay(0.004f, 2);

    public static Sound splash(float seconds, int seed) =>
        puff((1900, 700), seconds, seed).faded(0.025f, 0)
        + scatter((int)(seconds * 22), seconds * 0.7f, seed, dice => bubble(dice.range(350f, 1100f))) * 0.35f;

    public static Sound jingle(int count, float seconds, float hertz, int seed = 0) =>
        scatter(count, seconds, seed, dice => Sound.bell(hertz * dice.range(0.8f, 1.3f), 0.2f));

    /// <summary>Like sounds of uneven loudness, spread unevenly over a time; the first comes at once.</summary>
    public static Sound scatter(int count, float seconds, int seed, Func<Dice, Sound> make)
    {
        var dice = new Dice(seed);
        float start(int i) => i == 0 ? 0 : (i + dice.spread(0.45f)) * seconds / count;
        return Sound
            .mix(Enumerable.Range(0, count).Select(i => (start(i), make(dice) * dice.range(0.4f, 1f))))
            .normalized(1);
    }

    /// <summary>A run of notes, each so many seconds after the last.</summary>
    public static Sound phrase(Instrument instrument, string notes, float seconds) =>
        new Score(beatsPerMinute: 60 / seconds).play(instrument, notes).toSound(reverb: 0.2f).normalized(1);
}
