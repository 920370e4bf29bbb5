namespace Ostral.World;

/// <summary>Gives its object's own copy of a mesh the light that was baked for that place.</summary>
public sealed class LMVertexColors : Component
{
    /// <summary>Multiplies all four channels.</summary>
    public float preMultiply = 1;

    /// <summary>One colour for each vertex.</summary>
    public Color[] lightmapColors = [];

    protected override void onStart()
    {
        if (
            getComponent<MeshRenderer>() is not { } renderer
            || renderer.sharedMesh?.vertexCount != lightmapColors.Length
        )
        {
            Log.warning($"{this} lacks a mesh of {lightmapColors.Length} vertices");
            return;
        }

        foreach (ref Color color in lightmapColors.AsSpan())
            color *= preMultiply;
        renderer.ownMesh.colors = lightmapColors;
    }
}
