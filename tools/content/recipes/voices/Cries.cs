/*
 * Synthesizes the fighting cries of people, monsters and beasts and writes the sound pools that
 * list them. Each creature starts as a Throat or a few sounds, which person, monster or beast
 * turns into a Repertoire; add then stores its takes as clips and passes their paths to writePool
 * for a CombatSource pool. The surfaces recipe writes CombatTarget pools, which only refer to
 * clips under sounds/combat. A few greetings and animal sounds are stored beside these without a
 * pool.
 */
using System.Xml.Linq;
using static Ostral.Content.Vowel;

namespace Ostral.Content;

/// <summary>What people and creatures cry in a fight, and the sound pools that hold it.</summary>
internal static class Cries
{
    /// <summary>
    /// The arguments are pitch, smallness, growl and breath in that order; named ones skip over
    /// those left at their defaults.
    /// </summary>
    private static readonly Throat man = new(122, growl: 0.12f, breath: 0.2f);
    private static readonly Throat woman = new(225, 1.17f, breath: 0.2f);
    private static readonly Throat wolf = new(210, 1.05f, 0.55f, 0.3f);
    private static readonly Throat dragon = new(68, 0.7f, 1, 0.6f);
    private static readonly Throat horse = new(430, 1.2f, 0.25f, 0.25f);

    /// <summary>
    /// The numbers after the vowels are multiples of the throat's pitch: 210 hertz goes to 294, 420
    /// and 231. As a property, this is made anew at each use.
    /// </summary>
    private static Sound bark => wolf.utter(0.15f, ah, oo, 1.4f, 2, 1.1f);

    private static Sound snort => new Throat(45, 0.9f, 1, 1.5f).utter(0.45f, uh, oo, 1, 0.8f);

    private static Sound neigh => horse.utter(1.2f, ee, uh, 1.5f, 2.5f, 2.1f, 1.6f, 1.1f, 0.7f).tremolo(11, 0.75f);

    [Recipe]
    private static void people(Pack pack)
    {
        add(pack, "HUMANMALE", person(man));
        add(pack, "ELFMALE", person(new Throat(148, 1.06f, breath: 0.2f)));
        add(pack, "TROLLMALE", person(new Throat(88, 0.86f, 0.4f, 0.2f)));
        add(pack, "HUMANFEMALE", person(woman));
        add(pack, "ELFFEMALE", person(woman with { pitch = 255, smallness = 1.22f }));
        add(pack, "TROLLFEMALE", person(new Throat(165, 1, 0.35f, 0.2f)));
        // Murmur.speak sets the level of its speech itself, so the result is stored as it is. The
        // cast has no "man", so that name gets the default speaker.
        pack.add("sounds/voices/greetMan", Murmur.speak("Hello there!", Speakers.named("man")));
        pack.add("sounds/voices/greetWoman", Murmur.speak("Good day!", Speakers.named("woman")));
    }

    [Recipe]
    private static void monsters(Pack pack)
    {
        add(pack, "GOBLIN", monster(new Throat(310, 1.4f, 0.45f, 0.2f), slowness: 0.8f));
        add(pack, "ORC", monster(new Throat(92, 0.88f, 0.7f, 0.3f), slowness: 1.15f));
        add(pack, "TROLL", monster(new Throat(68, 0.72f, 0.75f, 0.3f), slowness: 1.5f));
        add(pack, "GIANT", monster(new Throat(52, 0.6f, 0.5f), slowness: 1.7f), cry => cry.reverb());
        add(pack, "DEMON", monster(new Throat(78, 0.75f, 0.8f, 0.3f), slowness: 1.4f), cry => (cry + cry.pitched(0.75f)).reverb(1.5f, 0.4f));
        add(pack, "DINOSAUR", monster(dragon, slowness: 1.7f));
        add(pack, "GHOST", monster(new Throat(260, breath: 0.8f), slowness: 1.8f), cry => cry.reverb(1.5f, 0.7f));
        add(pack, "UNDEAD", monster(new Throat(75, 1.1f, 0.6f, 1.5f), slowness: 1.1f), rattling);
    }

    [Recipe]
    private static void beasts(Pack pack)
    {
        var boar = new Throat(85, 0.95f, 1, 0.4f);
        Sound squeal(float seconds) => new Throat(720, 1.4f, 0.35f).utter(seconds, ee, eh, 1, 1.5f, 1.3f, 0.8f);
        Sound whine(float seconds) => new Throat(760, 1.3f).utter(seconds, ee, oo, 1.1f, 1.4f, 0.9f, 0.7f);
        Sound howl = new Throat(340, 1.2f).utter(1.9f, oh, oo, 0.9f, 1.4f, 1.5f, 1.45f, 1.4f, 1.05f).reverb();
        Sound hiss(float seconds, Glide hertz) => Foley.whoosh(hertz, seconds, peakAt: 0.2f);
        Sound bleat(float seconds) => new Throat(330, 1.25f, 0.15f).utter(seconds, eh, ah, 1, 1.15f, 0.9f).tremolo(13);

        add(pack, "WOLF", beast(wolf.utter(0.8f, oh, uh, 0.35f, 0.42f, 0.33f), bark, whine(0.22f), whine(0.9f), howl));
        add(pack, "BOAR", beast(boar.utter(0.14f, oh, uh, 1, 1.3f, 0.9f).echo(0.2f, 0.8f, 2), boar.utter(0.3f, uh, eh, 1.2f, 2.2f, 1.3f), squeal(0.28f), squeal(0.9f), boar.utter(0.9f, oh, ah, 1, 2, 1.2f)));
        add(pack, "SNAKE", beast(hiss(0.9f, 4200), hiss(0.3f, (2600, 5200)), hiss(0.25f, (5000, 3000)), hiss(1.3f, (4800, 1300)), hiss(1.3f, (3000, 4800)).tremolo(24)));
        add(pack, "SHEEP", beast(bleat(0.4f), snort, bleat(0.22f), bleat(0.8f), bleat(0.6f)));
        add(pack, "COW", beast(snort, snort, horse.utter(0.3f, ee, eh, 1.6f, 2.2f, 1.4f), neigh.pitched(0.8f), neigh));

        var animals = new SoundFolder(pack, "animals");
        animals.add("horseNeigh", 0.4f, neigh);
        animals.add("horseSnort", 0.25f, snort);
        animals.add("dogBark", 0.4f, bark.echo(0.24f, 0.9f, 1));
        animals.add("dragonRoar", 0.65f, dragon.utter(2.2f, oh, ah, 0.9f, 1.9f, 1.7f, 1.5f, 0.8f).reverb(1.5f));
    }

    [Recipe]
    private static void surfaces(Pack pack)
    {
        // A hit stands for three numbered takes, so "hitFlesh" lists hitFlesh1 to hitFlesh3, while
        // the block is a single clip without a number.
        void surface(string id, string hit, string block) =>
            writePool(pack, "CombatTarget", id, [
                new("clipHit", string.Join(", ", Enumerable.Range(1, 3).Select(take => $"sounds/combat/{hit}{take}"))),
                new("clipBlock", $"sounds/combat/{block}"),
            ]);

        surface("ARMORED", "hitArmor", "parry");
        surface("FLESH", "hitFlesh", "block");
        surface("SCALED", "hitScale", "block");
    }

    private static Repertoire person(Throat throat) =>
        monster(throat, slowness: 1) with { wander = throat.utter(0.35f, oo, oo, 0.95f, 1.05f, 0.85f) };

    private static Repertoire monster(Throat throat, float slowness)
    {
        // Slowness stretches the time but not the tune: a troll at 1.5 dies for 1.35 seconds
        // instead of 0.9. The pauses of 0.05 seconds in the taunt are not stretched.
        Sound cry(float seconds, Vowel from, Vowel to, params float[] tune) => throat.utter(seconds * slowness, from, to, tune);
        return new Repertoire(
            wander: cry(0.6f, oo, uh, 0.8f, 0.95f, 0.75f),
            attack: [cry(0.2f, uh, ah, 1.3f, 1.5f, 1.1f), cry(0.24f, ee, ah, 1.2f, 1.6f, 1.2f)],
            special: cry(0.45f, ee, ah, 1.2f, 1.8f, 1.7f, 1.2f),
            pain: [cry(0.2f, uh, oo, 1.7f, 1.3f, 1), cry(0.26f, ah, uh, 1.5f, 1.9f, 1.1f)],
            die: cry(0.9f, ah, oo, 1.8f, 1.6f, 1.1f, 0.65f),
            taunt: cry(0.14f, ah, ah, 1.6f, 1.3f).then(cry(0.13f, ah, ah, 1.45f, 1.2f), 0.05f).then(cry(0.22f, ah, uh, 1.3f, 0.95f), 0.05f),
            roar: cry(1, oh, ah, 1, 1.6f, 1.6f, 1.5f, 1),
            exert: cry(0.15f, uh, uh, 1.1f, 1.25f, 0.95f)
        );
    }

    /// <summary>
    /// The special attack is the attack repeated right after itself, since the echo's delay is its
    /// own length. The second takes and the taunt and exert cries are shifted in pitch from the
    /// sounds given.
    /// </summary>
    private static Repertoire beast(Sound idle, Sound attack, Sound pain, Sound die, Sound call) =>
        new(idle, [attack, attack.pitched(0.88f)], attack.echo(attack.length, 0.9f, 1), [pain, pain.pitched(1.12f)], die, idle.pitched(1.15f), call, attack.pitched(1.1f));

    /// <summary>
    /// Twenty knocks a second, rounded down: a cry of 0.22 seconds gets 4. The fixed seed gives
    /// cries of the same length the same rattle.
    /// </summary>
    private static Sound rattling(Sound cry) =>
        cry + Foley.scatter((int)(cry.length * 20), cry.length, 1, dice => Foley.knock(dice.range(600f, 1300f), 0.05f)) * 0.7f;

    private static void add(Pack pack, string id, Repertoire cries, Func<Sound, Sound>? effect = null)
    {
        // Stores the takes and returns the attribute that lists them, so building the pool also
        // fills the pack. Only several takes are numbered: ORC gets voices/orc/attack1 and attack2
        // but voices/orc/die. A second take of die would thus rename the first.
        XAttribute clips(string field, string name, float level, params Sound[] takes)
        {
            string path(int i) => $"sounds/voices/{id.ToLowerInvariant()}/{name}{(takes.Length > 1 ? i + 1 : "")}";
            // The level is set after the effect, since reverb and added layers can change the
            // peak.
            for (int i = 0; i < takes.Length; i++)
                pack.add(path(i), (effect?.Invoke(takes[i]) ?? takes[i]).normalized(level));
            return new XAttribute(field, string.Join(", ", takes.Select((_, i) => path(i))));
        }

        writePool(pack, "CombatSource", id, [
            clips("clipWander", "wander", 0.16f, cries.wander),
            clips("clipAttack", "attack", 0.3f, cries.attack),
            clips("clipAttackSpecial", "special", 0.35f, cries.special),
            clips("clipPain", "pain", 0.32f, cries.pain),
            clips("clipDie", "die", 0.38f, cries.die),
            clips("clipTaunt", "taunt", 0.3f, cries.taunt),
            clips("clipRoar", "roar", 0.45f, cries.roar),
            clips("clipExert", "exert", 0.22f, cries.exert),
        ]);
    }

    /// <summary>
    /// XElement unpacks the array into attributes and throws if two share a name, so a field may
    /// occur only once. ORC's cries go to soundPools/CombatSourceORC.xml, in an element
    /// SoundPoolCombatSource.
    /// </summary>
    private static void writePool(Pack pack, string kind, string id, XAttribute[] clips) =>
        pack.write($"soundPools/{kind}{id}.xml", new XElement("Object", new XElement($"SoundPool{kind}", new XAttribute("poolId", id), clips)));

    /// <summary>
    /// The beast method fills this by position, and most members share a type, so swapping two
    /// would still compile and mix up the cries.
    /// </summary>
    private sealed record Repertoire(Sound wander, Sound[] attack, Sound special, Sound[] pain, Sound die, Sound taunt, Sound roar, Sound exert);
}
