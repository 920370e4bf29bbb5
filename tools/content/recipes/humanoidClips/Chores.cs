/*
 * Builds the clips for handling things near the ground, at hand height and with the body's whole
 * weight. Each is a Routine of stances keyed at seconds from the start. Where something is to
 * happen partway through, an event is raised at the moment the hands do the work, so retiming a
 * routine means retiming its event.
 */
using static Ostral.Content.Stances;

namespace Ostral.Content;

/// <summary>Handling things: chests, levers, bottles and spades.</summary>
internal static class Chores
{
    public static IEnumerable<Clip> all() => [.. onTheGround(), .. atHand(), .. heaving()];

    private static IEnumerable<Clip> onTheGround()
    {
        Stance rummaging = kneeling.torso(50, -12).right(0.12f, 0.92f, 0.3f).left(-0.2f, 1.1f, 0.15f);
        yield return new Routine(atEase).ease(0.3f, rummaging).ease(0.5f, rummaging.right(0.2f, 1.02f, 0.2f)).ease(0.65f, rummaging).recover(1).clip("Loot");

        // The event at 0.75 falls as the hands come together again, between spread at 0.6 and
        // closed at 0.8.
        Stance setting = kneeling.torso(62).hands(0.14f, 0.86f, 0.16f);
        yield return new Routine(atEase).ease(0.35f, setting).ease(0.6f, setting.hands(0.3f, 0.88f, 0.16f)).ease(0.8f, setting).recover(1.25f)
            .clip("SetTrap").raise(0.75f, "onTalentRelease");

        // PickUp and PutDown share these stances and raise their events while the hands are held
        // still at the bottom: 0.5 lies within 0.45 to 0.55, and 0.6 within 0.55 to 0.7.
        Stance stooping = squatting.torso(65).hands(0.17f, 0.85f, 0.15f);
        Stance holding = atEase.head(15).hands(0.15f, 1.08f, 0.3f);
        yield return new Routine(atEase).ease(0.45f, stooping).hold(0.55f).ease(1, holding).recover(1.4f).clip("PickUp").raise(0.5f, "onTalentRelease");
        yield return new Routine(holding).ease(0.55f, stooping).hold(0.7f).ease(1.2f, atEase).clip("PutDown").raise(0.6f, "onTalentRelease");
        // Ends in sneaking, the stance that IdleSneak breathes around, so the one runs into the
        // other.
        yield return new Routine(atEase).ease(0.3f, sneaking.hips(y: -0.4f, z: -0.1f).torso(48).left(0, 1.42f, 0.3f)).ease(0.7f, sneaking).clip("Hide").raise(0.3f, "onTalentRelease");

        Stance spade = twoHanded.torso(22, 25).head(25).right(0.08f, 1.02f, 0.32f, v(-0.15f, -0.8f, 0.6f));
        // The loop opens and closes in spade, so its ends meet; the event marks the deepest point
        // of the thrust, once a round.
        yield return new Routine(spade).strike(0.3f, spade.hips(y: -0.2f).torso(45, 15).right(0.04f, 0.92f, 0.28f, v(-0.15f, -0.8f, 0.6f))).hold(0.45f)
            .ease(0.9f, spade.torso(8, -30).right(-0.2f, 1.22f, 0.38f, v(-0.6f, 0.2f, 0.8f))).recover(1.4f).clip("Dig", loop: true).raise(0.3f, "onTalentRelease");
    }

    private static IEnumerable<Clip> atHand()
    {
        // The hand hardly moves between the two reaches. Its aim tips from up to sideways and
        // back, which twists the wrist, and the event falls at the full twist.
        Stance reaching = atEase.torso(12, -15).head(15).right(0.1f, 1.17f, 0.5f, Vector3.up);
        yield return new Routine(atEase).ease(0.3f, reaching).ease(0.5f, reaching.right(0.1f, 1.15f, 0.52f, v(1, 0.3f, 0))).ease(0.65f, reaching).recover(1)
            .clip("Use").raise(0.5f, "onTalentRelease");

        // The event at 0.55 comes just before the head is tipped back furthest, at 0.6.
        Stance sipping = atEase.torso(-4).head(-10).left(-0.04f, 1.52f, 0.24f, v(-0.5f, 1, 0));
        yield return new Routine(atEase).ease(0.3f, sipping).ease(0.6f, sipping.torso(-10).head(-30).left(-0.03f, 1.66f, 0.2f, v(-0.5f, 1, -0.2f), flare: 1)).hold(0.75f).recover(1.1f)
            .clip("Drink").raise(0.55f, "onTalentRelease");

        Stance offered = atEase.torso(10).head(14).hands(0.13f, 1.12f, 0.46f, v(1, 0.4f, 0));
        yield return new Routine(atEase).ease(0.45f, offered).hold(0.85f).ease(1.25f, atEase.head(25).hands(0.09f, 1.16f, 0.25f)).recover(1.8f).clip("Receive");

        // A switch that was out of reach is tried again from two steps nearer.
        Gait steps = Gait.walk with { speed = 1.2f };
        // The period is still that of walk, 0.82, so the event falls at 0.615 s: after the second
        // footstep at 0.43 s, and about 0.74 m along at this speed.
        yield return steps.clip("StepActivate", atEase).raise(steps.period * 0.75f, "onActivate");
    }

    private static IEnumerable<Clip> heaving()
    {
        Stance gripping = braced.torso(14).hands(0.1f, 1.3f, 0.5f);
        yield return new Routine(atEase).ease(0.4f, gripping).hold(0.5f).ease(0.85f, braced.hips(y: -0.17f, z: -0.14f).torso(-12).hands(0.12f, 1.1f, 0.3f)).recover(1.3f).clip("Pull");

        // Push and PushBig share both stances, but PushBig sinks lower and takes until 1.6 s, not
        // 0.65 s, to reach full stretch.
        Stance leaning = braced.torso(10).hands(0.2f, 1.32f, 0.3f, flare: 1);
        Stance pushing = lunging.torso(24).hands(0.2f, 1.38f, 0.54f);
        yield return new Routine(atEase).ease(0.35f, leaning).ease(0.65f, pushing).hold(0.8f).recover(1.2f).clip("Push");
        yield return new Routine(atEase).ease(0.45f, leaning.hips(y: -0.2f, z: -0.08f)).ease(0.9f, pushing.hips(y: -0.26f, z: 0.15f).torso(42).head(20).hands(0.22f, 1.45f, 0.35f, flare: 1))
            .ease(1.6f, pushing.hips(y: -0.27f, z: 0.27f).torso(46).hands(0.22f, 1.5f, 0.55f).shouting()).recover(2.2f).clip("PushBig");
    }
}
