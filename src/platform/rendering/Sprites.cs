namespace Ostral.Platform;

/// <summary>Adds textured quads to meshes that are rebuilt as they are drawn.</summary>
internal static class Sprites
{
    public static readonly Rect WHOLE_TEXTURE = new(0, 0, 1, 1);

    /// <summary>A quad that reaches <paramref name="right"/> and <paramref name="up"/> from its centre, both ways.</summary>
    public static void addSprite(
        this Mesh mesh,
        Vector3 center,
        Vector3 right,
        Vector3 up,
        Color color,
        int subMesh = 0
    ) => mesh.addCorners(center - right - up, right * 2, up * 2, WHOLE_TEXTURE, color, subMesh);

    /// <summary>A quad in the plane z = 0.</summary>
    public static void addRect(this Mesh mesh, Rect rect, Rect uv, Color color) =>
        mesh.addCorners(new(rect.x, rect.y, 0), new(rect.width, 0, 0), new(0, rect.height, 0), uv, color, 0);

    /// <summary>Joins the last two pairs of vertices of a strip, if there are two yet.</summary>
    public static void joinStrip(this Mesh mesh)
    {
        int last = mesh.vertexCount - 1;
        if (last >= 3)
            mesh.addQuad(last - 3, last - 2, last, last - 1);
    }

    private static void addCorners(
        this Mesh mesh,
        Vector3 lowerLeft,
        Vector3 right,
        Vector3 up,
        Rect uv,
        Color color,
        int subMesh
    )
    {
        int first = mesh.vertexCount;
        mesh.addVertex(lowerLeft, new Vector2(uv.x, uv.y), color);
        mesh.addVertex(lowerLeft + up, new Vector2(uv.x, uv.y + uv.height), color);
        mesh.addVertex(lowerLeft + right + up, new Vector2(uv.x + uv.width, uv.y + uv.height), color);
        mesh.addVertex(lowerLeft + right, new Vector2(uv.x + uv.width, uv.y), color);
        mesh.addQuad(first, first + 1, first + 2, first + 3, subMesh);
    }
}
