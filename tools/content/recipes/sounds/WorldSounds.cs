/*
 * Mixes the sounds of menus and of doors, levers, traps and water from the noises in Foley. Within
 * an expression, plus layers sounds, a factor sets a layer's gain, and delayed and then place it
 * in time. SoundFolder.add brings the finished mix to its level, so the factors matter only
 * against each other. The local functions and sounds at the top of each recipe are shared by
 * several lines, so a change to one is heard in all of them.
 */
using static Ostral.Content.Foley;

namespace Ostral.Content;

/// <summary>What the player handles: the interface, doors and mechanisms.</summary>
internal static class WorldSounds
{
    [Recipe]
    private static void userInterface(Pack pack)
    {
        var ui = new SoundFolder(pack, "ui");
        Sound rustle(Glide hertz) => whoosh(hertz, 0.2f) + crunch(2600, 0.2f) * 0.4f;

        ui.add("select", 0.16f, knock(620, 0.07f));
        ui.add("click", 0.2f, knock(440, 0.08f) + knock(660, 0.08f).delayed(0.035f) * 0.6f);
        ui.add("open", 0.18f, rustle((500, 1500)) + knock(390).delayed(0.13f) * 0.6f);
        ui.add("close", 0.18f, rustle((1400, 450)) + knock(260).delayed(0.13f) * 0.7f);
        ui.add("refuse", 0.22f, knock(196, 0.2f) + knock(147, 0.3f).delayed(0.11f));
        ui.add("coins", 0.28f, jingle(7, 0.3f, 2700));
        ui.add("take", 0.24f, rustle((600, 1700)) * 0.7f + bubble(330).delayed(0.1f));
        ui.add("equip", 0.28f, rustle(800) * 0.6f + (thud(140, 0.1f) + jingle(3, 0.1f, 1900) * 0.4f).delayed(0.1f));
        ui.add("craft", 0.32f, scatter(9, 0.5f, 2, dice => bubble(dice.range(250f, 650f))) + Sound.bell(1175, 0.9f).delayed(0.55f) * 0.7f);
        ui.add("drink", 0.28f, scatter(4, 0.75f, 1, dice => bubble(dice.range(300f, 380f)).pitched(0.55f)));
        ui.add("eat", 0.24f, scatter(3, 0.6f, 1, dice => crunch(1400, 0.15f, dice.range(0, 99))));
        ui.add("page", 0.16f, rustle((1600, 3400)) + puff(1200, 0.08f).delayed(0.17f) * 0.6f);
        // The bells rest for six beats, as long as the horn takes to reach its last chord, and so
        // enter with it after 0.66 seconds.
        ui.add("levelUp", 0.5f, phrase(Instruments.horn, "D4 F#4 A4 D5+A4:2 A4 D5+F#5+A4:6", 0.11f) + phrase(Instruments.bells, "-:6 D6 F#6 A6", 0.11f) * 0.3f);
        ui.add("quest", 0.35f, phrase(Instruments.harp, "A4 D5 E5+A5", 0.14f));
        // The harp's beat is half the horn's, so its six beats of rest equal the horn's three
        // notes before the final chord: 0.45 seconds. Change both lengths together.
        ui.add("questDone", 0.45f, phrase(Instruments.horn, "A3+E4 A3+E4 A3+G4 D4+F#4+A4:5", 0.15f) + phrase(Instruments.harp, "-:6 D5 F#5 A5 D6", 0.075f) * 0.5f);
        ui.add("gameOver", 0.4f, phrase(Instruments.strings, "D3+F4+A4 G2+Bb3+G4 A2+C#4+E4 D2+A3+D4:2", 0.7f));
    }

    [Recipe]
    private static void world(Pack pack)
    {
        var world = new SoundFolder(pack, "world");
        Sound latch = tick(1300) + tick(900).delayed(0.07f);
        Sound slam = knock(95, 0.3f) + thud(70, 0.2f) * 0.6f;
        Sound ratchet(int teeth, float seconds) => scatter(teeth, seconds, 1, dice => tick(dice.range(650f, 850f)));
        // The fades take 0.1 and 0.15 seconds, which is all of the plate's 0.25 second grind; a
        // shorter one would have no room for both.
        Sound grind(float seconds) => (rumble(200, seconds).tremolo(11, 0.4f) + crunch(600, seconds, 0, 900) * 0.4f).faded(0.1f, 0.15f);

        world.add("doorOpen", 0.35f, latch.then(creak(Glide.through(60, 130, 105), 0.65f) * 0.6f));
        // The negative gap starts the slam before the creak has ended, so the door seems to cut it
        // off.
        world.add("doorClose", 0.45f, (creak((120, 70), 0.3f) * 0.35f).then(slam + latch * 0.4f, -0.05f));
        world.add("doorway", 0.35f, (latch * 0.6f).then(creak((70, 125), 0.35f) * 0.5f).then(slam * 0.7f));
        world.add("gate", 0.5f, (ratchet(22, 1.5f) * 0.6f + grind(1.5f) * 0.6f).then(clang(170, 0.7f) + slam * 0.6f, -0.1f).reverb(0.9f));
        world.add("stoneSlide", 0.5f, grind(1.6f).then(thud(58, 0.4f), -0.12f).reverb(0.9f));
        world.add("lever", 0.4f, (ratchet(5, 0.3f) * 0.6f).then(knock(150) + clang(380, 0.25f) * 0.5f));
        world.add("plate", 0.4f, (grind(0.25f) * 0.6f).then(thud(95) + tick(700) * 0.6f, -0.06f));
        world.add("chestOpen", 0.35f, latch.then(creak((85, 190), 0.45f) * 0.6f).then(knock(170) * 0.6f, -0.05f));
        world.add("chestClose", 0.4f, knock(130, 0.22f) + latch.delayed(0.03f) * 0.4f);
        world.add("locked", 0.3f, scatter(4, 0.35f, 2, dice => tick(dice.range(700f, 1000f)) + knock(180) * 0.6f));
        world.add("unlock", 0.35f, (ratchet(3, 0.15f) * 0.5f).then(latch + clang(1500, 0.3f).delayed(0.07f) * 0.5f, 0.05f));
        world.add("lockpick", 0.25f, scatter(7, 0.75f, 5, dice => tick(dice.range(1700f, 2900f))));
        world.add("trap", 0.5f, tick(800).then(whoosh((900, 3200), 0.12f) * 0.6f).then(clang(720, 0.35f) + thud(120), -0.04f));
        world.add("smash", 0.55f, thud(90, 0.2f) + crunch(1400, 0.3f) + scatter(8, 0.45f, 4, dice => knock(dice.range(180f, 520f))) * 0.7f);
        // The flare peaks early, and the crackle, at 45 grains instead of the usual 500, outlasts
        // it by 0.3 seconds.
        world.add("ignite", 0.35f, whoosh((180, 800), 0.7f, peakAt: 0.2f) + crunch(2600, 1, 1, 45) * 0.6f);
        // This, swim and waterExit take the seeds 1, 2 and 3, so that they don't share one pattern
        // of noise and bubbles.
        world.add("splash", 0.45f, splash(0.9f, 1) + thud(75, 0.25f) * 0.6f);
        world.add("swim", 0.2f, splash(0.8f, 2).lowPass(1500).faded(0.2f, 0.1f));
        world.add("waterExit", 0.25f, splash(0.5f, 3).faded(0.1f, 0) + scatter(6, 0.9f, 4, dice => bubble(dice.range(900f, 1600f))) * 0.3f);
        world.add("reel", 0.2f, scatter(26, 0.9f, 1, _ => tick(1800)));
        world.add("bell", 0.5f, Sound.bell(294, 3.5f).reverb());
    }
}
