/*
 * Writes and reads the tree depth first: a node's name, depth, box and child count, then its
 * children or, for a leaf, its records. Both directions must keep the same field order, as nothing
 * in the data marks where a field begins. Loading also thins each leaf and merges what is kept.
 */
namespace Ostral.World;

public sealed partial class QuadNode
{
    /// <summary>Far deeper than any real pack; keeps a damaged one from overflowing the stack.</summary>
    private const int MAX_NESTING = 64;

    public void saveToStream(FileWriteStream stream)
    {
        stream.writeString(name);
        stream.writeInt(depth);
        stream.writeVector3(bbox.center);
        stream.writeVector3(bbox.size);
        stream.writeInt(child?.Length ?? 0);
        if (isLeaf())
        {
            // Save while the leaves still hold their records; loading merges them and lets them
            // go, after which this count is 0.
            stream.writeInt(meshes?.Length ?? 0);
            foreach (MeshInstance record in meshes ?? [])
                record.saveToStream(stream);
        }
        else
        {
            foreach (QuadNode each in child)
                each.saveToStream(stream);
        }
    }

    /// <param name="detailLevel">The share of each leaf's meshes to keep, 0 to 1.</param>
    /// <exception cref="IOException">The data is damaged or ends early.</exception>
    public void loadFromStream(
        FileReadStream stream,
        float detailLevel,
        bool useVertexColors,
        QuadTreeStreamHandler? handler,
        int nesting = 0
    )
    {
        if (nesting > MAX_NESTING)
            throw new IOException("The tree is too deep.");

        name = stream.readString();
        depth = stream.readInt();
        bbox = new Bounds(stream.readVector3(), stream.readVector3());
        if (stream.readInt() > 0)
        {
            // The new children get provisional names and boxes, which their own loadFromStream
            // replaces.
            child = createChildren();
            foreach (QuadNode each in child)
                each.loadFromStream(stream, detailLevel, useVertexColors, handler, nesting + 1);
        }
        else
        {
            readMeshes(stream, detailLevel);
        }

        // The handler has to come before the merge, which sets meshes to null. For inner nodes and
        // empty leaves it receives null.
        handler?.onMeshInstancesLoaded(meshes);
        calcNodeMeshStats(useVertexColors);
    }

    private void readMeshes(FileReadStream stream, float detailLevel)
    {
        int count = stream.readInt();
        if (count <= 0)
        {
            numMeshes = count;
            meshes = null;
            return;
        }

        // Rounds down: 5 meshes at 0.7 keep 3, and a leaf with a single mesh keeps none below 1.
        int toKeep = (int)(count * detailLevel);
        var kept = new List<MeshInstance>();
        for (int i = 0; i < count; i++)
        {
            // Dropped records are read too, because the next node starts only after the last of
            // them.
            var record = MeshInstance.loadFromStream(stream);
            if (i < toKeep)
                kept.Add(record);
        }
        numMeshes = kept.Count;
        meshes = numMeshes > 0 ? [.. kept] : null;
    }
}
