namespace Ostral.World;

/// <summary>A round brush with which a tool paints the shared mesh of this object. It does nothing in the game.</summary>
public sealed class VertexColorPainter : Component
{
    private const float SELECTED_RADIUS = 0.4f;

    /// <summary>The brush's radius, in world units.</summary>
    public float paintRadius = 1;

    /// <summary>What one stroke adds to red, green and blue.</summary>
    public float strength = 0.05f;

    /// <summary>Paints that amount as a grey instead of adding it.</summary>
    public bool isFixedValue;

    /// <summary>The brush's centre, in world space.</summary>
    public Vector3 lastMousePos;

    private Mesh? mesh => getComponent<MeshRenderer>()?.sharedMesh;

    public List<int> getSelectedIndices() => [.. underBrush().Select(vertex => vertex.index)];

    public List<Vector3> getSelectedPositions() => [.. underBrush().Select(vertex => vertex.position)];

    /// <summary>Paints one stroke. The channels are not clamped.</summary>
    public void modifyMeshVerts(bool increase)
    {
        if (mesh is not { } painted)
            return;

        float amount = increase ? strength : -strength;
        var stroke = new Color(amount, amount, amount, 0);
        Color[] colors =
            painted.colors.Length < painted.vertexCount ? new Color[painted.vertexCount] : [.. painted.colors];
        foreach (int index in getSelectedIndices())
            colors[index] = isFixedValue ? stroke.withAlpha(1) : colors[index] + stroke;
        painted.colors = colors;
    }

    /// <summary>With <c>--dev</c>, the brush and the vertices under it.</summary>
    protected override void onDebugGui()
    {
        if (!App.isDev || mesh is null)
            return;

        WireShapes.sphere(lastMousePos, paintRadius, Color.yellow);
        foreach (Vector3 position in getSelectedPositions())
            WireShapes.sphere(position, SELECTED_RADIUS, Color.red);
    }

    private IEnumerable<(int index, Vector3 position)> underBrush()
    {
        if (mesh is not { } painted)
            yield break;

        for (int i = 0; i < painted.vertexCount; i++)
        {
            Vector3 position = transform.pointToWorld(painted.positions[i]);
            if (Vector3.Distance(position, lastMousePos) <= paintRadius)
                yield return (i, position);
        }
    }
}
