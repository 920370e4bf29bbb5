namespace Ostral.World;

/// <summary>How many leaves of a detail pack hold meshes, and how many they hold together.</summary>
public sealed class QuadNodeStats
{
    public int leafNodeCount { get; set; }

    public int totalMeshCount { get; set; }

    public override string ToString() => $"QuadNodeStats - LeafNodes: {leafNodeCount}, TotalMeshes: {totalMeshCount}";
}
