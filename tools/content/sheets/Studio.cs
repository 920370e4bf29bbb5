/*
 * Renders surfaces in two passes, each with its own Rasteriser. The first fills a depth buffer as
 * seen from the sun; the second draws the surfaces and a floor from the camera. For a pixel that
 * passes the depth test, colorAt gives the material's colour and lightAt asks the sun's buffer
 * whether the point is in shadow, so the sun pass must be complete before the camera pass begins.
 */
namespace Ostral.Content;

/// <summary>Photographs surfaces on a floor of one-metre squares, in a warm sun with cool shade.</summary>
/// <param name="yaw">Where the camera stands, in degrees: 0 faces the model's front and 90 its right side.</param>
internal sealed class Studio(int size, float yaw, float pitch)
{
    /// <summary>
    /// The picture comes out at twice the asked side; ContactSheet scales it down into its cell,
    /// which softens the edges.
    /// </summary>
    private const int OVERSAMPLING = 2;
    private const int SHADOW_MAP_SIZE = 768;
    /// <summary>
    /// Nothing is blended: a point below this alpha is a hole, and the rest is opaque.
    /// </summary>
    private const float CUT_OUT_ALPHA = 0.5f;

    private static readonly Color backdrop = Palette.sky.mix(Palette.stone, 0.45f);
    private static readonly Color sunlight = new(0.62f, 0.56f, 0.42f, 0);
    private static readonly Color skyLight = new(0.56f, 0.61f, 0.72f);
    private static readonly Color bouncedLight = new(0.44f, 0.43f, 0.44f);

    private readonly Quaternion heading = Quaternion.euler(pitch, yaw + 180, 0);
    /// <summary>
    /// The sun turns with the camera, 40 degrees round from it, so each view of a model is lit from
    /// the same side.
    /// </summary>
    private readonly Quaternion sunHeading = Quaternion.euler(45, yaw + 180 + 40, 0);

    /// <param name="framed">The points to keep in view; the frames of a clip share them, so that movement shows.</param>
    public Picture photograph(List<Surface> surfaces, Vector3[] framed)
    {
        var sun = new Rasteriser(SHADOW_MAP_SIZE, sunHeading, framed);
        // The floor is left out, so it receives shadows but casts none. Holes in cut-out textures
        // let the sun through.
        foreach (Surface surface in surfaces)
            drawFaces(sun, surface, (_, face, shares) => colorAt(surface, face, shares).a >= CUT_OUT_ALPHA);

        int side = size * OVERSAMPLING;
        var camera = new Rasteriser(side, heading, framed);
        Color[] pixels = [.. Enumerable.Repeat(backdrop, side * side)];
        foreach (Surface surface in surfaces.Concat(floorUnder(framed)))
        {
            drawFaces(
                camera,
                surface,
                (pixel, face, shares) =>
                {
                    Color color = colorAt(surface, face, shares);
                    if (color.a >= CUT_OUT_ALPHA)
                        pixels[pixel] = (color * lightAt(face, shares, sun)).withAlpha(1);
                    // False leaves the stored depth as it was, so that what lies behind the hole
                    // can still be drawn.
                    return color.a >= CUT_OUT_ALPHA;
                }
            );
        }
        return Picture.fromPixels(side, side, (u, w) => pixels[(int)(w * side) * side + (int)(u * side)]);
    }

    private static void drawFaces(Rasteriser target, Surface surface, Func<int, Triangle, Vector3, bool> shade)
    {
        foreach (Triangle face in surface.shape.triangles)
            target.draw(face, (pixel, shares) => shade(pixel, face, shares));
    }

    private static Color colorAt(Surface surface, Triangle face, Vector3 shares)
    {
        Color color = face.a.color * shares.X + face.b.color * shares.Y + face.c.color * shares.Z;
        if (surface.material is not { } material)
            return color;
        if (material.hasProperty(Material.COLOR))
            color *= material.color;
        if (material.getSlot(Material.MAIN_TEXTURE) is not { texture: { } texture } slot)
            return color;

        Vector2 uv = face.a.uv * shares.X + face.b.uv * shares.Y + face.c.uv * shares.Z;
        return color * texture.getPixelBilinear(uv * slot.scale + slot.offset);
    }

    private Color lightAt(Triangle face, Vector3 shares, Rasteriser sun)
    {
        Vector3 position = face.a.position * shares.X + face.b.position * shares.Y + face.c.position * shares.Z;
        Vector3 normal = unit(face.a.normal * shares.X + face.b.normal * shares.Y + face.c.normal * shares.Z);
        // The sun looks along its heading, so back points towards it: 1 for a surface square to
        // the light, 0 for one turned away or in shadow.
        float facing = sun.hides(position) ? 0 : MathF.Max(Vector3.Dot(normal, sunHeading * Vector3.back), 0);
        // A normal pointing up takes the sky's light, one pointing down the bounced light, and a
        // level one half of each.
        return bouncedLight.mix(skyLight, normal.Y / 2 + 0.5f) + sunlight * facing;
    }

    /// <summary>Only for things that stand: it would bury half of a sword that is held at its origin.</summary>
    private static IEnumerable<Surface> floorUnder(Vector3[] points)
    {
        const int MOST_SQUARES = 40;
        (Vector3 min, Vector3 max) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        int reach = (int)MathF.Ceiling(points.Max(point => Vector3.Abs(point).flat.Length()) + max.Y * 0.7f);
        // A shape from -0.5 to 0.5 m gets no floor, as 0.5 exceeds 0.45; a figure from -0.05 to
        // 1.8 m keeps it. A reach above 20 would pass the 40 squares a side.
        if (reach == 0 || reach * 2 > MOST_SQUARES || -min.Y > max.Y * 0.9f)
            yield break;

        Color ground = Palette.paleStone.mix(Palette.grass, 0.2f);
        // The floor lies just below zero, so that soles at height 0 win the depth test.
        Shape floor = Shape
            .terrain(new Vector2(-reach), new Vector2(reach), 1, (_, _) => -0.002f)
            .paint(ground)
            .paintFaces(ground.darker(0.07f), face => (MathF.Floor(face.centre.X) + MathF.Floor(face.centre.Z)) % 2 == 0);
        yield return new Surface(floor, null);
    }
}
