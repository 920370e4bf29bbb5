namespace Ostral.Presentation;

/// <summary>One vertex that a face morph moves.</summary>
[Authored]
public sealed class VertexInfo
{
    /// <summary>Its position among the head mesh's vertices.</summary>
    public int index;

    /// <summary>The share of the morph that it takes.</summary>
    public float weight;

    /// <summary>The direction in which it moves, in the mesh's space; of any length.</summary>
    public Vector3 modDir;
}
