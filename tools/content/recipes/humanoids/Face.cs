/*
 * Models a bare head from a handful of proportions, as skin (flesh) and as details laid over it
 * (features). Both are built on the standard skull through Skull.onFace and then pass through
 * finish, which widens the jaw, so the details stay on the skin. Eyes, brows and lips are flat
 * patches stacked by layer, each layer a little further out than the one below. The Head, Jaw and
 * Lips bones share the points, so that the mouth can open.
 */
namespace Ostral.Content;

/// <summary>A head without its hair, modelled about the head's joint. The mouth opens when the jaw bone drops.</summary>
internal sealed record Face
{
    /// <summary>
    /// Places are in metres about the head's joint. FaceMorphs sets the zones of its sliders by
    /// these heights and Headgear.eyepatch sits on the eye, so moving a feature here moves those
    /// too.
    /// </summary>
    public const float EYE_X = 0.052f;
    public const float EYE_Y = 0.128f;
    public const float BROW_Y = 0.168f;
    public const float NOSE_Y = 0.082f;
    public const float MOUTH_Y = 0.037f;

    public static readonly Face man = new();
    public static readonly Face woman = new() { nose = 0.72f, brows = 0.6f, jaw = -0.1f, eyes = 1.1f, hasLashes = true };
    public static readonly Face brute = new() { nose = 1.5f, brows = 1.4f, jaw = 0.16f, eyes = 0.85f, frown = 0.5f, earTip = 0.06f, tusks = 0.04f, mouth = 1.45f, iris = Palette.orange };

    public Color iris { get; init; } = Palette.blue;
    public Color browColor { get; init; } = Palette.darkWood;
    public float eyes { get; init; } = 1;
    public float nose { get; init; } = 1;
    public float brows { get; init; } = 1;
    public float mouth { get; init; } = 1;
    public bool hasLashes { get; init; }

    /// <summary>The share by which the jaw is wider than the standard one.</summary>
    public float jaw { get; init; }

    /// <summary>From 0 (kindly) to 1 (murderous).</summary>
    public float frown { get; init; }

    /// <summary>How far the ears' points reach, in metres.</summary>
    public float earTip { get; init; }

    /// <summary>Their length in metres.</summary>
    public float tusks { get; init; }

    /// <summary>Everything that has the colour of the skin.</summary>
    public Shape flesh(Color skin)
    {
        Color flushed = skin * new Color(1, 0.8f, 0.78f);
        // Taking the absolute X folds the face in half, so one cheek centre at 0.075 reddens both
        // sides. The blush fades out 6 cm from it.
        float blush(Vector3 p) => ramp(0.06f, 0, Vector3.Distance(p with { X = MathF.Abs(p.X) }, Skull.onFace(0.075f, 0.08f)));
        Shape skull = Skull.shape().paint(vertex => skin.mix(flushed, blush(vertex.position) * 0.7f));
        return finish(skull.weighted(jawWeights) + (noseShape().paint(skin.mix(flushed, 0.55f)) + ear().paint(skin.mix(flushed, 0.35f)).symmetric()).boundTo("Head"));
    }

    /// <summary>Eyes, brows, mouth and tusks.</summary>
    public Shape features() =>
        finish((eye() + brow()).symmetric().boundTo("Head") + glints().boundTo("Head") + lips() + tusk().symmetric().boundTo("Jaw"));

    /// <summary>An ellipse painted on the face; higher layers cover lower ones.</summary>
    public static Shape spot(float x, float y, float radiusX, float radiusY, int layer, int sides = 8, Func<float, float>? ceiling = null)
    {
        // A point above the ceiling is pushed down to it rather than removed, which flattens the
        // top of an eye along its lid.
        Vector3 place(float across, float up) => Skull.onFace(across, MathF.Min(up, ceiling?.Invoke(across) ?? up), liftOf(layer));
        Vector3 rim(int i)
        {
            Vector3 direction = around(i * 360f / sides, 1);
            return place(x - direction.X * radiusX, y + direction.Z * radiusY);
        }
        // A fan of triangles about the centre; the last one ends at 360 degrees, where the first
        // began, and so closes the ellipse.
        return Shape.many(sides, i => Shape.polygon(place(x, y), rim(i), rim(i + 1))).softened(v(0, 0.12f, 0), 1);
    }

    /// <summary>
    /// Layer 0 floats 1 mm off the skin and layer 4 floats 5.8 mm, which keeps stacked patches from
    /// flickering through one another.
    /// </summary>
    private static float liftOf(int layer) => 0.001f + layer * 0.0012f;

    /// <summary>A strip on the face between two heights, given for -1..1 along it.</summary>
    private static Shape stripe(float x, float halfLength, int layer, Func<float, (float bottom, float top)> span) =>
        Shape.surface(4, 1, (across, up) =>
            {
                // Runs from 1 at across = 0 to -1 at across = 1, so for a brow on the positive
                // side, 1 is the outer end and -1 the end by the nose.
                float along = 1 - 2 * across;
                return Skull.onFace(x + along * halfLength, float.Lerp(span(along).bottom, span(along).top, up), liftOf(layer));
            })
            .softened(v(0, 0.12f, 0), 1);

    private static Influence[] jawWeights(Vector3 point)
    {
        // The jaw takes full hold at or below the joint's height and 6 cm or more in front of it,
        // and none above 0.045 or behind -0.02. The two weights add up to 1, so the skin between
        // them stretches without a tear.
        float share = ramp(0.045f, 0, point.Y) * ramp(-0.02f, 0.06f, point.Z);
        return [new("Head", 1 - share), new("Jaw", share)];
    }

    /// <summary>
    /// Widens X alone, fully at or below the joint and not at all from 0.12 up: a jaw of 0.16 puts
    /// a low point at 1.16 times its X. Skin and features must both come through here, or the mouth
    /// would leave the face.
    /// </summary>
    private Shape finish(Shape shape) =>
        Panel.plain(shape).mapVertices(vertex => vertex with { position = vertex.position * v(1 + jaw * ramp(0.12f, 0, vertex.position.Y), 1, 1) });

    private Shape eye()
    {
        (float width, float height) = (0.026f * eyes, 0.0195f * eyes);
        // A frown lowers the lid and slants it down towards the nose. With eyes at 1, the lid
        // stands 13.7 mm above the eye's centre at frown 0 and 7.8 mm at frown 1.
        float lid(float x) => EYE_Y + height * (0.7f - frown * 0.3f) + (x - EYE_X) * frown * 0.45f;
        float lash = hasLashes ? 0.006f : 0.0035f;
        // The dark patch lies lowest but is larger and has a higher lid, so a rim of it shows
        // round the white as the lash line. Iris and pupil follow on layers 2 and 3 under the same
        // lid.
        return spot(EYE_X + lash / 2, EYE_Y + lash, width + lash / 2, height, 0, 10, x => lid(x) + lash).paint(Palette.ink.mix(Palette.darkWood))
            + spot(EYE_X, EYE_Y, width, height, 1, 10, lid).paint(Palette.snow)
            + spot(EYE_X - 0.003f, EYE_Y, width * 0.62f, height * 0.88f, 2, 8, lid).paint(iris.lighter(0.15f), iris.darker(0.4f))
            + spot(EYE_X - 0.003f, EYE_Y, width * 0.36f, height * 0.54f, 3, 8, lid).paint(Palette.ink);
    }

    /// <summary>
    /// Both glints are shifted 5 mm the same way, as from one light, so features adds them after
    /// the mirroring and not before.
    /// </summary>
    private static Shape glints() => Shape.many(2, i => spot((i * 2 - 1) * (EYE_X - 0.003f) + 0.005f, EYE_Y + 0.006f, 0.004f, 0.004f, 4, 4));

    private Shape brow() =>
        stripe(EYE_X + 0.002f, 0.031f, 2, along =>
            {
                // At frown 1 the inner end drops 26 mm while the outer end rises 2 mm; the brow is
                // also thicker at the inner end.
                float line = BROW_Y - along * along * 0.006f + (along * 0.014f - 0.012f) * frown;
                return (line, line + brows * (0.011f - along * 0.003f));
            })
            .paint(browColor);

    private Shape lips()
    {
        // The corners sit 8 mm above the middle at frown 0 and 6 mm below it at frown 1.
        float line(float along) => MOUTH_Y + along * along * (0.008f - frown * 0.014f);
        float gap(float along) => 0.0055f - along * along * 0.003f;
        // The upper edge follows the Lips bone and the lower edge mostly the jaw, so this dark
        // line stretches into an open mouth when the jaw drops.
        Shape opening = stripe(0, 0.031f * mouth, 2, along => (line(along) - gap(along), line(along)))
            .paint(Palette.wine.darker(0.35f))
            .mapVertices(vertex => vertex with { bones = vertex.uv.Y > 0.5f ? [new("Lips", 1)] : lowerLip(vertex) });
        Shape lip = stripe(0, 0.026f * mouth, 1, along => (line(along) - 0.014f + along * along * 0.008f, line(along) - 0.003f))
            .paint(Palette.rose.mix(Palette.red, 0.4f))
            .mapVertices(vertex => vertex with { bones = lowerLip(vertex) });
        return hasLashes ? opening + lip : opening;
    }

    /// <summary>The corners of the mouth stay with the upper lip.</summary>
    private static Influence[] lowerLip(Vertex vertex)
    {
        // 1 at both corners and 0 in the middle; a quarter of the way along it is 0.25, which
        // leaves 0.75 to the jaw.
        float corner = MathF.Pow(1 - 2 * vertex.uv.X, 2);
        return [new("Lips", corner), new("Jaw", 1 - corner)];
    }

    private Shape noseShape()
    {
        // Rings start 4 mm inside the skull so that no gap shows. The two lowest hang further down
        // as the nose grows.
        Vector3[] ring(float y, float width, float reach) => oval(Skull.onFace(0, y, -0.004f), width * nose, reach * nose, 6);
        return Shape.loft([ring(0.135f, 0.007f, 0.004f), ring(NOSE_Y + 0.012f, 0.017f, 0.028f), ring(NOSE_Y - 0.004f * nose, 0.023f, 0.036f), ring(NOSE_Y - 0.016f * nose, 0.014f, 0.012f)]).smooth(75);
    }

    private Shape ear()
    {
        // earTip pulls the outermost point out by its full length and up by 0.6 of it: 0.15 puts
        // it at 0.18 out and 0.114 up.
        Shape lobe = Shape.extrude([(-0.012f, -0.03f), (0.012f, -0.028f), (0.03f + earTip * 0.3f, 0), (0.03f + earTip, 0.024f + earTip * 0.6f), (0.012f, 0.034f), (-0.012f, 0.02f)], 0.018f);
        return lobe.smooth(100).rotated(y: 28).at(0.124f, 0.11f, 0.005f);
    }

    /// <summary>
    /// The root moves outwards with the mouth's width, so tusks stay near the corners of a wide
    /// mouth.
    /// </summary>
    private Shape tusk() =>
        tusks <= 0
            ? Shape.empty
            : Shape.cone(0.011f, tusks, 5).rotated(x: 16, z: -12).at(Skull.onFace(0.027f * mouth, MOUTH_Y - 0.01f, 0.004f)).paint(Palette.parchment);
}
