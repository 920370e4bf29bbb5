namespace Ostral.Screens;

/// <summary>Shapes one feature of the face. The slider's middle leaves it as modelled.</summary>
public sealed class BtnMeshModSlider : AppearanceSlider
{
    private readonly List<MeshModifier> listMeshModifier = [];

    /// <summary>Drops the modifiers of any earlier head and takes those of these ids that this one has.</summary>
    public void connect(MeshModMgr? head, params ReadOnlySpan<string> ids)
    {
        listMeshModifier.Clear();
        foreach (string id in ids)
        {
            if (head?.getById(id) is { } modifier)
                addMeshModifier(modifier);
        }
    }

    public void addMeshModifier(MeshModifier modifier)
    {
        if (!listMeshModifier.Contains(modifier))
            listMeshModifier.Add(modifier);
    }

    protected override float? lookValue() =>
        listMeshModifier.Count > 0 ? (listMeshModifier[0].currentMod + 1) / 2 : null;

    protected override void apply(float value)
    {
        foreach (MeshModifier modifier in listMeshModifier)
        {
            modifier.currentMod = 2 * value - 1;
            modifier.recalcMesh();
        }
    }
}
