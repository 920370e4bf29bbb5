namespace Ostral.Content;

public sealed partial class Shape
{
    public Shape paint(Color color) => paint(_ => color);

    /// <summary>Colours each corner; colours blend across faces.</summary>
    public Shape paint(Func<Vertex, Color> color) => mapVertices(vertex => vertex with { color = color(vertex) });

    /// <summary>Blends from the shape's lowest point to its highest.</summary>
    public Shape paint(Color bottom, Color top)
    {
        (Vector3 min, Vector3 max) = extent;
        return paint(vertex => bottom.mix(top, ramp(min.Y, max.Y, vertex.position.Y)));
    }

    /// <summary>Colours whole faces, with crisp borders: stripes, patches, moss on top.</summary>
    public Shape paintFaces(Color color, Func<Triangle, bool> chosen) =>
        mapFaces(face => chosen(face) ? face.map(vertex => vertex with { color = color }) : face);

    /// <summary>Makes each facet a little lighter or darker. Faces in one plane change together.</summary>
    public Shape mottled(float amount = 0.08f, int seed = 0) =>
        mapFaces(face =>
        {
            Vector4 plane = Vector4.Round(new Vector4(face.normal, Vector3.Dot(face.normal, face.centre)) * 16);
            float roll = Noise.hash((int)plane.X, (int)plane.Y, (int)plane.Z, (int)plane.W + seed * 997) * 2 - 1;
            return face.map(vertex => vertex with { color = vertex.color.shaded(roll * amount) });
        });

    /// <summary>Darkens corners and creases. Do it last, on the assembled shape.</summary>
    /// <param name="reach">How far away something still shades; by default a third of the shape's size.</param>
    /// <param name="ground">Whether the shape stands on a floor at y = 0.</param>
    /// <param name="by">Other geometry that shades it too, such as the model's other parts.</param>
    public Shape occluded(float strength = 0.6f, float? reach = null, bool ground = true, Shape? by = null)
    {
        if (triangleCount == 0)
            return this;

        (Vector3 min, Vector3 max) = extent;
        var occlusion = new Occlusion(this + (by ?? empty), reach ?? Vector3.Distance(min, max) / 3, ground);
        Dictionary<(Vector3, Vector3), float> shade = occlusion.atCorners(this);
        return paint(vertex => vertex.color.darker(shade[Occlusion.keyOf(vertex)] * strength));
    }

    /// <summary>Draws with a material of the pack, such as "materials/water". Each material costs a draw.</summary>
    public Shape material(string path) => mapFaces(triangle => triangle with { material = path });

    /// <summary>Projects a tiling texture on each face from the nearest axis, repeating every so many metres.</summary>
    public Shape tiled(float size = 1) =>
        mapFaces(face =>
        {
            Vector3 facing = Vector3.Abs(face.normal);
            Vector2 project(Vector3 p) =>
                facing.Y > MathF.Max(facing.X, facing.Z) ? new(p.X, p.Z)
                : facing.X > facing.Z ? new(p.Z * MathF.Sign(face.normal.X), p.Y)
                : new(-p.X * MathF.Sign(face.normal.Z), p.Y);
            return face.map(vertex => vertex with { uv = project(vertex.position) / size });
        });

    /// <summary>Squeezes the 0..1 texture coordinates into one region of an atlas.</summary>
    public Shape inAtlas(float u, float v, float width, float height) =>
        mapVertices(vertex => vertex with { uv = new Vector2(u, v) + vertex.uv * new Vector2(width, height) });
}
