namespace Ostral.Content;

/// <summary>How strongly a bone moves a vertex.</summary>
public readonly record struct Influence(string bone, float weight);

/// <summary>Texture coordinates start at the lower left.</summary>
public readonly record struct Vertex(
    Vector3 position,
    Vector3 normal,
    Color color,
    Vector2 uv = default,
    Influence[]? bones = null
)
{
    internal static Vertex between(Vertex a, Vertex b) =>
        new(
            (a.position + b.position) / 2,
            unit(a.normal + b.normal),
            a.color.mix(b.color),
            (a.uv + b.uv) / 2,
            a.bones is null || b.bones is null ? null : [.. a.bones, .. b.bones]
        );
}

/// <summary>Clockwise seen from the front. The material is a resource path.</summary>
public readonly record struct Triangle(Vertex a, Vertex b, Vertex c, string material = Shape.DEFAULT_MATERIAL)
{
    public Vector3 centre => (a.position + b.position + c.position) / 3;

    public Vector3 normal => unit(areaVector);

    /// <summary>Along the normal, twice as long as the area is large.</summary>
    internal Vector3 areaVector => Vector3.Cross(b.position - a.position, c.position - a.position);

    internal Vertex[] corners => [a, b, c];

    internal Triangle reversed => this with { b = c, c = b };

    public Triangle map(Func<Vertex, Vertex> change) => new(change(a), change(b), change(c), material);
}
