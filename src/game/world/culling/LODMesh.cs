namespace Ostral.World;

/// <summary>Hides a fixed mesh, or gives it cheaper materials, while the camera is far away.</summary>
public sealed class LODMesh : Component
{
    private const float CHECK_SECONDS = 1;

    /// <summary>Whether the mesh is hidden beyond <see cref="distanceDisable"/>.</summary>
    public bool disableAtDistance = true;

    /// <summary>In world units from the mesh's bounds.</summary>
    public float distanceDisable = 100;

    /// <summary>Whether the far materials are used beyond <see cref="distanceSwapMaterial"/>.</summary>
    public bool swapMaterialAtDistance;

    /// <summary>In world units from the mesh's bounds.</summary>
    public float distanceSwapMaterial = 50;

    /// <summary>The far materials, one for each of the renderer's.</summary>
    public Material?[] distanceMaterials = [];

    private Material?[]? nearMaterials;
    private bool isUsingDistanceMaterials;

    protected override void onStart()
    {
        if (getComponent<MeshRenderer>() is { } meshRend)
            startTask(checkDistance(meshRend));
        else
            Log.warning($"{this} has no mesh renderer");
    }

    private IEnumerator<Wait> checkDistance(MeshRenderer meshRend)
    {
        Bounds boundsStatic = meshRend.bounds;
        yield return Wait.frame;

        while (meshRend.exists())
        {
            if ((disableAtDistance || swapMaterialAtDistance) && Camera.main is { } camera)
                applyDistance(meshRend, MathF.Sqrt(boundsStatic.distanceSquared(camera.transform.position)));
            yield return Wait.seconds(CHECK_SECONDS);
        }
    }

    private void applyDistance(MeshRenderer meshRend, float camDist)
    {
        if (disableAtDistance)
            meshRend.enabled = camDist <= distanceDisable;
        if (!swapMaterialAtDistance)
            return;

        nearMaterials ??= [.. meshRend.sharedMaterials];
        bool isFar = camDist > distanceSwapMaterial;
        if (isFar != isUsingDistanceMaterials)
        {
            isUsingDistanceMaterials = isFar;
            meshRend.sharedMaterials = isFar ? distanceMaterials : nearMaterials;
        }
    }
}
