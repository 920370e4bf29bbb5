/*
 * Adds a set of pictures and models to the pack under "showpieces/", straight through Pack.add, so
 * that unlike props they get no template or collider here. The pictures come from functions that
 * turn a pixel's u and v into a colour. The moving pieces are models of named parts, and their
 * clips find a part by that name, so a part and its clip must be renamed together. A clip's phase
 * runs from 0 to 1, and every motion makes whole turns in that span, so that the loops close
 * without a jump.
 */
namespace Ostral.Content;

/// <summary>
/// Small things that move by themselves, and the pictures of shadows, cookies and melting: the models
/// "showpieces/NAME" and the textures "showpieces/NAME".
/// </summary>
internal static class Showpieces
{
    private const string FOLDER = "showpieces/";

    [Recipe]
    private static void showpieces(Pack pack)
    {
        // Opacity depends on u alone: 1 at the left, 0.75 halfway and 0 at the right. Four rows of
        // pixels are therefore enough.
        pack.add(FOLDER + "fadeout", Picture.fromPixels(64, 4, (u, _) => Color.white with { a = 1 - u * u }));
        pack.add(FOLDER + "blob", Picture.fromPixels(64, 64, blob));
        // The lambda holds the loop's own i and not a copy, so this counts on fromPixels calling
        // it before the loop moves on.
        for (int i = 0; i < 3; i++)
            pack.add(FOLDER + "ripples" + i, Picture.fromPixels(128, 128, (u, v) => ripples(u, v, i)));
        pack.add(FOLDER + "melt", Picture.noise(64, Color.black, Color.white, across: 6));
        pack.add(FOLDER + "flow", Picture.fromPixels(32, 64, flow));

        pack.add(FOLDER + "boat", boat());
        pack.add(FOLDER + "banner", banner());
        pack.add(FOLDER + "owl", owl());
        pack.add(FOLDER + "rocker", rocker());
        pack.add(FOLDER + "sails", sails());
        pack.add(FOLDER + "rune", Shape.box(0.9f, 1.4f, 0.08f, 0.04f).paint(Palette.teal.lighter(0.3f)).material("materials/glass"));
        pack.add(FOLDER + "ball", Shape.ball(0.18f, 1).paint(Palette.stone).mottled());
        pack.add(FOLDER + "chip", Shape.box(0.12f, 0.06f, 0.09f).paint(Palette.clay));
        pack.add(FOLDER + "shade", Shape.card(2.2f, 2.2f).rotated(x: 90).paint(Color.white).material("materials/blob"));
        pack.add(FOLDER + "stream", Shape.card(1.4f, 3).tiled(1).paint(Color.white).material("materials/stream"));
    }

    private static Color blob(float u, float v)
    {
        float fromMiddle = Vector2.Distance(new(u, v), new(0.5f)) * 2;
        // The distance is 1 at the middle of an edge and about 1.41 in a corner. Without the clamp
        // the corner's negative shade would turn positive when squared, and the corners would
        // darken again.
        float shade = Maths.clamp(1 - fromMiddle, 0, 1);
        return Palette.ink with { a = 0.7f * shade * shade };
    }

    /// <summary>Light thrown up from water: bright threads that wander from one picture to the next.</summary>
    private static Color ripples(float u, float v, int step)
    {
        // Three steps divide a full turn evenly, so the picture after the last is the first again.
        // Here and in the wave below, u and v go through whole turns, which lets opposite edges
        // meet when the picture is tiled.
        float phase = step * MathF.Tau / 3;
        float wave =
            MathF.Sin(u * MathF.Tau * 3 + MathF.Sin(v * MathF.Tau * 2 + phase) * 1.4f)
            * MathF.Sin(v * MathF.Tau * 3 + MathF.Cos(u * MathF.Tau * 2 - phase) * 1.4f);
        // The sixth power leaves only the crests bright: a wave of 0.5 adds about 0.005, a wave of
        // 1 adds the full 0.35. The result stays between 0.8 and 1.15.
        float bright = 0.8f + 0.35f * MathF.Pow(MathF.Abs(wave), 6);
        return new Color(bright * 0.9f, bright, bright * 1.05f);
    }

    private static Color flow(float u, float v)
    {
        float streak = 0.5f + 0.5f * MathF.Sin(v * MathF.Tau * 3 + MathF.Sin(u * MathF.Tau) * 2);
        return Palette.water.mix(Palette.snow, streak * 0.6f);
    }

    /// <summary>A rowing boat that rides the swell.</summary>
    private static Model boat()
    {
        // The lathe makes a round bowl, left open at the top, and the stretch along z turns it
        // into a hull about 1.4 wide and 3.7 long.
        Shape hull = Shape.lathe([(0.05f, -0.35f), (0.55f, -0.2f), (0.7f, 0.15f), (0.72f, 0.3f)], 10, capped: false)
            .scaled(1, 1, 2.6f)
            .paint(Palette.wood.darker(0.2f), Palette.wood)
            .mottled();
        Shape benches = Shape.box(1.2f, 0.06f, 0.3f).row(2, z: 1.1f).at(0, 0.05f, -0.55f).paint(Palette.bark);
        Shape oar = Shape.beam(new(0.3f, 0.2f, 0), new(1.4f, -0.25f, 0.3f), 0.05f).paint(Palette.bark);
        return new Model()
            .part("Hull", hull + benches + oar.symmetric())
            .animate(
                new Clip("idle", 4, loop: true).everyFrame(
                    (pose, phase) =>
                    {
                        // Rise and roll follow the sine and pitch the cosine, a quarter turn
                        // apart. At phase 0.25 the boat is at its highest, 0.08 up, and rolled by
                        // 4 degrees, with no pitch.
                        var (sine, cosine) = MathF.SinCos(phase * MathF.Tau);
                        return pose.move("Hull", 0, 0.08f * sine, 0).turn("Hull", 2.5f * cosine, 0, 4 * sine);
                    }
                )
            );
    }

    /// <summary>A pole with a cloth fine enough to wave.</summary>
    private static Model banner()
    {
        Shape pole = Shape.cylinder(0.05f, 3.2f, 6).paint(Palette.darkWood) + Shape.ball(0.09f).at(0, 3.25f, 0).paint(Palette.gold);
        // The cloth starts at 0.06, just clear of the pole's radius of 0.05, and spans heights 1.9
        // to 3.0. The colour test below picks out vertices by height and gilds those along the
        // upper and lower edges. A sheet has no thickness, hence the two-sided material.
        Shape cloth = Shape.surface(12, 6, (u, v) => new Vector3(0.06f + u * 1.6f, 1.9f + v * 1.1f, 0))
            .paint(vertex => Palette.wine.mix(Palette.gold, vertex.position.Y > 2.85f || vertex.position.Y < 1.95f ? 1 : 0))
            .material("materials/twoSided");
        return new Model().part("Pole", pole).part("Cloth", cloth);
    }

    /// <summary>An owl on a post, whose head follows whoever walks by.</summary>
    private static Model owl()
    {
        Shape post = Shape.cylinder(0.12f, 1.4f, 7).paint(Palette.bark).mottled();
        Shape body = Shape.sphere(0.22f, 8, 6).scaled(1, 1.25f, 0.9f).at(0, 1.65f, 0).paint(Palette.earth, Palette.tan);
        Shape head = Shape.sphere(0.17f, 8, 6).at(0, 2.0f, 0).paint(Palette.tan) + Shape.cone(0.03f, 0.07f, 4).rotated(x: 90).at(0, 1.97f, 0.16f).paint(Palette.orange);
        Shape eyes = Shape.sphere(0.045f, 6, 4).at(0.065f, 2.04f, 0.13f).symmetric().paint(Palette.gold);
        // The head turns about the neck at 1.9 and not about the ground, and the eyes hang from
        // the head, so they go with it. The clip nods once and tilts twice in a cycle and leaves
        // the turn about y at zero.
        return new Model()
            .part("Post", post + body)
            .part("Head", head, pivot: new(0, 1.9f, 0))
            .part("Eyes", eyes, "Head")
            .animate(
                new Clip("idle", 3, loop: true).everyFrame(
                    (pose, phase) => pose.turn("Head", 4 * MathF.Sin(phase * MathF.Tau), 0, 3 * MathF.Sin(phase * MathF.Tau * 2))
                )
            );
    }

    /// <summary>A rocking horse whose sway the rockers pass on to the ground it stands on.</summary>
    private static Model rocker()
    {
        // Nine points run from s = -1 to 1; the division must be by a float, or most of them would
        // fall on 0. The height goes from 0.05 in the middle to 0.17 at the ends.
        Vector3[] arc = [.. Enumerable.Range(0, 9).Select(i => (i - 4) / 4f).Select(s => new Vector3(0.2f, 0.05f + 0.12f * s * s, 0.6f * s))];
        Shape rockers = Shape.tube(arc, [.. arc.Select(_ => 0.035f)], 5).symmetric().paint(Palette.darkWood);
        Shape horse = Shape.box(0.3f, 0.35f, 0.9f, 0.08f).at(0, 0.55f, 0) + Shape.box(0.22f, 0.45f, 0.25f, 0.06f).rotated(x: -25).at(0, 0.85f, 0.45f);
        Shape legs = Shape.beam(new(0.12f, 0.45f, 0.3f), new(0.2f, 0.1f, 0.45f), 0.06f).symmetric();
        Shape all = rockers + (horse + legs + legs.scaled(1, 1, -1)).paint(Palette.wood).mottled();
        // Move and turn share one sine so that the rockers seem to roll and not slide. The arc's
        // height grows as z * z / 3, which is a radius of 1.5 at the bottom, and 8 degrees along
        // it is about 0.21, close to the move of 0.2. Change the arc or the angle and the move
        // must follow.
        return new Model()
            .part("Body", all)
            .animate(
                new Clip("sway", 2, loop: true).everyFrame(
                    (pose, phase) => pose.move("Body", 0, 0, 0.2f * MathF.Sin(phase * MathF.Tau)).turn("Body", 8 * MathF.Sin(phase * MathF.Tau), 0, 0)
                )
            );
    }

    /// <summary>The four sails of a little mill on a stand, with a slow turn and a fast one.</summary>
    private static Model sails()
    {
        Shape stand = Shape.box(0.5f, 2.4f, 0.5f).at(0, 1.2f, 0).paint(Palette.paleStone).mottled() + Shape.cone(0.45f, 0.6f, 4).rotated(y: 45).at(0, 2.4f, 0).paint(Palette.clay);
        Shape arm = Shape.beam(Vector3.Zero, new(0, 1.3f, 0), 0.05f).paint(Palette.darkWood) + Shape.box(0.3f, 0.9f, 0.02f).at(0.17f, 0.8f, 0).paint(Palette.parchment);
        // The arms are turned about the origin first and moved to the hub afterwards. The pivot
        // given to the part below must stay equal to this offset, or the wheel would wobble round
        // another point.
        Shape wheel = Shape.many(4, i => arm.rotated(z: i * 90)).at(0, 2, 0.3f);
        // One whole turn in each cycle brings the wheel back to its start, so only the length sets
        // the speed: 1.5 seconds for the gale is four times as fast as 6.
        Clip turn(string name, float seconds) =>
            new Clip(name, seconds, loop: true).everyFrame((pose, phase) => pose.turn("Sails", 0, 0, -phase * 360));
        return new Model().part("Stand", stand).part("Sails", wheel, pivot: new(0, 2, 0.3f)).animate(turn("turn", 6), turn("gale", 1.5f));
    }
}
