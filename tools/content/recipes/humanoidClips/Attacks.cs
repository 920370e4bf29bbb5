/*
 * Builds the clips for weapon attacks, talent attacks and fishing. A Swing holds the three stances
 * of one stroke; blow lays them out around a contact time in a Routine, turns that into a clip and
 * lets hit raise the attack events. The longer talent attacks string the same stances together
 * themselves and pass the finished clip to hit or area. Times are seconds from the start of the
 * clip, so when a contact moves, the events that belong to it have to move too.
 */
using static Ostral.Content.Stances;

namespace Ostral.Content;

/// <summary>Blows and shots: each weapon's own, and the special attacks of talents.</summary>
internal static class Attacks
{
    private const string PRIMARY = "PRIMARY";
    private const string SECONDARY = "SECONDARY";

    /// <summary>A weapon's trail lasts twice this, so the blow falls in the middle of it.</summary>
    private const float SWING_SECONDS = 0.15f;

    /// <summary>A special attack's effect must be on its owner before the swing starts.</summary>
    private const float TALENT_TIME = 0.05f;

    /// <summary>
    /// Static fields are set in textual order and the swings below build on this one, so it must
    /// stay above them; further down, it would still hold its default when they read it. A swing
    /// that goes on to call only right keeps this left hand.
    /// </summary>
    private static readonly Stance guarding = lunging.left(-0.33f, 1.08f, 0.1f, v(-0.4f, 1, 0.3f));

    /// <summary>
    /// The right hand crosses from x 0.42 to -0.24 while the torso's yaw runs from 50 to -48. Only
    /// the wind-up stands on the feet of sword; the other two stand in the lunge, so the step
    /// forward is part of the blow.
    /// </summary>
    private static readonly Swing forehand = new(
        sword.hips(y: -0.07f, z: -0.07f).torso(-4, 50).right(0.42f, 1.58f, -0.14f, v(0.35f, 0.65f, -0.7f)).left(-0.12f, 1.2f, 0.4f, v(-0.4f, 1, 0.3f)),
        guarding.torso(16, -15).right(0.1f, 1.27f, 0.58f, v(0.2f, 0.3f, 1)),
        guarding.torso(24, -48).right(-0.24f, 1.02f, 0.4f, v(-0.9f, -0.35f, 0.25f)).left(-0.36f, 1.05f, -0.15f, v(-0.5f, 1, 0))
    );

    /// <summary>
    /// Runs the other way from forehand, with yaw from -50 to 42. Its wind-up has the right hand at
    /// x -0.24, where forehand leaves it, which lets AttackSpecial6 join the two.
    /// </summary>
    private static readonly Swing backhand = new(
        sword.torso(10, -50).right(-0.24f, 1.25f, 0.27f, v(-0.8f, 0.35f, -0.5f)).left(-0.34f, 1, -0.12f, v(-0.5f, 1, 0)),
        guarding.torso(12, -5).right(0.16f, 1.27f, 0.56f, v(-0.2f, 0.1f, 1)),
        guarding.torso(8, 42).right(0.66f, 1.32f, 0.1f, v(1, 0.2f, -0.05f)).left(-0.16f, 1.1f, 0.32f, v(-0.4f, 1, 0.3f))
    );

    private static readonly Swing overhead = new(
        sword.hips(y: -0.03f, z: -0.08f).torso(-14, 25).right(0.26f, 1.82f, -0.06f, v(0, 0.3f, -1)),
        guarding.torso(20, -15).right(0.12f, 1.4f, 0.56f, v(0, 0.45f, 1)).shouting(),
        guarding.hips(y: -0.26f, z: 0.22f).torso(38, -25).right(0.06f, 1, 0.42f, v(-0.1f, -0.45f, 1))
    );

    /// <summary>
    /// The blade points almost straight ahead in all three stances, so the stroke lies in the
    /// hand's z, from -0.2 through 0.62 to 0.68.
    /// </summary>
    private static readonly Swing thrust = new(
        sword.hips(y: -0.12f, z: -0.1f).torso(2, 55).right(0.33f, 1.12f, -0.2f, v(-0.1f, 0.1f, 1)).left(-0.1f, 1.25f, 0.42f, v(-0.4f, 1, 0.3f)),
        guarding.torso(20, -35).right(0.08f, 1.3f, 0.62f, v(0, 0.05f, 1)),
        guarding.hips(y: -0.23f, z: 0.26f).torso(25, -45).right(0.06f, 1.3f, 0.68f, v(0, 0.05f, 1))
    );

    /// <summary>
    /// The hips rise from -0.27 to -0.08 while the hand climbs from 0.95 to 1.8, so the legs seem
    /// to drive the blow.
    /// </summary>
    private static readonly Swing uppercut = new(
        sword.hips(y: -0.27f).torso(30, 45).right(0.42f, 0.95f, -0.15f, v(0.6f, -0.45f, -0.2f)),
        guarding.torso(8, -10).right(0.14f, 1.22f, 0.55f, v(0.1f, 0, 1)).shouting(),
        guarding.hips(y: -0.08f, z: 0.2f).torso(-14, -35).right(-0.02f, 1.8f, 0.35f, v(-0.4f, 0.9f, -0.15f))
    );

    /// <summary>
    /// Putting twoHanded on lunging keeps the grip and takes the feet of the lunge. Only the right
    /// hand is placed here, since Puppet brings the left one to the hilt by the stance's bothHands.
    /// </summary>
    private static readonly Swing cleave = new(
        twoHanded.hips(y: -0.03f, z: -0.09f).torso(-14, 20).right(0.1f, 1.82f, 0.02f, v(0.1f, 0.35f, -1)),
        twoHanded.on(lunging).torso(20).right(0.03f, 1.33f, 0.52f, v(0, 0.4f, 1)).shouting(),
        twoHanded.on(lunging).hips(y: -0.28f, z: 0.2f).torso(42, -8).right(0.02f, 1.04f, 0.38f, v(0, -0.42f, 1))
    );

    private static readonly Swing sweep = new(
        twoHanded.hips(0.05f, -0.12f, -0.08f).torso(4, 68).right(0.42f, 1.32f, 0, v(0.55f, 0.4f, -0.75f)),
        twoHanded.on(lunging).torso(14).right(0.05f, 1.2f, 0.52f, v(0.2f, 0.08f, 1)),
        twoHanded.on(lunging).torso(18, -62).right(-0.4f, 1.14f, 0.22f, v(-1, 0, -0.2f))
    );

    public static IEnumerable<Clip> all() => [.. melee(), .. specials(), shot("Shoot", bow, 0.85f), .. fishing()];

    /// <summary>
    /// The two numbers are contact and length. Contact must be above 0.15, or onAttackStart would
    /// fall before the clip begins, and length must be beyond contact + 0.14. Left-handed swings
    /// name SECONDARY, so their events go to the other slot. ChargeStrike opens with the weapon
    /// already raised, because a contact of 0.24 leaves only 0.11 s to wind up, and it needs its
    /// own rest so as not to end in that stance.
    /// </summary>
    private static IEnumerable<Clip> melee() =>
        [
            blow("Slash", sword, forehand, 0.34f, 0.9f),
            blow("Backhand", sword, backhand, 0.34f, 0.85f),
            blow("Chop", sword, overhead, 0.42f, 0.98f),
            blow("DualRight", dual, forehand, 0.28f, 0.68f),
            blow("DualLeft", dual, forehand.leftHanded(), 0.28f, 0.68f, SECONDARY),
            blow("DualThrust", dual, thrust, 0.28f, 0.68f),
            blow("DualBackhand", dual, backhand.leftHanded(), 0.28f, 0.68f, SECONDARY),
            blow("StaffThrust", staff, thrust, 0.42f, 1),
            blow("StaffSwing", staff, sweep, 0.45f, 1.05f),
            blow("Cleave", twoHanded, cleave, 0.55f, 1.25f),
            blow("Sweep", twoHanded, sweep, 0.52f, 1.2f),
            blow("ChargeStrike", guarding.torso(25) with { rightHand = overhead.windUp.rightHand }, overhead, 0.24f, 0.8f, rest: sword),
        ];

    /// <summary>
    /// The last step raises onTalentRelease on each clip, and it has to come before the first
    /// onAttackStart. The tightest case is AttackSpecial6, whose first contact at 0.3 puts its
    /// start at 0.15.
    /// </summary>
    private static IEnumerable<Clip> specials()
    {
        // Keeps the raised weapon of cleave's wind-up, so the strike into cleave.contact comes
        // straight down out of the leap.
        Stance leaping = cleave.windUp.carried(y: 0.45f).leftFoot(-0.15f, 0.3f, 0.2f, 20).rightFoot(0.17f, 0.2f, -0.3f, 55);
        Stance armsOut = braced.hips(y: -0.15f).torso(10).right(0.7f, 1.28f, 0.2f, v(1, 0.05f, 0.3f)).left(-0.65f, 1.25f, 0, v(-1, 0.2f, -0.2f)).feet(0.17f, 0, 0, 20).shouting();
        // AttackSpecial3 turns through -50 and -330 to -360 and stays there: that faces the same
        // way as 0, whereas easing back to 0 would spin the figure round again. AttackSpecial6
        // nests hit for contacts at 0.3, 0.6 and 0.98; each start comes 0.15 s earlier, which is
        // still after the previous release.
        Clip[] clips =
        [
            blow("AttackSpecial1", sword, overhead, 0.55f, 1.15f),
            blow("AttackSpecial2", sword, thrust, 0.45f, 1.05f),
            area(new Routine(sword).ease(0.28f, forehand.windUp).strike(0.42f, armsOut.tumbled(yaw: -50)).pass(0.72f, armsOut.tumbled(yaw: -330))
                .settle(0.86f, forehand.followThrough.tumbled(yaw: -360)).ease(1.2f, sword.tumbled(yaw: -360)).clip("AttackSpecial3"), 0.55f),
            blow("AttackSpecial4", sword, uppercut, 0.45f, 1.05f),
            area(new Routine(sword).ease(0.2f, twoHanded.hips(y: -0.3f).torso(30)).settle(0.5f, leaping).strike(0.66f, cleave.contact)
                .settle(0.76f, cleave.followThrough).hold(0.95f).recover(1.35f).clip("AttackSpecial5"), 0.68f),
            hit(hit(hit(new Routine(sword).ease(0.18f, forehand.windUp).strike(0.3f, forehand.contact).settle(0.44f, backhand.windUp.on(lunging))
                .strike(0.6f, backhand.contact).settle(0.7f, backhand.followThrough).ease(0.86f, overhead.windUp.on(lunging)).strike(0.98f, overhead.contact)
                .settle(1.1f, overhead.followThrough).recover(1.5f).clip("AttackSpecial6"), 0.3f), 0.6f), 0.98f),
            shot("AttackSpecialBow", bow.on(lunging).hips(y: -0.26f, z: 0.1f), 1),
            Gait.sprint.clip("Charge", shield.right(0.38f, 1.5f, -0.05f, v(0.1f, 0.7f, -0.7f)).shouting(), 0.1f, 0.15f),
        ];
        return clips.Select(clip => clip.raise(TALENT_TIME, "onTalentRelease"));
    }

    /// <summary>
    /// FishCast raises onAttackStart and only FishReel raises onAttackRelease, so one attack spans
    /// the clips. They join on angling: the cast settles into it, the wait breathes around it, and
    /// the reel opens in it and ends in sword, where the cast began.
    /// </summary>
    private static IEnumerable<Clip> fishing()
    {
        Stance angling = twoHanded.hips(y: -0.04f).torso(4, 12).head(10).right(0.1f, 1.08f, 0.36f, v(0, 0.5f, 1));
        Stance hooked = angling.hips(y: -0.1f, z: -0.09f).torso(-14, 18).right(0.12f, 1.38f, 0.27f, v(0, 1, 0.1f));
        yield return new Routine(sword).ease(0.45f, angling.torso(-10, 35).right(0.27f, 1.58f, 0.06f, v(0.2f, 0.6f, -0.8f)))
            .strike(0.62f, angling.torso(12).right(0.08f, 1.3f, 0.5f, v(0, 0.6f, 1))).settle(1.1f, angling).clip("FishCast").raise(0.6f, "onAttackStart", PRIMARY);
        yield return Locomotion.idle("FishWait", angling, 2.6f);
        yield return new Routine(angling).settle(0.2f, hooked).ease(0.5f, hooked.right(0.12f, 1.25f, 0.32f, v(0, 1, 0.5f))).ease(0.8f, hooked).hold(1.1f).ease(1.5f, sword)
            .clip("FishReel").raise(0.1f, "onAttackRelease", PRIMARY);
    }

    /// <summary>The bow puts away an arrow that has been on the string for a second.</summary>
    private static Clip shot(string name, Stance legs, float loose)
    {
        // The footing comes from legs, so one draw serves both the standing and the lunging shot,
        // while the routine itself opens in bow.
        Stance nocking = legs.torso(3, 45).left(0, 1.38f, 0.52f, v(0.25f, 1, 0)).right(0.04f, 1.39f, 0.34f, flare: 1.5f);
        Stance drawn = legs.torso(-2, 76).head(0, 0, -6).left(0.07f, 1.46f, 0.74f, v(0.12f, 1, 0)).right(0.13f, 1.48f, 0.04f, flare: 4);
        // The draw is timed back from loose: at 0.85 the string is fully drawn by 0.71, held until
        // 0.85, and the clip ends at 1.7. The string is grabbed at 0.24 whatever loose is, so the
        // arrow is on it for 0.61 s, or 0.76 s when loose is 1. A loose of 1.24 would reach the
        // one-second limit.
        return new Routine(bow).ease(0.24f, nocking).settle(loose - 0.14f, drawn).hold(loose)
            .settle(loose + 0.08f, drawn.right(0.24f, 1.5f, -0.16f, flare: 4)).hold(loose + 0.3f).recover(loose + 0.85f).clip(name)
            .raise(0.2f, "onAttackStart", PRIMARY).raise(0.24f, "onGrabString").raise(loose, "onAttackRelease", PRIMARY);
    }

    /// <summary>
    /// For Slash, with contact 0.34 and length 0.9, the wind-up is reached at 0.21, the
    /// follow-through at 0.48 and the resting stance at 0.9. Without a rest the clip ends in the
    /// stance it began in.
    /// </summary>
    private static Clip blow(string name, Stance from, Swing swing, float contact, float length, string slot = PRIMARY, Stance? rest = null)
    {
        Routine routine = new Routine(from).ease(contact - 0.13f, swing.windUp).strike(contact, swing.contact)
            .settle(contact + 0.14f, swing.followThrough).ease(length, rest ?? from);
        return hit(routine.clip(name), contact, slot);
    }

    /// <summary>
    /// Returns the clip, so that calls can be nested when one clip holds several blows.
    /// </summary>
    private static Clip hit(Clip clip, float contact, string slot = PRIMARY) =>
        clip.raise(contact - SWING_SECONDS, "onAttackStart", slot).raise(contact, "onAttackRelease", slot);

    /// <summary>
    /// Keeps the same lead as hit, but raises the area events, which name no weapon slot.
    /// </summary>
    private static Clip area(Clip clip, float contact) =>
        clip.raise(contact - SWING_SECONDS, "onAttackAreaStart").raise(contact, "onAttackAreaRelease", -1);

    /// <summary>
    /// Mirroring a stance would swap its feet as well, so leftHanded puts each one back on its
    /// unmirrored footing; the blow then steps as the right-handed one does and fits the same
    /// guard.
    /// </summary>
    private sealed record Swing(Stance windUp, Stance contact, Stance followThrough)
    {
        /// <summary>The same stroke with the other hand, on the same feet.</summary>
        public Swing leftHanded() => new(windUp.mirrored().on(windUp), contact.mirrored().on(contact), followThrough.mirrored().on(followThrough));
    }
}
