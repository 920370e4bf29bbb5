/*
 * Defines the shared postures, each derived from a plainer one by replacing single parts: atEase
 * for everyday and lying stances, braced for the fighting ones. Static fields are initialised from
 * top to bottom, so a stance must stand below the one it is built from, or it would start from
 * null. A change to atEase or braced carries through to whatever is derived from it, except for
 * the parts replaced there.
 */
namespace Ostral.Content;

/// <summary>The stances that many clips start from and return to.</summary>
internal static class Stances
{
    public static readonly Stance atEase = new Stance().hips(y: -0.007f).leftFoot(-0.13f, 0, 0.03f).rightFoot(0.13f, 0, -0.03f);

    /// <summary>The legs of every fighting stance, left foot forward.</summary>
    public static readonly Stance braced = new Stance().hips(y: -0.09f).torso(8, 15).leftFoot(-0.17f, 0, 0.2f, yaw: 0).rightFoot(0.2f, 0, -0.2f, yaw: 35);

    /// <summary>
    /// The hips follow the left foot forward while the right foot stays planted with its heel
    /// raised 22 degrees. Stance.on borrows only these hips and feet, not the trunk.
    /// </summary>
    public static readonly Stance lunging = braced.hips(y: -0.19f, z: 0.2f).leftFoot(-0.17f, 0, 0.52f, yaw: 0).rightFoot(0.2f, 0, -0.2f, 22, 35);

    public static readonly Stance sword = braced.right(0.33f, 1.03f, 0.25f, v(0.05f, 0.75f, 0.7f)).left(-0.29f, 1.08f, 0.28f, v(-0.3f, 1, 0.4f));
    /// <summary>
    /// The sword hand is kept. The left hand gets no aim, since shielding turns the forearm
    /// instead.
    /// </summary>
    public static readonly Stance shield = sword.left(-0.12f, 1.13f, 0.36f, flare: 0.8f) with { shielding = 1 };
    public static readonly Stance dual = braced.torso(12, 8).right(0.34f, 1.08f, 0.22f, v(0.05f, 0.7f, 0.7f)).left(-0.3f, 1.02f, 0.32f, v(0, 0.45f, 0.9f));
    public static readonly Stance bow = braced.torso(5, 28).left(-0.16f, 1.02f, 0.38f, v(0.5f, 0.8f, 0.45f)).right(0.24f, 0.98f, 0.12f);
    public static readonly Stance staff = braced.hips(y: -0.06f).torso(4, 8).right(0.35f, 1.08f, 0.28f, v(0.03f, 1, 0.15f)).left(-0.28f, 1.02f, 0.24f);
    /// <summary>
    /// The left hand keeps the default place at its side, which counts only while bothHands is
    /// below 1, as when blending to another stance.
    /// </summary>
    public static readonly Stance twoHanded = braced.torso(8, 20).right(0.13f, 1.13f, 0.33f, v(0.25f, 0.85f, 0.55f)) with { bothHands = 1 };
    public static readonly Stance torch = atEase.left(-0.36f, 1.24f, 0.32f, v(-0.1f, 1, 0.2f));
    public static readonly Stance sneaking = braced.hips(y: -0.28f, z: -0.06f).torso(36, 8).right(0.3f, 1.02f, 0.16f, v(0, 0.2f, 1)).left(-0.29f, 1.06f, 0.22f, v(0, 0.5f, 1));

    /// <summary>
    /// Hand heights are measured against shoulders at rest: 0.92 means 0.44 m below them, however
    /// low the squat brings them.
    /// </summary>
    public static readonly Stance squatting = atEase.hips(y: -0.45f, z: -0.16f).torso(48).head(20).hands(0.2f, 0.92f, 0.2f);
    public static readonly Stance kneeling = atEase.hips(y: -0.43f, z: -0.05f).torso(35).head(25).leftFoot(-0.15f, 0, 0.26f).rightFoot(0.13f, 0, -0.42f, 65).hands(0.16f, 0.98f, 0.28f);

    /// <summary>
    /// Tipped flat about the hips, the body would hang at hip height, since carried moves it only
    /// backwards. Clips that use this stance or onFace need floorClip to lay it down.
    /// </summary>
    public static readonly Stance onBack = atEase.tumbled(-90).carried(z: -0.55f).head(0, 30).right(0.62f, 1.1f, -0.06f, v(0.5f, -1, 0)).left(-0.5f, 0.92f, -0.05f, v(-1, -0.4f, 0))
        .leftFoot(-0.2f, 0.06f, -0.03f, 25, -30).rightFoot(0.18f, 0, -0.03f, 25, 30);
    public static readonly Stance onFace = atEase.tumbled(90).carried(z: 0.55f).head(-10, 60).hands(0.4f, 1.55f, 0.08f, v(0.2f, 1, 0), flare: 3).feet(0.17f, -0.06f, -0.06f, 70, 20);
}
