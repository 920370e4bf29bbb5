namespace Ostral.Platform;

/// <summary>A line through points on the screen, in its material's colour. Hide it by disabling it.</summary>
public sealed class ScreenLine : ScreenRenderer
{
    /// <summary>Pixels.</summary>
    public float width = 1;

    /// <summary>How many half-widths a sharp corner may stick out.</summary>
    private const float LONGEST_CORNER = 2;

    private readonly List<Vector2> path = [];

    /// <summary>Pixels from the lower left.</summary>
    public IReadOnlyList<Vector2> points => path;

    /// <summary>Makes an empty line on an object of its own, drawn by the cameras that see <paramref name="layer"/>.</summary>
    public static ScreenLine create(string name, Material? material, float width, int layer)
    {
        var line = new SceneObject(name) { layer = layer }.addComponent<ScreenLine>();
        line.sharedMaterial = material;
        line.width = width;
        return line;
    }

    /// <summary>Replaces the points. With fewer than two different ones nothing is drawn.</summary>
    public void setPoints(params ReadOnlySpan<Vector2> newPoints)
    {
        path.Clear();
        path.AddRange(newPoints);
    }

    private protected override void build(Mesh mesh)
    {
        Vector2 normalBefore = Vector2.Zero;
        for (int i = 0; i < path.Count; i++)
        {
            bool isLast = i == path.Count - 1;
            if (isLast ? mesh.vertexCount == 0 : path[i] == path[i + 1])
                continue;

            Vector2 normalAfter = isLast ? normalBefore : normalOf(path[i + 1] - path[i]);
            Vector2 side = corner(normalBefore, normalAfter) * width / 2;
            float progress = (float)i / (path.Count - 1);
            mesh.addVertex(new Vector3(path[i] - side, 0), new Vector2(progress, 0), Color.white);
            mesh.addVertex(new Vector3(path[i] + side, 0), new Vector2(progress, 1), Color.white);
            mesh.joinStrip();
            normalBefore = normalAfter;
        }
    }

    private static Vector2 normalOf(Vector2 step) => new Vector2(-step.Y, step.X).normalized;

    /// <summary>The offset at which the edges of two stretches meet, so that the line keeps its width round a bend.</summary>
    private static Vector2 corner(Vector2 normalBefore, Vector2 normalAfter)
    {
        Vector2 middle = (normalBefore + normalAfter).normalized;
        if (middle == Vector2.Zero)
            return normalAfter;

        return middle * Math.Min(1 / Vector2.Dot(middle, normalAfter), LONGEST_CORNER);
    }
}
