using static Ostral.Content.Stances;

namespace Ostral.Content;

/// <summary>Gestures that gather something and let it go: the talent takes effect at the moment of release.</summary>
internal static class Spells
{
    private static readonly Vector3 upright = v(0.15f, 1, 0.1f);

    public static IEnumerable<Clip> all()
    {
        Stance ready = sword;
        Stance square = ready.torso(5);
        Stance gathered = square.hips(y: -0.17f).torso(22).head(20).hands(0.12f, 1.15f, 0.26f, v(0.5f, 1, 0.5f));
        Stance aloft = square.hips(y: -0.03f).torso(-12).head(-30).hands(0.34f, 1.86f, 0.14f, upright);
        Stance spread = square.hips(y: -0.12f).torso(-14).head(-15).hands(0.68f, 1.35f, 0.1f, v(0.5f, 1, 0));
        Stance forward = ready.on(lunging);
        return
        [
            // A bolt thrown from the left hand.
            cast("Ability1", ready.torso(0, -40).left(-0.34f, 1.35f, -0.12f), forward.torso(14, 42).left(-0.06f, 1.38f, 0.68f).right(0.38f, 1.02f, -0.05f, v(0.3f, 0.7f, 0.6f)), 0.45f),
            // A blessing on oneself.
            cast("Ability2", gathered, aloft, 0.6f),
            // A burst all round.
            cast("Ability3", gathered.hips(y: -0.28f), spread, 0.55f),
            // A blow to the ground.
            cast("Ability4", aloft, square.hips(y: -0.42f, z: -0.05f).torso(55).head(15).hands(0.24f, 0.88f, 0.2f, v(0.4f, 0.6f, 1)).shouting(), 0.6f),
            // A war cry.
            cast("Ability5", gathered, square.hips(y: -0.14f, z: 0.04f).torso(-16).head(-20).hands(0.48f, 1.18f, 0.02f, v(0.6f, 0.8f, 0.3f), flare: 1.5f).shouting(), 0.4f, hold: 0.45f),
            // A summons, drawn up out of the earth.
            cast("Ability6", square.hips(y: -0.33f).torso(40).head(25).hands(0.36f, 0.9f, 0.25f, v(0.6f, 0.5f, 0.6f)), aloft.hands(0.48f, 1.72f, 0.28f, upright), 0.85f),
            // A wave pushed out with both hands.
            cast("Ability7", ready.hips(y: -0.14f, z: -0.09f).torso(2, 50).right(0.32f, 1.12f, -0.05f, upright).left(0.16f, 1.18f, 0.2f), forward.torso(16).hands(0.14f, 1.36f, 0.55f, upright), 0.55f),
            // The weapon raised to the sky.
            cast("Ability8", gathered, square.hips(y: -0.03f).torso(-8, -15, 6).head(-35).right(0.24f, 1.92f, 0.14f, Vector3.up), 0.55f),
            cast("WandShoot", ready.torso(-3, 32).right(0.34f, 1.5f, 0.02f, v(0, 1, -0.4f)), ready.hips(y: -0.11f, z: 0.07f).torso(10, -28).right(0.12f, 1.36f, 0.62f, v(0, 0.35f, 1)), 0.35f),
            cast("Bash", shield.hips(y: -0.13f, z: -0.09f).torso(6, -32).left(-0.14f, 1.2f, 0.18f), shield.on(lunging).torso(18, 42).left(0.06f, 1.35f, 0.52f, flare: 1.2f).right(0.38f, 1.02f, -0.08f, v(0.3f, 0.7f, 0.6f)), 0.33f),
            cast("Bite", ready.torso(-12).head(-20).hands(0.45f, 1.45f, 0.15f).shouting(), forward.torso(40).head(-5).hands(0.22f, 1.3f, 0.42f), 0.4f),
        ];
    }

    private static Clip cast(string name, Stance gather, Stance release, float time, float hold = 0.2f) =>
        new Routine(sword).ease(time - 0.15f, gather).strike(time, gather.towards(release, 0.92f)).settle(time + hold, release).recover(time + hold + 0.35f)
            .clip(name).raise(time, "onTalentRelease");
}
