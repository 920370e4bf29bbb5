namespace Ostral.Content;

// Moving points leaves a shape flat-shaded, so smooth it afterwards.
public sealed partial class Shape
{
    public Shape deformed(Func<Vector3, Vector3> move) =>
        mapVertices(vertex => vertex with { position = move(vertex.position) }).flat();

    /// <summary>Pushes points about with noise, without tearing, so that nothing looks machine-made.</summary>
    /// <param name="size">The width of a bump.</param>
    public Shape rough(float amount, float size = 0.5f, int seed = 0)
    {
        // The shift keeps round coordinates off the lattice points, where the noise is zero.
        float push(Vector3 point, int axis) => Noise.smooth(point / size + v(0.37f, 0.61f, 0.23f), 1, seed * 3 + axis);
        return deformed(point => point + v(push(point, 0), push(point, 1), push(point, 2)) * amount);
    }

    /// <summary>Presses flat whatever lies further than the distance along the direction: a chiselled facet.</summary>
    public Shape chiselled(Vector3 direction, float distance)
    {
        Vector3 normal = unit(direction);
        return deformed(point => point - normal * MathF.Max(Vector3.Dot(point, normal) - distance, 0));
    }

    /// <summary>Scales the top about the y axis and leaves the bottom.</summary>
    public Shape tapered(float x, float? z = null)
    {
        (Vector3 min, Vector3 max) = extent;
        return deformed(p => p * Vector3.Lerp(Vector3.One, v(x, 1, z ?? x), (p.Y - min.Y) / (max.Y - min.Y)));
    }

    /// <summary>Curves what is above y = 0, so that the top is moved by so much.</summary>
    public Shape bent(float x = 0, float z = 0)
    {
        float top = extent.max.Y;
        return deformed(point => point + v(x, 0, z) * MathF.Pow(MathF.Max(point.Y, 0) / top, 2));
    }

    /// <summary>Splits each triangle in four.</summary>
    public Shape subdivided() =>
        of(
            triangles.SelectMany<Triangle, Triangle>(t =>
            {
                (Vertex ab, Vertex bc, Vertex ca) = (
                    Vertex.between(t.a, t.b),
                    Vertex.between(t.b, t.c),
                    Vertex.between(t.c, t.a)
                );
                return [t with { b = ab, c = ca }, t with { a = ab, c = bc }, t with { a = ca, b = bc }, new(ab, bc, ca, t.material)];
            })
        );

    /// <summary>Splits edges until none is longer, which gives a wall or floor points to hold shading and light.</summary>
    public Shape refined(float longestEdge)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(longestEdge);
        static float firstEdge(Triangle t) => Vector3.Distance(t.a.position, t.b.position);
        IEnumerable<Triangle> split(Triangle t)
        {
            t = new[] { t, new(t.b, t.c, t.a, t.material), new(t.c, t.a, t.b, t.material) }.MaxBy(firstEdge);
            Vertex middle = Vertex.between(t.a, t.b);
            return firstEdge(t) > longestEdge ? [.. split(t with { b = middle }), .. split(t with { a = middle })] : [t];
        }
        return of(triangles.SelectMany(split));
    }

    /// <summary>Seen from the inside: rooms, caves, the sky.</summary>
    public Shape inverted() => mapFaces(t => t.reversed.map(vertex => vertex with { normal = -vertex.normal }));

    public Shape twoSided() => this + inverted();

    public Shape flat() => mapFaces(triangle => triangle.map(vertex => vertex with { normal = triangle.normal }));

    /// <summary>Shades across every edge whose faces differ by less than the angle, in degrees.</summary>
    public Shape smooth(float angle = 65)
    {
        float least = MathF.Cos(float.DegreesToRadians(angle)) - 1e-4f;
        var meeting = triangles
            .SelectMany(t => t.corners.Select((corner, i) => (corner.position, t.normal, weight: cornerAngle(t, i))))
            .ToLookup(face => weldKey(face.position));
        Vector3 average(Vector3 position, Vector3 own) =>
            meeting[weldKey(position)]
                .Where(face => Vector3.Dot(face.normal, own) >= least)
                .Aggregate(Vector3.Zero, (sum, face) => sum + face.normal * face.weight);
        return mapFaces(t => t.map(vertex => vertex with { normal = unit(average(vertex.position, t.normal)) }));
    }

    /// <summary>Leans the normals away from a point, so that a crown of many lumps is lit as one soft mass.</summary>
    public Shape softened(Vector3 centre, float amount = 0.5f) =>
        mapVertices(p => p with { normal = unit(Vector3.Lerp(p.normal, unit(p.position - centre), amount)) });

    private static float cornerAngle(Triangle triangle, int corner)
    {
        Vertex[] corners = triangle.corners;
        Vector3 edge(int step) => unit(corners[(corner + step) % 3].position - corners[corner].position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(edge(1), edge(2)), -1, 1));
    }
}
