/*
 * Gives a character its look through two lists of slots: prefab slots hang a loaded object on a
 * mount point, and material slots tint a material of the body. initCustomization shows the preset
 * options or draws random ones, and the setters change single slots afterwards. Storing and
 * restoring share keys made of a prefix and the slot's position, so reordering either list changes
 * what a saved table means. A separate head follows the head material's colour and saves its face
 * along with the slots.
 */
namespace Ostral.Presentation;

// Hair, beards, colours and the shape of the face.
public partial class GameModel
{
    private const string PROP_PREFAB_OPTION = "GameModelPrefabOption";
    private const string PROP_PREFAB_COLOR = "GameModelPrefabColor";
    private const string PROP_MAT_COLOR = "GameModelMatColor";

    public MeshModMgr? getCustomHeadMeshModMgr() => objCustomHead.orNull()?.getComponent<MeshModMgr>();

    public ModelEyes? getModelEyes() => objCustomHead.orNull()?.getComponent<ModelEyes>();

    /// <summary>Shows an option of a slot, or none for -1.</summary>
    public void setCustomizationPrefab(int listIndex, int optionIndex)
    {
        // An unknown slot or too high an option returns before anything is cleared, so the present
        // option stays. A negative option passes, and empties the slot.
        if (listPrefabCustomize.ElementAtOrDefault(listIndex) is not { } slot || optionIndex >= slot.prefabNames.Count)
            return;

        slot.clear();
        slot.currentOption = optionIndex;
        if (optionIndex < 0)
            return;

        string path = CUSTOMIZE_MODEL_BASE + slot.prefabNames[optionIndex];
        if (Resources.load<SceneObject>(path)?.instantiate() is not { } option)
        {
            Log.warning($"Failed to load customization: {path}");
            return;
        }
        option.keepAcrossScenes();
        attach(option, slot.mountPoint);
        slot.listCurrent.Add(option);
        // The slot's colour is set again once the new object is in listCurrent, so a change of
        // option keeps the colour chosen before.
        slot.setColor(slot.color);
    }

    public void setCustomizationPrefabColor(int listIndex, Color color) =>
        listPrefabCustomize.ElementAtOrDefault(listIndex)?.setColor(color);

    /// <summary>A separate head shares the colour of the body's head material, in its own first material.</summary>
    public void setCustomizationMaterialColor(int listIndex, Color color)
    {
        if (getCustomizationMaterial(listIndex) is not { } material)
            return;

        material.color = color;
        // Having a material here proves that listIndex lies within the list, so it can be indexed
        // directly.
        if (
            listMatCustomize[listIndex].matIndex == indexHead
            && objCustomHead.orNull()?.getComponent<Renderer>() is { } head
        )
            ShaderConfig.getNormalMaterial(head, 0)?.color = color;
    }

    public void setCustomizationsHidden(bool isHidden)
    {
        foreach (GameModelPrefabCustomization slot in listPrefabCustomize)
            slot.setHidden(isHidden);
    }

    public void storeCustomizationData(DataTable table)
    {
        foreach (var (i, slot) in listPrefabCustomize.Index())
        {
            // Slot 0 showing its third option stores 2 under GameModelPrefabOption0; an empty slot
            // stores its negative index.
            table.setInt(PROP_PREFAB_OPTION + i, slot.currentOption);
            storeColor(table, PROP_PREFAB_COLOR + i, slot.color);
        }
        for (int i = 0; i < listMatCustomize.Count; i++)
        {
            if (getCustomizationMaterial(i) is { } material)
                storeColor(table, PROP_MAT_COLOR + i, material.color);
        }
        getCustomHeadMeshModMgr()?.saveData(table);
    }

    /// <summary>Whatever the table has no key for stays as it is.</summary>
    public void restoreCustomizationData(DataTable table)
    {
        for (int i = 0; i < listPrefabCustomize.Count; i++)
        {
            // Without an option key the slot's colour is not read either.
            if (!table.hasKey(PROP_PREFAB_OPTION + i))
                continue;
            setCustomizationPrefab(i, table.getInt(PROP_PREFAB_OPTION + i));
            if (readColor(table, PROP_PREFAB_COLOR + i) is { } color)
                setCustomizationPrefabColor(i, color);
        }
        for (int i = 0; i < listMatCustomize.Count; i++)
        {
            if (readColor(table, PROP_MAT_COLOR + i) is { } color)
                setCustomizationMaterialColor(i, color);
        }
        if (getCustomHeadMeshModMgr() is { } face)
        {
            face.loadData(table);
            face.recalcMesh();
        }
    }

    public virtual void removeModelCustomizations()
    {
        // They come with the model's template, so no pool would ever hand them out again.
        objCustomHead.orNull()?.destroy();
        objCustomBeard.orNull()?.destroy();
        objCustomHead = objCustomBeard = null;
    }

    /// <summary>
    /// Alpha is dropped here and comes back as 1 in readColor, so a half-transparent colour is
    /// restored opaque.
    /// </summary>
    private static void storeColor(DataTable table, string key, Color color) =>
        table.setVector3(key, new Vector3(color.r, color.g, color.b));

    private static Color? readColor(DataTable table, string key) =>
        table.hasKey(key) ? Color.fromVector(new Vector4(table.getVector3(key), 1)) : null;

    /// <summary>
    /// Null for an empty list, which the callers take as leaving the colour alone.
    /// </summary>
    private static Color? pickColor(List<Color> colors) => colors.Count > 0 ? Rng.pick(colors) : null;

    private void initCustomization()
    {
        if (!randomizeCustomization)
        {
            // Each slot's preset currentOption is passed back in to load its object; material
            // slots keep the colours they have.
            foreach (var (i, slot) in listPrefabCustomize.Index())
                setCustomizationPrefab(i, slot.currentOption);
            return;
        }

        // Slots are filled in list order, so one that matches another's colour gets the newly
        // drawn colour only if that other slot stands earlier in the list.
        for (int i = 0; i < listPrefabCustomize.Count; i++)
            randomizePrefabSlot(i);
        for (int i = 0; i < listMatCustomize.Count; i++)
            randomizeMaterialSlot(i);
    }

    private void randomizePrefabSlot(int listIndex)
    {
        GameModelPrefabCustomization slot = listPrefabCustomize[listIndex];
        slot.currentOption = Rng.range(slot.allowNone ? -1 : 0, slot.prefabNames.Count);
        setCustomizationPrefab(listIndex, slot.currentOption);

        // A match index of 0 or more copies the colour of that prefab slot, while a negative one
        // draws from possibleColors.
        Color? color =
            slot.randomMatchColorIndex >= 0
                ? listPrefabCustomize.ElementAtOrDefault(slot.randomMatchColorIndex)?.color
                : pickColor(slot.possibleColors);
        if (color.HasValue)
            slot.setColor(color.Value);
    }

    private void randomizeMaterialSlot(int listIndex)
    {
        GameModelMaterialCustomization slot = listMatCustomize[listIndex];
        // The match index counts within listMatCustomize here, not among the prefab slots.
        Color? color =
            slot.randomMatchColorIndex >= 0
                ? getCustomizationMaterial(slot.randomMatchColorIndex)?.color
                : pickColor(slot.possibleColors);
        // Going through the setter lets a separate head take on the colour too.
        if (color.HasValue)
            setCustomizationMaterialColor(listIndex, color.Value);
    }

    /// <summary>The colour of that customisable material, when the model has it.</summary>
    public Color? getCustomizationMaterialColor(int listIndex) => getCustomizationMaterial(listIndex)?.color;

    /// <summary>
    /// A listIndex outside the list gives null quietly, but a matIndex the body lacks also logs a
    /// warning in findBodyWithMaterial.
    /// </summary>
    private Material? getCustomizationMaterial(int listIndex) =>
        listMatCustomize.ElementAtOrDefault(listIndex) is { } slot && findBodyWithMaterial(slot.matIndex) is { } body
            ? ShaderConfig.getNormalMaterial(body, slot.matIndex)
            : null;
}
