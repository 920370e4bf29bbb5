/*
 * Synthesizes the sounds of footsteps, combat and spells by layering the short noises of Foley and
 * Sound. Each recipe opens a SoundFolder and adds its sounds by name, either as one finished Sound
 * or as a count with a function that makes each take from its number i. Local functions hold the
 * layers that several sounds of a recipe share. In a sum, a factor sets how strongly a layer is
 * heard and delayed sets when it starts.
 */
using static Ostral.Content.Foley;

namespace Ostral.Content;

/// <summary>Feet, weapons and spells.</summary>
internal static class ActionSounds
{
    [Recipe]
    private static void steps(Pack pack)
    {
        var steps = new SoundFolder(pack, "steps");
        // The toe follows the heel by 0.055 s at 0.45 of its strength, so that one step is heard
        // as two touches.
        Sound heelAndToe(Sound heel, Sound toe) => heel + toe.delayed(0.055f) * 0.45f;

        steps.add("grass", 0.16f, 4, i => heelAndToe(thud(85, 0.09f) + crunch(1900, 0.13f, i) * 0.6f, crunch(2800, 0.14f, -i)));
        // Only the layers that are given i can differ from take to take; the thud is the same in
        // all four.
        steps.add("sand", 0.15f, 4, i => heelAndToe(thud(70, 0.08f) * 0.6f + crunch(950, 0.2f, i, 2500), puff(1600, 0.16f, i)));
        steps.add("rock", 0.2f, 4, i => heelAndToe(thud(125, 0.06f) + puff(1300, 0.05f, i), puff(2200, 0.06f, -i)));
        steps.add("wood", 0.22f, 4, i => heelAndToe(knock(135, 0.17f) + puff(700, 0.04f, i) * 0.4f, knock(190, 0.1f)));
        steps.add("water", 0.2f, 4, i => splash(0.32f, i) + thud(90, 0.1f) * 0.3f);
        // Built without heelAndToe, as the second beat comes later, after 0.09 s, and at its full
        // strength.
        steps.add("hoof", 0.3f, 4, i => knock(430, 0.08f) + thud(90) + (knock(330, 0.1f) + crunch(1200, 0.1f, i) * 0.4f).delayed(0.09f));
        steps.add("heavy", 0.5f, 2, i => thud(55, 0.4f).driven(2) + crunch(600, 0.3f, i) * 0.3f);
        steps.add("land", 0.4f, thud(75, 0.25f) + crunch(1100, 0.22f) * 0.5f);
    }

    [Recipe]
    private static void combat(Pack pack)
    {
        var combat = new SoundFolder(pack, "combat");
        // Thud and puff are summed before being driven, so they distort together as one blow.
        Sound blow(int i) => (thud(105, 0.2f) + puff((1200, 400), 0.1f, i) * 0.9f).driven(1.8f);
        // Normalized to 1 because the narrow filter takes away much of the noise's level; the
        // callers' factors then set its share in the mix.
        Sound scrape(Glide hertz) => Sound.noise(0.3f).bandPass(hertz, 9).swell(0.7f).normalized(1);

        combat.add("swing", 0.32f, 3, i => whoosh(Glide.through(400, 1500, 600), 0.26f, i));
        combat.add("swingHeavy", 0.4f, 2, i => whoosh(Glide.through(180, 700, 260), 0.42f, i));
        combat.add("swingLight", 0.25f, 2, i => whoosh(Glide.through(900, 2600, 1400), 0.16f, i));
        combat.add("hitFlesh", 0.55f, 3, i => blow(i) + crunch(800, 0.16f, i) * 0.3f);
        combat.add("hitArmor", 0.5f, 3, i => blow(i) * 0.7f + clang(560, 0.3f) * 0.8f + jingle(4, 0.12f, 2900, i) * 0.15f);
        combat.add("hitScale", 0.5f, 3, i => blow(i) * 0.7f + knock(380, 0.09f) * 0.6f + crunch(2200, 0.18f, i, 220) * 0.7f);
        // The hits make three takes of blow, so 4 gives the block one of its own.
        combat.add("block", 0.55f, knock(170, 0.25f) + blow(4) * 0.6f + clang(430, 0.25f) * 0.3f);
        combat.add("parry", 0.45f, clang(1180, 0.75f) + tick(2400) * 0.7f + scrape((3800, 2600)) * 0.2f);
        combat.add("bowDraw", 0.16f, creak((35, 95), 0.5f));
        combat.add("bowRelease", 0.4f, Sound.pluck(135, 0.3f, 0.9f) + whoosh((2600, 1100), 0.25f, peakAt: 0.15f) * 0.5f);
        combat.add("arrowHit", 0.4f, knock(260, 0.1f) + Sound.pluck(95, 0.35f, 0.8f).tremolo(30, 0.8f) * 0.4f);
        // The clang enters at 0.22 s, before the scrape of 0.3 s has ended, so the two run into
        // each other.
        combat.add("draw", 0.22f, scrape((2200, 4200)) + clang(1900, 0.5f).delayed(0.22f) * 0.4f);
        combat.add("sheathe", 0.22f, scrape((3600, 1700)) * 0.7f + (tick(1100) + knock(240)).delayed(0.27f) * 0.6f);
    }

    [Recipe]
    private static void spells(Pack pack)
    {
        var spells = new SoundFolder(pack, "spells");
        // Adds a pair of sounds, so that "fire" becomes "fireCast" and "fireHit". The reverb is
        // added here, so the sounds passed in should come without it.
        void element(string name, Sound cast, Sound hit)
        {
            spells.add($"{name}Cast", 0.4f, cast.reverb(0.6f));
            spells.add($"{name}Hit", 0.55f, hit.reverb(0.7f));
        }
        // The crunch is added after the driving, so its grains stay crisp over the distorted thud
        // and rumble. The thud lasts half the given time, 0.35 s in a blast of 0.7.
        Sound blast(float seconds) => (thud(60, seconds / 2) + rumble(380, seconds).decay() * 1.4f).driven(2) + crunch(1800, seconds, 1, 90) * 0.35f;
        Sound sparks(float seconds) => (Sound.tone((70, 110), seconds, Wave.Saw) * 0.4f + Sound.crackle(seconds, 260)).bandPass(2100, 0.7f).tremolo(23, 0.7f).normalized(1);
        Sound moan(Glide hertz, float seconds) => (Sound.tone(hertz, seconds, Wave.Saw, 0.03f) + Sound.tone(hertz, seconds, Wave.Saw, -0.02f)).vowel((300, 600), 900).normalized(1);
        Sound shimmer(Glide hertz, float seconds) => Sound.tone(hertz, seconds, Wave.Triangle, 0.02f).tremolo(17);
        // The number of pieces grows with the time, at 30 a second and rounded down: 10 for 0.35 s
        // and 33 for 1.1 s. Under a thirtieth of a second there would be none.
        Sound shards(float seconds) => jingle((int)(seconds * 30), seconds, 2700).decay(steepness: 1) + puff(3500, 0.15f);

        element("fire", whoosh((220, 1100), 0.6f) + crunch(2400, 0.7f, 2, 70) * 0.4f, blast(0.7f));
        element("frost", whoosh((1500, 4500), 0.55f) * 0.6f + jingle(9, 0.5f, 2400) * 0.6f, shards(0.35f) + thud(150) * 0.7f);
        // The rumble of 1.2 s outlasts the sparks of 0.35 s, so the hit ends in thunder.
        element("storm", sparks(0.5f).swell(0.75f), sparks(0.35f).decay() + puff(2500, 0.1f) + rumble(170, 1.2f).decay(0.05f, 2) * 0.8f);
        // The bells at 587 and 880 Hz are D5 and A5, an octave above the D4 and A4 of the cast, so
        // the hit sounds in the same key.
        element("holy", phrase(Instruments.strings, "D4+A4+F#5", 0.3f), Sound.bell(587, 1.1f) + Sound.bell(880, 0.9f) * 0.6f + thud(110));
        element("shadow", moan((80, 130), 0.8f).swell(0.7f), moan((150, 55), 0.6f).decay() + thud(60, 0.35f));
        // Each of the nine bubbles draws its own pitch between 180 and 480 Hz.
        element("nature", crunch(2300, 0.6f).swell() + phrase(Instruments.flute, "E5 A5 B5", 0.1f) * 0.3f, scatter(9, 0.4f, 3, dice => bubble(dice.range(180f, 480f))) + thud(100));
        // The cast glides up and the hit glides down, which tells the two apart although both are
        // made by shimmer.
        element("arcane", shimmer((330, 1320), 0.45f).swell(0.7f).echo(0.09f), shimmer((1400, 240), 0.3f).decay().echo(0.07f) + thud(120) * 0.7f);
        spells.add("heal", 0.35f, phrase(Instruments.harp, "G4 B4 D5 G5 B5 D6", 0.07f));
        spells.add("buff", 0.35f, phrase(Instruments.horn, "D4+A4 A4+D5:3", 0.12f) + whoosh((500, 2500), 0.5f) * 0.3f);
        // The bell waits 0.75 s, so it strikes as the rise of 0.9 s is ending and rings on after
        // it. The reverb is laid over the whole sum, which puts all the layers in one space.
        spells.add("summon", 0.4f, (whoosh((200, 1800), 0.9f, peakAt: 0.8f) + shimmer((220, 660), 0.9f).swell(0.8f) * 0.5f + Sound.bell(660, 1).delayed(0.75f)).reverb());
        spells.add("stealth", 0.22f, whoosh((2200, 260), 0.7f, peakAt: 0.2f).reverb(0.6f));
        spells.add("shatter", 0.65f, (shards(1.1f) + blast(0.9f) * 0.7f).reverb(1.5f));
        spells.add("explosion", 0.7f, blast(1.5f).reverb());
    }
}
