/*
 * Takes a snapshot of an object tree as triangles in world space, so that later moves of the bones
 * do not change it. The tree is walked from the root through its active objects, each mesh is
 * split by sub-mesh, and each vertex is moved by its morphs and then by its bones or its object's
 * transform.
 */
namespace Ostral.Content;

/// <summary>One sub-mesh as it stands in the world at this moment, with bones and morphs applied.</summary>
internal sealed record Surface(Shape shape, Material? material)
{
    /// <summary>Everything that an object and its active descendants show.</summary>
    public static List<Surface> under(SceneObject root)
    {
        if (!root.active)
            return [];

        // A missing or disabled renderer hides only this object's own mesh; the children are still
        // visited.
        List<Surface> surfaces = root.getComponent<MeshRenderer>() is { enabled: true, sharedMesh: { } mesh } renderer
            ? [.. of(renderer, mesh)]
            : [];
        foreach (Transform child in root.transform.children)
            surfaces.AddRange(under(child.sceneObject));
        return surfaces;
    }

    private static IEnumerable<Surface> of(MeshRenderer renderer, Mesh mesh)
    {
        Vertex[] vertices = [.. Enumerable.Range(0, mesh.vertexCount).Select(i => place(renderer, mesh, i))];
        for (int subMesh = 0; subMesh < mesh.subMeshCount; subMesh++)
        {
            int[] indices = [.. mesh.getTriangles(subMesh)];
            Shape shape = Shape.of(indices.Chunk(3).Select(i => new Triangle(vertices[i[0]], vertices[i[1]], vertices[i[2]])));
            // A mirroring scale such as (-1, 1, 1) turns the order of the corners round, and the
            // Rasteriser drops faces seen from behind.
            if (renderer.transform.localToWorld.GetDeterminant() < 0)
                shape = shape.mapFaces(face => face.reversed);
            // A sub-mesh beyond the end of the material list gets null, and Studio then uses the
            // vertex colours alone.
            yield return new Surface(
                mesh.normals.IsEmpty ? shape.flat() : shape,
                renderer.sharedMaterials.ElementAtOrDefault(subMesh)
            );
        }
    }

    private static Vertex place(MeshRenderer renderer, Mesh mesh, int index)
    {
        Vector3 position = mesh.positions[index];
        Matrix4x4 matrix = renderer.transform.localToWorld;
        if (renderer is SkinnedMeshRenderer skinned)
        {
            // Morph offsets are in the mesh's own space, so they are added before the matrix is
            // applied.
            for (int morph = 0; morph < mesh.morphTargets.Length; morph++)
                position += mesh.morphTargets[morph].positionOffsets[index] * skinned.getMorphWeight(morph);
            if (skinned.bones.Length > 0 && !mesh.skinWeights.IsEmpty)
                matrix = blendBones(skinned, mesh, mesh.skinWeights[index]);
        }
        return new Vertex(
            Vector3.Transform(position, matrix),
            mesh.normals.IsEmpty ? default : unit(Vector3.TransformNormal(mesh.normals[index], matrix)),
            mesh.colors.IsEmpty ? Color.white : mesh.colors[index],
            mesh.uvs.IsEmpty ? default : mesh.uvs[index]
        );
    }

    private static Matrix4x4 blendBones(SkinnedMeshRenderer renderer, Mesh mesh, SkinWeight skin)
    {
        Matrix4x4 sum = default;
        for (int i = 0; i < 4; i++)
        {
            int bone = (int)skin.bones[i];
            // The bind pose takes the vertex into the bone's space, and the bone's matrix takes it
            // on to the world; a null bone falls back to the renderer's transform. The weights are
            // not rescaled here, so the position is true only if they add up to 1.
            sum += mesh.bindPoses[bone] * (renderer.bones[bone] ?? renderer.transform).localToWorld * skin.weights[i];
        }
        return sum;
    }
}
