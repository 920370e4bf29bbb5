namespace Ostral.Presentation;

/// <summary>
/// Merges the meshes of its tree into its own renderer. They are merged in world space, so the object belongs at the
/// origin, unrotated.
/// </summary>
public sealed class CombineUtil : Component
{
    protected override void onStart()
    {
        var combined = new Mesh();
        foreach (MeshRenderer part in getComponentsInChildren<MeshRenderer>())
        {
            if (part is SkinnedMeshRenderer)
                continue;
            if (part.sharedMesh is { } mesh)
                combined.append(mesh, part.transform.localToWorld);
            if (part.sceneObject != sceneObject)
                part.sceneObject.active = false;
        }
        sceneObject.getOrAddComponent<MeshRenderer>().sharedMesh = combined;
    }
}
