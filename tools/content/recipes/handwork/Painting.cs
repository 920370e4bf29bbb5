using Ostral.World;

namespace Ostral.Content;

/// <summary>The strokes of a <see cref="VertexColorPainter"/>, done as the scene-authoring tool would do them.</summary>
internal static class Painting
{
    /// <summary>
    /// One stroke of the brush at its cursor on each of the meshes that it reaches, so that a dab across the seam of two
    /// pieces of ground paints both alike. Returns the meshes that it reached.
    /// </summary>
    public static List<MeshRenderer> dab(VertexColorPainter brush, IEnumerable<MeshRenderer> meshes, bool increase)
    {
        List<MeshRenderer> reached = [];
        foreach (MeshRenderer mesh in meshes)
        {
            if (!(mesh.bounds.distanceSquared(brush.lastMousePos) <= brush.paintRadius * brush.paintRadius))
                continue;

            VertexColorPainter painter = mesh.getComponent<VertexColorPainter>() ?? mesh.sceneObject.addComponent<VertexColorPainter>();
            painter.paintRadius = brush.paintRadius;
            painter.strength = brush.strength;
            painter.isFixedValue = brush.isFixedValue;
            painter.lastMousePos = brush.lastMousePos;
            if (painter.getSelectedIndices().Count == 0)
                continue;
            painter.modifyMeshVerts(increase);
            reached.Add(mesh);
        }
        return reached;
    }

    /// <summary>A painted mesh as a model to store, with the material of each of its sub-meshes.</summary>
    public static Shape toShape(MeshRenderer painted)
    {
        Mesh mesh = painted.sharedMesh!;
        Vector3[] positions = mesh.positions.ToArray();
        Vector3[] normals = mesh.normals.ToArray();
        Color[] colors = mesh.colors.ToArray();
        Vector2[] uvs = mesh.uvs.ToArray();
        Vertex at(int i) =>
            new(positions[i], i < normals.Length ? normals[i] : Vector3.up, colors[i], i < uvs.Length ? uvs[i] : default);

        List<Triangle> triangles = [];
        for (int sub = 0; sub < mesh.subMeshCount; sub++)
        {
            string material = "materials/" + (painted.sharedMaterials.ElementAtOrDefault(sub) ?? painted.sharedMaterial)!.name;
            ReadOnlySpan<int> corners = mesh.getTriangles(sub);
            for (int i = 0; i + 2 < corners.Length; i += 3)
                triangles.Add(new Triangle(at(corners[i]), at(corners[i + 1]), at(corners[i + 2]), material));
        }
        return Shape.of(triangles);
    }
}
