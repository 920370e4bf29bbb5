namespace Ostral.World;

/// <summary>One source mesh of a detail pack, in world space, with one texture coordinate for each vertex.</summary>
/// <param name="matIndex">Which of the pack's materials draws it.</param>
/// <param name="pos">The source object's position, which decides its leaf.</param>
public sealed record MeshInstance(int matIndex, Vector3 pos, Vector3[] vertices, Vector2[] uv, int[] triangles)
{
    public static MeshInstance compileMesh(Mesh mesh, Transform placement, int matIndex)
    {
        var vertices = new Vector3[mesh.vertexCount];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = placement.pointToWorld(mesh.positions[i]);

        var triangles = new List<int>();
        for (int subMesh = 0; subMesh < mesh.subMeshCount; subMesh++)
            triangles.AddRange(mesh.getTriangles(subMesh));

        Vector2[] uv = mesh.uvs.Length == vertices.Length ? [.. mesh.uvs] : new Vector2[vertices.Length];
        return new MeshInstance(matIndex, placement.position, vertices, uv, [.. triangles]);
    }

    /// <exception cref="IOException">The record is cut short or does not describe a mesh.</exception>
    public static MeshInstance loadFromStream(FileReadStream stream)
    {
        var record = new MeshInstance(
            stream.readInt(),
            stream.readVector3(),
            stream.readVector3Array(),
            stream.readVector2Array(),
            stream.readIntArray()
        );
        return record.isSound() ? record : throw new IOException("A mesh's arrays do not fit together.");
    }

    public void saveToStream(FileWriteStream stream)
    {
        stream.writeInt(matIndex);
        stream.writeVector3(pos);
        stream.writeVector3Array(vertices);
        stream.writeVector2Array(uv);
        stream.writeIntArray(triangles);
    }

    private bool isSound() =>
        uv.Length == vertices.Length
        && triangles.Length % 3 == 0
        && Array.TrueForAll(triangles, index => index >= 0 && index < vertices.Length);
}
