namespace Ostral.Content;

// Solids are white and flat-shaded. They stand on y = 0 around the y axis; spheres and tori are centred.
public sealed partial class Shape
{
    private const float LEAST_AREA = 1e-9f;

    /// <param name="bevel">How much is cut off every edge, so that it catches the light.</param>
    public static Shape box(float width, float height, float depth, float bevel = 0)
    {
        (float x, float z) = (width / 2, depth / 2);
        if (bevel <= 0)
            return loft([rectangle(x, z, 0, 0), rectangle(x, z, height, 0)]);

        bevel = MathF.Min(bevel, MathF.Min(height / 2, MathF.Min(x, z)));
        return loft([
            rectangle(x - bevel, z - bevel, 0, 0),
            rectangle(x, z, bevel, bevel),
            rectangle(x, z, height - bevel, bevel),
            rectangle(x - bevel, z - bevel, height, 0),
        ]);
    }

    /// <summary>A box from one point to another: rafters, rails, braces.</summary>
    public static Shape beam(Vector3 from, Vector3 to, float width, float? depth = null, float bevel = 0) =>
        box(width, Vector3.Distance(from, to), depth ?? width, bevel).aimed(to - from).at(from);

    /// <param name="top">The radius at the top, if it differs.</param>
    public static Shape cylinder(float radius, float height, int sides = 8, float? top = null) =>
        lathe([(radius, 0), (top ?? radius, height)], sides);

    public static Shape cone(float radius, float height, int sides = 8) => cylinder(radius, height, sides, top: 0);

    /// <summary>Made of rings, like a globe. See <see cref="ball"/> for natural things.</summary>
    public static Shape sphere(float radius, int sides = 8, int rings = 6) =>
        lathe([.. arc(180, 0, rings, radius)], sides);

    /// <summary>The upper half of a sphere.</summary>
    public static Shape dome(float radius, int sides = 8, int rings = 3) =>
        lathe([.. arc(90, 0, rings, radius)], sides);

    /// <summary>Lies flat.</summary>
    public static Shape torus(float radius, float thickness, int sides = 12, int tubeSides = 6) =>
        lathe([.. arc(360, 0, tubeSides, thickness).Select(p => (radius + p.x, p.y))], sides, capped: false);

    /// <summary>A sphere of even triangles: 20 at detail 0, and four times as many for each step up.</summary>
    public static Shape ball(float radius, int detail = 1)
    {
        float ringHeight = 1 / MathF.Sqrt(5);
        Vector3 ring(int i) => around(i % 10 * 36, 2 * ringHeight, i % 2 == 0 ? ringHeight : -ringHeight);
        Shape pair(int i) =>
            polygon(ring(i), ring(i + 1), ring(i + 2)) + polygon(ring(i), ring(i + 2), v(0, MathF.Sign(ring(i).Y), 0));

        Shape shape = many(10, i => i % 2 == 0 ? pair(i) : pair(i).inverted());
        for (int step = 0; step < detail; step++)
            shape = shape.subdivided().deformed(unit);
        return shape.scaled(radius);
    }

    /// <summary>Spins a profile of (radius, height) points about the y axis: barrels, pots, columns, towers.</summary>
    public static Shape lathe((float radius, float y)[] profile, int sides = 8, bool capped = true) =>
        loft([.. profile.Select(point => oval(v(0, point.y, 0), point.radius, point.radius, sides))], capped);

    /// <summary>Gives an outline in x and y, concave or not, a thickness about z = 0: blades, gables, arches.</summary>
    /// <param name="bevel">How far the two faces are set in from the outline. Half the depth makes a sharp edge.</param>
    public static Shape extrude((float x, float y)[] outline, float depth, float bevel = 0)
    {
        Vector3[] edge = [.. outline.Select(point => v(point.x, point.y, 0))];
        Vector3[] at(Vector3[] ring, float z) => [.. ring.Select(point => point with { Z = z })];
        if (bevel <= 0)
            return loft([at(edge, -depth / 2), at(edge, depth / 2)]);

        Vector3[] face = inset(edge, bevel);
        float rim = MathF.Max(depth / 2 - bevel, 0);
        return loft([at(face, -depth / 2), at(edge, -rim), at(edge, rim), at(face, depth / 2)]);
    }

    /// <summary>A round bar along a path: limbs, branches, ropes, horns.</summary>
    /// <param name="radii">Spread evenly over the path's points: one is constant, two taper.</param>
    public static Shape tube(Vector3[] path, float[] radii, int sides = 6, bool capped = true)
    {
        var rings = new Vector3[path.Length][];
        Quaternion frame = Quaternion.Identity;
        for (int i = 0; i < path.Length; i++)
        {
            Vector3 heading =
                unit(path[i] - path[Math.Max(i - 1, 0)]) + unit(path[Math.Min(i + 1, path.Length - 1)] - path[i]);
            frame = Quaternion.fromTo(Vector3.Transform(Vector3.UnitY, frame), heading) * frame;
            float place = i * (radii.Length - 1f) / (path.Length - 1);
            float radius = float.Lerp(radii[(int)place], radii[(int)MathF.Ceiling(place)], place % 1);
            rings[i] = [.. oval(default, radius, radius, sides).Select(p => path[i] + Vector3.Transform(p, frame))];
        }
        return loft(rings, capped);
    }

    /// <summary>
    /// Stretches a skin over rings that have the same number of points, facing outwards whichever way they run.
    /// Texture coordinates go once around (u) and once along (v).
    /// </summary>
    public static Shape loft(Vector3[][] rings, bool capped = true)
    {
        int sides = rings[0].Length;
        if (rings.Length < 2 || rings.Any(ring => ring.Length != sides))
            throw new ArgumentException("A loft needs two or more rings with the same number of points.");

        Vertex corner(int side, int ring) =>
            plain(rings[ring][side % sides], new(side / (float)sides, ring / (rings.Length - 1f)));
        Shape skin = grid(sides, rings.Length - 1, corner);
        Shape solid = skin + polygon(rings[0]).inverted() + polygon(rings[^1]);
        Shape result = capped ? solid : skin;
        return solid.volume < 0 ? result.inverted() : result;
    }

    /// <summary>One flat face, seen from the side on which its points run clockwise.</summary>
    public static Shape polygon(params Vector3[] points) =>
        faces(
            triangulate(points)
                .Select(ear => new Triangle(plain(points[ear.Item1]), plain(points[ear.Item2]), plain(points[ear.Item3])))
        );

    /// <summary>An upright rectangle showing a whole texture, facing -z (towards a camera that looks forward).</summary>
    public static Shape card(float width, float height) =>
        surface(1, 1, (across, up) => v((across - 0.5f) * width, up * height, 0));

    /// <summary>
    /// A sheet whose points are a function of two numbers in 0..1, which are its texture coordinates too: sails, capes,
    /// awnings. It is seen from the side where the first runs to the right and the second upwards.
    /// </summary>
    public static Shape surface(int columns, int rows, Func<float, float, Vector3> point) =>
        grid(
                columns,
                rows,
                (column, row) =>
                {
                    var uv = new Vector2(column / (float)columns, row / (float)rows);
                    return plain(point(uv.X, uv.Y), uv);
                }
            )
            .inverted();

    /// <summary>
    /// Smooth ground from a function of x and z, with texture coordinates 0..1 across it. Normals come from the function,
    /// so neighbouring pieces meet without a seam.
    /// </summary>
    public static Shape terrain(Vector2 from, Vector2 to, float step, Func<float, float, float> height)
    {
        Vector2 cells = Vector2.Max(Vector2.Round(Vector2.Abs(to - from) / step), Vector2.One);
        Vector3 ground(Vector2 at) => v(at.X, height(at.X, at.Y), at.Y);
        Vector3 normal(float x, float z) =>
            unit(v(height(x - step, z) - height(x + step, z), 2 * step, height(x, z - step) - height(x, z + step)));

        (Vector2 low, Vector2 high) = (Vector2.Min(from, to), Vector2.Max(from, to));
        Dictionary<Vector3, Vector3> normals = [];
        Vector3 sample(float u, float w)
        {
            Vector3 point = ground(Vector2.Lerp(low, high, new Vector2(u, w)));
            normals[point] = normal(point.X, point.Z);
            return point;
        }
        return surface((int)cells.X, (int)cells.Y, sample).mapVertices(p => p with { normal = normals[p.position] });
    }

    private static Shape grid(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        Vertex[] row(int y) => [.. Enumerable.Range(0, columns + 1).Select(x => vertexAt(x, y))];
        List<Triangle> result = [];
        Vertex[] below = row(0);
        for (int y = 1; y <= rows; y++)
        {
            Vertex[] above = row(y);
            for (int x = 0; x < columns; x++)
                result.AddRange(new(below[x], below[x + 1], above[x + 1]), new(below[x], above[x + 1], above[x]));
            below = above;
        }
        return faces(result);
    }

    // Written so that a triangle with a coordinate that is not a number is kept, to be reported when stored.
    private static Shape faces(IEnumerable<Triangle> triangles) =>
        of(triangles.Where(triangle => !(triangle.areaVector.Length() < LEAST_AREA))).flat();

    private static Vertex plain(Vector3 position, Vector2 uv = default) => new(position, default, Color.white, uv);

    /// <summary>Points of a circle, by degrees from its top.</summary>
    private static IEnumerable<(float x, float y)> arc(float from, float to, int steps, float radius) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(i => float.SinCosPi(float.Lerp(from, to, i / (float)steps) / 180))
            .Select(angle => (angle.SinPi * radius, angle.CosPi * radius));

    private static Vector3[] rectangle(float x, float z, float y, float cut) =>
        [
            v(x - cut, y, z),
            v(x, y, z - cut),
            v(x, y, cut - z),
            v(x - cut, y, -z),
            v(cut - x, y, -z),
            v(-x, y, cut - z),
            v(-x, y, z - cut),
            v(cut - x, y, z),
        ];

    private static Vector3[] inset(Vector3[] outline, float distance)
    {
        const float SHARPEST_MITRE = 0.15f;
        Vector3 point(int i) => outline[(i + outline.Length) % outline.Length];
        float winding = MathF.Sign(outline.Select((p, i) => Vector3.Cross(p, point(i + 1)).Z).Sum());
        Vector3 inward(int i) => unit(Vector3.Cross(Vector3.UnitZ, point(i + 1) - point(i))) * winding;
        Vector3 mitre(Vector3 a, Vector3 b) => (a + b) / MathF.Max(1 + Vector3.Dot(a, b), SHARPEST_MITRE);
        return [.. outline.Select((p, i) => p + mitre(inward(i - 1), inward(i)) * distance)];
    }
}
