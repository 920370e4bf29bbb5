namespace Ostral.Content;

/// <summary>The leafy masses that trees and bushes are made of.</summary>
public static class Foliage
{
    /// <summary>How much lower than wide a lump of leaves is.</summary>
    public const float SQUASH = 0.8f;

    /// <summary>Lumps of leaves lit as one mass: light and warm on top, deep and cool beneath.</summary>
    public static Shape crown(Color color, int seed, params (Vector3 centre, float radius)[] lumps)
    {
        const float SURELY_INSIDE = 0.75f;
        bool isBuried(Vertex corner, (Vector3 centre, float radius) lump) =>
            ((corner.position - lump.centre) / v(1, SQUASH, 1)).Length() < lump.radius * SURELY_INSIDE;

        var dice = new Dice(seed);
        Shape lump(int i) =>
            Shape
                .ball(lumps[i].radius)
                .rotated(dice.spread(180), dice.spread(180))
                .rough(lumps[i].radius * 0.16f, lumps[i].radius * 0.6f, seed + i)
                .scaled(1, SQUASH, 1)
                .paint(color.darker(0.22f), color.lighter(dice.range(0.08f, 0.2f)))
                .at(lumps[i].centre);

        return Shape
            .many(lumps.Length, lump)
            .where(face => !lumps.Any(other => face.corners.All(corner => isBuried(corner, other))))
            .mottled(0.06f, seed)
            .softened(lumps[0].centre - v(0, lumps[0].radius / 2, 0), 0.4f);
    }

    /// <summary>Small things set on the upper faces of a crown: fruit, berries, blossom.</summary>
    public static Shape dotted(Shape crown, Shape dot, int count, int seed)
    {
        var dice = new Dice(seed);
        Triangle[] faces = [.. crown.triangles.Where(face => face.normal.Y > -0.3f)];
        return crown + Shape.many(count, _ => dot.at(dice.pick(faces).centre));
    }

    /// <summary>A leaf that rises from the origin and droops towards +z, creased along its rib.</summary>
    public static Shape frond(float length, float width, float droop, Color color) =>
        Shape
            .surface(
                2,
                3,
                (across, along) =>
                {
                    float side = (across - 0.5f) * width * float.SinPi(0.12f + 0.88f * along);
                    float rise = length * along * (1 - droop * along) - MathF.Abs(side) * 0.3f;
                    return v(side, rise, length * along * droop);
                }
            )
            .paint(vertex => color.darker(0.3f).mix(color.lighter(0.2f), vertex.uv.Y))
            .twoSided()
            .softened(v(0, -length, 0), 0.65f);
}
