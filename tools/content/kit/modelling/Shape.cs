using System.Collections.Immutable;

namespace Ostral.Content;

/// <summary>
/// Coloured triangles, in metres, with +y up and +z forward. A shape never changes: every method returns a new one,
/// so a leg can be made once and placed four times. Stored by itself, it is a model of one part.
/// </summary>
public sealed partial class Shape : PackFile
{
    public const string DEFAULT_MATERIAL = "materials/lit";

    public static readonly Shape empty = new([]);

    // Kept in pieces so that adding to a large shape in a loop does not copy it each time.
    private readonly ImmutableList<Triangle[]> pieces;

    private Shape(ImmutableList<Triangle[]> pieces) => this.pieces = pieces;

    public IEnumerable<Triangle> triangles => pieces.SelectMany(piece => piece);

    public IEnumerable<Vertex> vertices => triangles.SelectMany(triangle => triangle.corners);

    public int triangleCount => pieces.Sum(piece => piece.Length);

    /// <summary>The lowest and highest corners of the box around the shape.</summary>
    public (Vector3 min, Vector3 max) extent =>
        vertices.Aggregate(
            (min: new Vector3(float.MaxValue), max: new Vector3(float.MinValue)),
            (box, vertex) => (Vector3.Min(box.min, vertex.position), Vector3.Max(box.max, vertex.position))
        );

    /// <summary>Of a closed shape; negative if it is inside out.</summary>
    public float volume
    {
        get
        {
            Vector3 apex = triangles.FirstOrDefault().a.position;
            return triangles.Sum(triangle => Vector3.Dot(triangle.a.position - apex, triangle.areaVector)) / 6;
        }
    }

    string PackFile.extension => ".glb";

    public byte[] toBytes() => new Model().part("Mesh", this).toBytes();

    public static Shape of(IEnumerable<Triangle> triangles) => new([[.. triangles]]);

    public static Shape combine(params IEnumerable<Shape> shapes) => new([.. shapes.SelectMany(shape => shape.pieces)]);

    /// <summary>Everything that <paramref name="make"/> gives for 0 up to the count.</summary>
    public static Shape many(int count, Func<int, Shape> make) => combine(Enumerable.Range(0, count).Select(make));

    public static Shape operator +(Shape a, Shape b) => new(a.pieces.AddRange(b.pieces));

    public Shape mapVertices(Func<Vertex, Vertex> change) => mapFaces(triangle => triangle.map(change));

    public Shape mapFaces(Func<Triangle, Triangle> change) => of(triangles.Select(change));

    /// <summary>Keeps only some faces: drops the unseen underside, opens a helmet.</summary>
    public Shape where(Func<Triangle, bool> keep) => of(triangles.Where(keep));

    /// <summary>Lets bones move the shape; the weights need not add up to anything.</summary>
    public Shape weighted(Func<Vector3, Influence[]> weights) =>
        mapVertices(vertex => vertex with { bones = weights(vertex.position) });

    /// <summary>Makes the whole shape follow one bone.</summary>
    public Shape boundTo(string bone) => weighted(_ => [new(bone, 1)]);
}
