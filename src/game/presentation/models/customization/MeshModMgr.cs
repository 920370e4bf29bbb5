/*
 * Keeps the amounts of a head's morphs and rebuilds its vertices from them. Amounts arrive through
 * loadData or copyMeshModifierDataFrom, and recalcMesh applies them in tree order to a copy of the
 * unshaped vertices. After loadData the caller must run recalcMesh, while the copy does so itself.
 */
namespace Ostral.Presentation;

/// <summary>Shapes the head mesh on its object by the <see cref="MeshModifier"/>s in its tree.</summary>
public sealed class MeshModMgr : Component
{
    public const string PROP_MESH_MODIFIER_COUNT = "MeshModifierCount";

    private const string SUFFIX_ID = "id";
    private const string SUFFIX_VALUE = "val";

    private List<MeshModifier>? morphs;
    private Vector3[]? baseVerts;

    /// <summary>The morphs in tree order. Gathered on first use, since a save may be restored before the start.</summary>
    public IReadOnlyList<MeshModifier> meshMod => morphs ??= adoptMorphs();

    public static string getDataId(int index, string suffix) => $"MeshModifier{index}.{suffix}";

    public MeshModifier? getById(string? id) => meshMod.FirstOrDefault(morph => morph.modId == id);

    public void recalcMesh()
    {
        if (getComponent<MeshRenderer>() is not { sharedMesh: { } mesh } head)
            return;

        // Taken once, before the first write to the mesh, and copied for each rebuild. Starting
        // from already shaped vertices would add every morph again on each call.
        baseVerts ??= mesh.positions.ToArray();
        Vector3[] vertices = [.. baseVerts];
        foreach (MeshModifier morph in meshMod)
            morph.modifyMeshVerts(vertices);
        head.ownMesh.positions = vertices;
    }

    public void saveData(DataTable table)
    {
        LogMgr.log(LogMgr.LogLevel.DEFAULT, MyGameMgr.LOG_DATA, $"saving {meshMod.Count} mesh modifiers");
        table.setInt(PROP_MESH_MODIFIER_COUNT, meshMod.Count);
        foreach (var (i, morph) in meshMod.Index())
        {
            table.setString(getDataId(i, SUFFIX_ID), morph.modId);
            table.setFloat(getDataId(i, SUFFIX_VALUE), morph.currentMod);
        }
    }

    /// <summary>Reads the amounts, which show after <see cref="recalcMesh"/>.</summary>
    public void loadData(DataTable table)
    {
        int count = table.hasKey(PROP_MESH_MODIFIER_COUNT) ? table.getInt(PROP_MESH_MODIFIER_COUNT) : 0;
        if (count <= 0)
            return;

        LogMgr.log(LogMgr.LogLevel.DEFAULT, MyGameMgr.LOG_DATA, $"loading {count} mesh modifiers");
        // The index only numbers the keys, as in "MeshModifier2.id"; the morph is found by its id,
        // so a reordered tree still reads old saves. An id no longer in the tree is skipped, and a
        // morph absent from the save keeps its amount.
        for (int i = 0; i < count; i++)
            getById(table.getString(getDataId(i, SUFFIX_ID)))?.currentMod = table.getFloat(getDataId(i, SUFFIX_VALUE));
    }

    public void copyMeshModifierDataFrom(MeshModMgr source)
    {
        foreach (MeshModifier morph in meshMod)
        {
            if (source.getById(morph.modId) is { } other)
                morph.currentMod = other.currentMod;
        }
        recalcMesh();
    }

    /// <summary>
    /// Does nothing if a load has already gathered the morphs. Gathering sets amounts to 0, so a
    /// second pass here would wipe a restored 0.4.
    /// </summary>
    protected override void onStart() => morphs ??= adoptMorphs();

    private List<MeshModifier> adoptMorphs()
    {
        List<MeshModifier> found = getComponentsInChildren<MeshModifier>();
        foreach (MeshModifier morph in found)
        {
            morph.currentMod = 0;
            morph.setMeshModMgr(this);
        }
        return found;
    }
}
