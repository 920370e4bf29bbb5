/*
 * Builds the tree from single records. prepareStructure walks down to the leaf that contains a
 * record and files it in htBuild under the leaf's name; a leaf that grows too full splits and
 * files its records again among its children. Once all records are in, pack must run with the same
 * dictionary to move the lists into the leaves.
 */
namespace Ostral.World;

public sealed partial class QuadNode
{
    /// <summary>Leaves this deep overflow, since no split separates meshes that share a position.</summary>
    private const int MAX_SPLIT_DEPTH = 12;

    /// <summary>Files a record under the name of its leaf in <paramref name="htBuild"/>, splitting full leaves.</summary>
    public void prepareStructure(int meshesPerNode, Dictionary<string, List<MeshInstance>> htBuild, MeshInstance record)
    {
        if (!contains(record.pos))
        {
            Log.info("prepareStructure node does not contain position");
            return;
        }

        if (!isLeaf())
        {
            // The first child that contains the position takes the record, so one on a shared edge
            // is filed once.
            if (Array.Find(child, each => each.contains(record.pos)) is { } home)
                home.prepareStructure(meshesPerNode, htBuild, record);
            else
                Log.info("No child contained the mesh position");
            return;
        }

        if (!htBuild.TryGetValue(name, out List<MeshInstance>? records))
        {
            htBuild[name] = records = [];
            Log.info($"Created quadnode list: {name}");
        }
        records.Add(record);
        if (records.Count > meshesPerNode && depth < MAX_SPLIT_DEPTH)
            split(meshesPerNode, htBuild);
    }

    /// <summary>Hands every leaf the records filed for it.</summary>
    public void pack(Dictionary<string, List<MeshInstance>> htBuild)
    {
        foreach (QuadNode each in child ?? [])
            each.pack(htBuild);

        // A split node leaves an empty list behind; it is removed here but not packed.
        if (htBuild.Remove(name, out List<MeshInstance>? records) && records.Count > 0)
        {
            Log.info($"packing: {records.Count}");
            meshes = [.. records];
            numMeshes = records.Count;
        }
    }

    private void split(int meshesPerNode, Dictionary<string, List<MeshInstance>> htBuild)
    {
        Log.info($"split node, depth: {depth}");
        // The children must exist before the loop: the node is then no longer a leaf, so records
        // go down to them and not back into the list being enumerated.
        child = createChildren();
        foreach (MeshInstance record in htBuild[name])
            prepareStructure(meshesPerNode, htBuild, record);
        htBuild[name].Clear();
    }
}
