/*
 * Builds the looping backgrounds of places, and the sounds of birds and wings. A loop is layered
 * from beds, which are continuous and cross-faded at the seam, and events, which are short sounds
 * strewn over the same stretch; the layers of one loop share a length so that they come round
 * together. The private add stores the clip and writes an object whose looping AudioSource names
 * it. The birds go through SoundFolder alone and get no such object.
 */
using System.Xml.Linq;
using static Ostral.Content.Foley;

namespace Ostral.Content;

/// <summary>The loops that places sound of, each with a template that plays it, and the birds.</summary>
internal static class Ambience
{
    /// <summary>
    /// Seconds that bed makes beyond the loop's length and gives to the cross-fade, so the 16
    /// second sea starts as 17 seconds of rumble.
    /// </summary>
    private const float OVERLAP = 1;

    [Recipe]
    private static void loops(Pack pack)
    {
        Sound drip(Dice dice) => bubble(dice.range(700f, 1500f)).echo(0.23f, 0.3f, 2);
        Sound cricket(Dice dice) => Sound.tone(dice.pick(3900f, 4300f), 0.16f).tremolo(31, 1).swell();
        Sound drone(params float[] pitches) => bed(8, seconds => Sound.mix(pitches.Select(hertz => (0f, Sound.tone(hertz, seconds)))));

        add(pack, "wind", 0.14f, wind(14));
        add(pack, "sea", 0.22f, bed(16, seconds => rumble(300, seconds)) * 0.3f + events(3, 16, breaker));
        add(pack, "forest", 0.14f, wind(20) * 0.5f + events(8, 20, dice => song(dice.range(0, 99)).reverb()));
        add(pack, "night", 0.08f, wind(12) + events(26, 12, cricket) * 0.4f);
        add(pack, "rain", 0.12f, bed(6, seconds => Sound.noise(seconds).bandPass(2400, 0.6f)) + bed(6, seconds => Sound.crackle(seconds, 90).lowPass(3500)) * 0.4f);
        add(pack, "cave", 0.18f, bed(16, seconds => rumble(110, seconds)) * 0.45f + events(9, 16, dice => drip(dice).reverb(2, 0.6f)));
        // Tones at 73.5 and 74 hertz drift in and out of step every two seconds, which gives the
        // drone a slow pulse that fits four times into its 8 seconds.
        add(pack, "temple", 0.14f, drone(73.5f, 74, 110) + wind(8) * 0.5f);
        add(pack, "stream", 0.25f, bed(6, seconds => Sound.noise(seconds).bandPass(1100, 0.8f).lowPass(3000)) * 0.6f + events(200, 6, dice => bubble(dice.range(350f, 1300f))), range: 25);
        add(pack, "fire", 0.3f, bed(7, seconds => rumble(260, seconds)) * 0.45f + bed(7, seconds => Sound.crackle(seconds, 22).bandPass(2200, 0.7f)), range: 12);
        add(pack, "hum", 0.2f, drone(110, 111, 165, 220.5f, 331), range: 15);
    }

    [Recipe]
    private static void birds(Pack pack)
    {
        var animals = new SoundFolder(pack, "animals");
        Sound hoot(float seconds) => Sound.tone(Glide.through(350, 390, 340), seconds).swell(0.3f);
        Sound mew = Sound.tone(Glide.through(900, 1450, 1250, 950), 0.35f, Wave.Saw).bandPass(2200).swell(0.2f);

        animals.add("bird", 0.22f, 3, song);
        animals.add("flap", 0.2f, scatter(6, 0.6f, 1, dice => whoosh(dice.range(500f, 900f), 0.08f)));
        animals.add("gull", 0.22f, mew.echo(0.4f, 0.7f, 2).reverb());
        animals.add("owl", 0.22f, hoot(0.3f).then(hoot(0.14f), 0.3f).then(hoot(0.55f), 0.05f).reverb());
        animals.add("dragonWing", 0.5f, 2, i => whoosh(Glide.through(110, 380, 130), 0.7f, i) + thud(48, 0.35f).delayed(0.28f) * 0.6f);
    }

    /// <param name="range">How far it carries; without one it is heard all over the scene.</param>
    private static void add(Pack pack, string name, float level, Sound loop, float? range = null)
    {
        new SoundFolder(pack, "ambience").add(name, level, loop);
        var source = new XElement("AudioSource", new XAttribute("clip", $"sounds/ambience/{name}"), new XAttribute("loop", true));
        if (range is { } metres)
            source.Add(new XAttribute("rolloff", nameof(Rolloff.Linear)), new XAttribute("maxDistance", metres));
        pack.write($"ambience/{name}.xml", new XElement("Object", source));
    }

    private static Sound bed(float seconds, Func<float, Sound> make) => make(seconds + OVERLAP).crossLooped(OVERLAP).normalized(1);

    /// <summary>
    /// The count doubles as the seed, so changing it also reshuffles times and pitches. Sounds may
    /// run past the end: the third breaker starts near 10.7 seconds and lasts 7.5, in a loop of 16.
    /// </summary>
    private static Sound events(int count, float seconds, Func<Dice, Sound> make) => scatter(count, seconds, count, make).looped(seconds);

    /// <summary>
    /// The band glides from 300 back to 300, so the ends that bed fades together are alike in
    /// pitch.
    /// </summary>
    private static Sound wind(float length) =>
        bed(length, seconds => Sound.noise(seconds)
            .bandPass(Glide.through(300, 520, 360, 700, 420, 560, 300), 2.5f)
            .lowPass(1400)
            .shaped(time => 1 + 0.6f * Noise.smooth(time * 0.4f, 0.5f)));

    private static Sound breaker(Dice dice) =>
        Sound.noise(7.5f, dice.range(0, 99)).lowPass(Glide.through(250, 700, 2000, 1500, 1100, 700)).swell(0.35f);

    private static Sound song(int seed)
    {
        // One seed fixes the whole song. The draws below run from left to right, so another order
        // would give other birds.
        var bird = new Dice(seed);
        (float pitch, float slide, int notes) = (bird.range(2300f, 3400f), bird.pick(0.7f, 1.3f), bird.range(3, 7));
        Sound chirp(float hertz) => Sound.tone(Glide.through(hertz, hertz * slide, hertz * 1.05f), 0.08f).swell();
        // Notes come 0.14 seconds apart on average and last 0.08, which leaves gaps; the factor 1
        // is listed twice to come up more often.
        return scatter(notes, notes * 0.14f, seed, dice => chirp(pitch * dice.pick(1, 1, 1.12f, 1.25f)));
    }
}
