namespace Ostral.Content;

public sealed partial class Shape
{
    /// <summary>Moved by so much.</summary>
    public Shape at(float x, float y, float z) => at(new Vector3(x, y, z));

    public Shape at(Vector3 offset) => mapVertices(vertex => vertex with { position = vertex.position + offset });

    /// <summary>With the middle of its extent on the origin.</summary>
    public Shape centred()
    {
        (Vector3 min, Vector3 max) = extent;
        return at(-(min + max) / 2);
    }

    /// <summary>Turned about the origin, in degrees, as scene objects are: x tips +y towards +z, y turns +z to +x.</summary>
    public Shape rotated(float x = 0, float y = 0, float z = 0) => rotated(Quaternion.euler(x, y, z));

    public Shape rotated(Quaternion rotation) => transformed(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Turned so that what pointed up points along the direction.</summary>
    public Shape aimed(Vector3 direction)
    {
        float yaw = MathF.Atan2(direction.X, direction.Z);
        float pitch = MathF.Atan2(new Vector2(direction.X, direction.Z).Length(), direction.Y);
        return rotated(Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0));
    }

    public Shape scaled(float factor) => scaled(factor, factor, factor);

    public Shape scaled(float x, float y, float z) => transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Left for right.</summary>
    public Shape mirrored() => scaled(-1, 1, 1);

    /// <summary>The shape and its mirror image.</summary>
    public Shape symmetric() => this + mirrored();

    /// <summary>Copies evenly around the y axis.</summary>
    public Shape ring(int count) => many(count, i => rotated(y: i * 360f / count));

    /// <summary>Copies a step apart, centred on the original.</summary>
    public Shape row(int count, float x = 0, float y = 0, float z = 0) =>
        many(count, i => at(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    public Shape transformed(Matrix4x4 matrix)
    {
        if (!Matrix4x4.Invert(matrix, out Matrix4x4 inverse))
            return deformed(point => Vector3.Transform(point, matrix));

        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        Shape moved = mapVertices(vertex =>
            vertex with
            {
                position = Vector3.Transform(vertex.position, matrix),
                normal = unit(Vector3.TransformNormal(vertex.normal, forNormals)),
            }
        );
        return matrix.GetDeterminant() < 0 ? moved.mapFaces(triangle => triangle.reversed) : moved;
    }
}
