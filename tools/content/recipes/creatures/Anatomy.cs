namespace Ostral.Content;

/// <summary>What the bodies of all creatures are made from.</summary>
internal static class Anatomy
{
    /// <summary>A smooth body that lies along z, through upright ovals of so much half-width and half-height.</summary>
    public static Shape barrel(params (float z, float y, float wide, float high)[] ribs) =>
        Shape
            .loft([.. ribs.Select(rib => oval(default, rib.wide, rib.high, 10).Select(p => v(p.X, rib.y + p.Z, rib.z)).ToArray())])
            .smooth(80);

    /// <summary>Dark along the back and pale underneath.</summary>
    public static Shape furred(this Shape shape, Color coat, Color belly) =>
        shape.paint(vertex => coat.darker(0.25f * ramp(0.5f, 1, vertex.normal.Y)).mix(belly, ramp(0.1f, 0.7f, -vertex.normal.Y)));

    /// <summary>A pair that looks out to the sides, given the place of the right one.</summary>
    public static Shape eyes(Vector3 place, float size, Color iris) =>
        (Shape.sphere(size, 6, 4).paint(iris) + Shape.ball(size * 0.62f, 0).at(size * 0.45f, 0, size * 0.35f).paint(Palette.ink))
            .at(place).symmetric();

    /// <summary>A tusk, horn or tine, curved through the points.</summary>
    public static Shape horn(float radius, params Vector3[] points) =>
        Shape.tube(curve(points, 2), [radius, radius * 0.75f, radius * 0.1f], 5).smooth().paint(Palette.parchment);

    /// <summary>Blades that lean back along a line, tallest in the middle: bristles, a mane, a dragon's plates.</summary>
    public static Shape crest(Vector3 from, Vector3 to, int count, float height, Color color) =>
        Shape.many(count, i =>
        {
            float along = (i + 0.5f) / count;
            return Shape.cone(Vector3.Distance(from, to) / count, height * (0.6f + 0.4f * MathF.Sin(along * MathF.PI)), 4)
                .scaled(0.45f, 1, 1.2f).rotated(x: -25).at(Vector3.Lerp(from, to, along)).paint(color);
        });

    /// <summary>A fin, feather or membrane, seen from both sides.</summary>
    public static Shape vane(Color color, params Vector3[] outline) => Shape.polygon(outline).twoSided().paint(color);

    /// <summary>The sine of so many whole turns.</summary>
    public static float wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>The pose of the right side, and its mirror image on the left.</summary>
    public static Pose onBothSides(this Pose right) => right + right.mirrored();

    /// <summary>The events of a bite that lands at that moment.</summary>
    public static Clip biting(this Clip clip, float contact) =>
        clip.raise(contact - 0.3f, "onAttackStart", "PRIMARY").raise(contact, "onAttackRelease", "PRIMARY");
}
