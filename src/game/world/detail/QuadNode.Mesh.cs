/*
 * Merges a leaf's records at load time and later copies the result to a display mesh.
 * calcNodeMeshStats joins the vertices and sorts the triangles by material; fillMesh hands the
 * arrays over when the leaf comes into range. Fading changes only the colours kept here, so the
 * caller must assign them to the mesh again.
 */
using System.Runtime.InteropServices;

namespace Ostral.World;

public sealed partial class QuadNode
{
    /// <summary>
    /// Runs parallel to triangles: entry i is the material index of sub-mesh i, whose vertex
    /// indices are in triangles[i].
    /// </summary>
    private readonly List<int> listMatIndex = [];
    private readonly List<List<int>> triangles = [];
    private Vector3[] verts = [];
    private Vector2[] uv = [];

    /// <summary>The merged vertex colours; none if the pack was read without.</summary>
    public Color[] colors { get; private set; } = [];

    /// <summary>The number of sub-meshes of the merged mesh.</summary>
    public int numMaterials => listMatIndex.Count;

    public int totalVerts => verts.Length;

    /// <summary>Puts the leaf's merged mesh on display. <paramref name="materials"/> go by material index.</summary>
    public void fillMesh(bool useColors, IReadOnlyList<Material?> materials, MeshRenderer renderer, Mesh mesh)
    {
        mesh.clear();
        if (totalVerts == 0)
            return;

        mesh.subMeshCount = numMaterials;
        mesh.positions = verts;
        mesh.uvs = uv;
        if (useColors)
            mesh.colors = colors;

        var subMeshMaterials = new Material?[numMaterials];
        for (int i = 0; i < numMaterials; i++)
        {
            mesh.setTriangles(CollectionsMarshal.AsSpan(triangles[i]), i);
            // An index outside the list gives null, which is logged and does not stop the leaf
            // from being shown.
            subMeshMaterials[i] = materials.ElementAtOrDefault(listMatIndex[i]);
            if (subMeshMaterials[i] is null)
                Log.warning($"detail pack node {name} has no material {listMatIndex[i]}");
        }
        mesh.recalculateNormals();

        renderer.sharedMaterials = subMeshMaterials;
        renderer.enabled = true;
    }

    public void setAlphaAll(float alpha) => Array.Fill(colors, Color.white.withAlpha(alpha));

    public void addAlphaAll(float amount)
    {
        // The ref makes the addition change the array's own element. Nothing caps the sum at 1.
        foreach (ref Color color in colors.AsSpan())
            color.a += amount;
    }

    /// <summary>Merges the leaf's records into one mesh with a sub-mesh for each material, and lets them go.</summary>
    private void calcNodeMeshStats(bool useVertexColors)
    {
        // Inner nodes and leaves that kept no mesh stop here with empty arrays.
        if (meshes is null)
            return;

        int vertexCount = meshes.Sum(record => record.vertices.Length);
        if (vertexCount == 0)
            Log.warning($"detail pack node {name} has no vertices");
        verts = new Vector3[vertexCount];
        uv = new Vector2[vertexCount];
        colors = useVertexColors ? new Color[vertexCount] : [];
        setAlphaAll(1);

        int offset = 0;
        foreach (MeshInstance record in meshes)
        {
            record.vertices.CopyTo(verts, offset);
            record.uv.CopyTo(uv, offset);
            List<int> indices = subMeshOf(record.matIndex);
            foreach (int index in record.triangles)
                indices.Add(offset + index);
            // Each record's indices count from its own first vertex, so they are shifted by the
            // vertices before it: after a record of 4, index 2 becomes 6.
            offset += record.vertices.Length;
        }
        // numMeshes keeps its value, and traverse goes by that to tell a filled leaf from an empty
        // one.
        meshes = null;
    }

    /// <summary>
    /// Sub-meshes are numbered as materials first appear: records with materials 5, 2, 5 go to
    /// sub-meshes 0, 1, 0.
    /// </summary>
    private List<int> subMeshOf(int matIndex)
    {
        if (!listMatIndex.Contains(matIndex))
        {
            listMatIndex.Add(matIndex);
            triangles.Add([]);
        }
        return triangles[listMatIndex.IndexOf(matIndex)];
    }
}
