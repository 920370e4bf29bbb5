namespace Ostral.World;

/// <summary>Hears what happens to the leaves of a <see cref="QuadTreeStream"/>.</summary>
public interface QuadTreeStreamHandler
{
    void onBecameActive(QuadNode node);

    void onBecameInactive(QuadNode node);

    /// <summary>Called for every node read, before its records are merged; null where it kept none.</summary>
    void onMeshInstancesLoaded(MeshInstance[]? meshes);
}
