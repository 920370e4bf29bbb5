namespace Ostral.Presentation;

/// <summary>A component that draws a strip of quads, coloured from head to tail.</summary>
public abstract class Ribbon : Component
{
    /// <summary>The colour of the head.</summary>
    public Color startColor = Color.white;

    /// <summary>The colour of the tail.</summary>
    public Color endColor = Color.white.withAlpha(0);

    protected Mesh mesh { get; } = new();

    /// <summary>Adds a cross-section between two world points, <paramref name="u"/> of the way to the tail.</summary>
    protected void addSection(Vector3 bottom, Vector3 top, float u, bool joinToLast)
    {
        Color color = startColor.lerp(endColor, u);
        int low = mesh.addVertex(transform.pointToLocal(bottom), new Vector2(u, 0), color);
        int high = mesh.addVertex(transform.pointToLocal(top), new Vector2(u, 1), color);
        if (!joinToLast)
            return;

        mesh.addTriangle(low - 2, high - 2, low);
        mesh.addTriangle(low, high - 2, high);
    }
}
