namespace Ostral.Presentation;

/// <summary>One face morph: a group of the head's vertices that a slider moves.</summary>
public sealed class MeshModifier : Component
{
    /// <summary>The name by which character creation and saves know it.</summary>
    public string modId = "Unknown";

    /// <summary>How far a vertex of weight 1 moves at amount 1, in the mesh's units.</summary>
    public float worldScaleFactor = 0.0001f;

    /// <summary>Whether all vertices move one way: this object's Euler angles, read as a vector.</summary>
    public bool useTransformForModDir;

    /// <summary>The vertices that it moves.</summary>
    public List<VertexInfo> vertexInfo = [];

    /// <summary>For authoring: the mesh from which vertices are selected.</summary>
    public MeshRenderer? targetMesh;

    /// <summary>For authoring: the centre of the selection, in the world.</summary>
    public Vector3 lastMousePos;

    /// <summary>For authoring: the radius of the selection, in world units.</summary>
    public float placeRadius = 0.01f;

    private MeshModMgr? meshModMgr;
    private bool hasReportedStrayVertex;

    /// <summary>The amount, which shows after <see cref="recalcMesh"/>.</summary>
    public float currentMod { get; set; }

    private ReadOnlySpan<Vector3> targetVertices => targetMesh.orNull()?.sharedMesh is { } mesh ? mesh.positions : [];

    public void setMeshModMgr(MeshModMgr owner) => meshModMgr = owner;

    public void recalcMesh() => meshModMgr.orNull()?.recalcMesh();

    /// <summary>Adds this morph's offsets to the vertices.</summary>
    public void modifyMeshVerts(Span<Vector3> vertices)
    {
        Vector3? sharedDirection = useTransformForModDir ? transform.eulerAngles : null;
        float distance = currentMod * worldScaleFactor;
        foreach (VertexInfo vertex in vertexInfo)
        {
            if (isWithinMesh(vertex.index, vertices.Length))
                vertices[vertex.index] += (sharedDirection ?? vertex.modDir).normalized * (distance * vertex.weight);
        }
    }

    public VertexInfo? getVertexInfo(int index) => vertexInfo.Find(vertex => vertex.index == index);

    public bool hasVertexInfo(int index) => getVertexInfo(index) is not null;

    /// <summary>Adds a vertex that moves straight away from the mesh's origin.</summary>
    public void addVertex(int index, float weight)
    {
        if (!hasVertexInfo(index) && isWithinMesh(index, targetVertices.Length))
            vertexInfo.Add(
                new VertexInfo
                {
                    index = index,
                    weight = weight,
                    modDir = targetVertices[index].normalized,
                }
            );
    }

    public void removeVertex(int index) => vertexInfo.RemoveAll(vertex => vertex.index == index);

    public List<int> getSelectedIndices() =>
        [
            .. Enumerable
                .Range(0, targetVertices.Length)
                .Where(i => Vector3.Distance(worldPositionOf(i), lastMousePos) <= placeRadius),
        ];

    public List<Vector3> getSelectedPositions() => getSelectedIndices().ConvertAll(worldPositionOf);

    public void onAddSelection() => getSelectedIndices().ForEach(index => addVertex(index, 1));

    public void onRemoveSelection() => getSelectedIndices().ForEach(removeVertex);

    private Vector3 worldPositionOf(int index) => targetMesh!.transform.pointToWorld(targetVertices[index]);

    private bool isWithinMesh(int index, int vertexCount)
    {
        if (index >= 0 && index < vertexCount)
            return true;

        if (!hasReportedStrayVertex)
            Log.warning($"Mesh modifier {modId} names vertex {index} of a mesh that has {vertexCount}");
        hasReportedStrayVertex = true;
        return false;
    }
}
