/*
 * Builds the drawing and sheathing clips for three kinds of weapon. For each kind, both makes one
 * Routine to draw and one to sheathe, and atEveryPace turns each into a standing, a walking and a
 * running clip of the same length.
 */
using static Ostral.Content.Stances;

namespace Ostral.Content;

/// <summary>Drawing and sheathing, at a stand, a walk and a run.</summary>
internal static class Drawing
{
    private const float AT_SHEATH = 0.28f;

    public static IEnumerable<Clip> all()
    {
        Stance overShoulder = atEase.torso(3, 8).head(6, -10).right(0.21f, 1.52f, -0.14f, v(-0.42f, -0.9f, -0.15f));
        Stance raised = atEase.right(0.36f, 1.62f, 0.24f, v(0.1f, 0.8f, -0.6f));
        Stance behindBack = atEase.torso(5, -20).left(-0.2f, 1.12f, -0.25f, v(-0.3f, 0.9f, 0), flare: 2);
        return
        [
            .. both("", overShoulder, raised, sword),
            .. both("Dual", overShoulder.left(-0.23f, 1, 0.08f, v(0, -0.7f, -0.6f)), raised.left(-0.36f, 1.05f, 0.26f, v(-0.3f, -0.7f, 0.6f)), dual),
            .. both("Bow", behindBack, atEase.left(-0.5f, 1.08f, 0.1f, v(-0.2f, 1, 0.2f)), bow),
        ];
    }

    private static IEnumerable<Clip> both(string kind, Stance atSheath, Stance midway, Stance guard)
    {
        // One run cycle sets the length, 0.64 s. The hand is at the sheath at 0.28 when drawing
        // and at 0.36 when sheathing, and the weapon changes hands just then. The period must stay
        // above 0.48, or the sheathing keys would fall out of order.
        float length = Gait.run.period;
        Routine draw = new Routine(atEase).ease(AT_SHEATH, atSheath).strike(0.45f, midway.on(guard)).settle(length, guard);
        Routine sheathe = new Routine(guard).strike(0.2f, midway.on(guard)).settle(length - AT_SHEATH, atSheath).ease(length, atEase);
        return atEveryPace("Unsheathe" + kind, draw).Select(clip => clip.raise(AT_SHEATH, "onWeaponInHand", 1))
            .Concat(atEveryPace("Sheathe" + kind, sheathe).Select(clip => clip.raise(length - AT_SHEATH, "onWeaponInHand", 0)));
    }

    private static Clip[] atEveryPace(string name, Routine arms)
    {
        // The gait moves the legs and the routine the arms, which get no swing of their own.
        // Walk's period is cut to the routine's length because travelling expects a clip exactly
        // one period long.
        Clip moving(string pace, Gait gait) =>
            gait.travelling(new Clip(name + pace, arms.length).everyFrame((_, phase) => Puppet.pose(gait.at(phase, arms.at(phase * arms.length)))));

        return [arms.clip(name), moving("Walk", Gait.walk with { period = arms.length }), moving("Run", Gait.run)];
    }
}
