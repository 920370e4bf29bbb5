using EquipSlot = Ostral.Actors.Inventory.EquipSlot;

namespace Ostral.Presentation;

// The meshes and armour materials of equipped items, and whether the weapons are drawn.
public partial class GameModel
{
    private const string DEFAULT_MATERIAL_SET = "default";

    private readonly List<ItemMeshInfo> listMeshInfo = [];
    private bool m_weaponInHand;
    private bool m_itemOnNeck;

    /// <summary>Whether the weapons are drawn. One that cannot be sheathed is in hand as long as it is equipped.</summary>
    public bool weaponInHand
    {
        get => canSheathWeapons() ? m_weaponInHand : actor.exists() && actor.hasWeaponEquipped();
        set
        {
            if (value == m_weaponInHand || (!value && !canSheathWeapons()))
                return;
            m_weaponInHand = value;
            onWeaponInHandChange();
        }
    }

    /// <summary>Whether a cloak is worn, which moves the sheaths.</summary>
    public bool itemOnNeck
    {
        get => m_itemOnNeck;
        set
        {
            if (value == m_itemOnNeck)
                return;
            m_itemOnNeck = value;
            onWeaponInHandChange();
        }
    }

    public bool canSheathWeapons() =>
        mountPrimarySheathed.exists()
        && actor.exists()
        && actor.hasWeaponEquipped()
        && getEquippedItem(EquipSlot.PRIMARY)?.def.type != ItemDef.ItemType.SIMPLE_WEAPON;

    public virtual void onItemAdded(ItemInstance item) { }

    public virtual void onItemRemoved(ItemInstance item) { }

    public virtual void onEquipped(ItemInstance item, EquipSlot slot) => attach(item);

    public virtual void onUnequipped(ItemInstance item) => detach(item);

    public virtual void onEquipmentChanged() { }

    public virtual void onNewMaterialsAttached()
    {
        if (!isEquipModel && actor.exists() && actor.isSneaking)
            ShaderConfig.configureShaders(sceneObject, ShaderConfig.ShaderMode.STEALTH);
    }

    public void attachEquippedItems()
    {
        detachEquippedItems();
        foreach (ItemInstance item in getEquippedItems())
            attach(item);
    }

    public void detachEquippedItems()
    {
        // Cleared first, or taking off the cloak would bring back the weapons that are already gone.
        m_itemOnNeck = false;
        foreach (ItemInstance item in getEquippedItems())
            detach(item);
    }

    /// <summary>Shows an item. One that is already shown moves to the mounts that now apply.</summary>
    public void attach(ItemInstance item)
    {
        foreach (PrefabDef prefabDef in item.def.prefabDefs ?? [])
            attachItemMesh(item, prefabDef);
        if (item.def.slot == EquipSlot.NECK)
            itemOnNeck = true;
        if (item.def.matDefs is { Count: > 0 } matDefs)
            attachMaterials(matDefs, item.def.slot);
    }

    public void detach(ItemInstance item)
    {
        foreach (ItemMeshInfo info in listMeshInfo.FindAll(shown => shown.itemInstance == item))
        {
            if (info.getCloak() is { } cloak)
            {
                cloak.colliders = [];
                cloak.clearMotion();
            }
            info.release();
            listMeshInfo.Remove(info);
            actor.orNull()?.onPrefabDetached(info.myDef);
        }
        if (item.def.slot == EquipSlot.NECK)
            itemOnNeck = false;

        // Only a set has a default to go back to; single materials stay.
        if (item.def.matDefs?.Exists(matDef => matDef.isMaterialSet()) == true)
            wearMaterialSet(DEFAULT_MATERIAL_SET, item.def.slot);
    }

    /// <summary>The object of the first mesh shown for the item.</summary>
    public SceneObject? getItemInstancePrefab(ItemInstance? item)
    {
        foreach (ItemMeshInfo info in listMeshInfo)
        {
            if (info.itemInstance == item)
                return info.myTransform.orNull()?.sceneObject;
        }
        return null;
    }

    public ItemModel? getItemModel(ItemInstance? item) => getItemInstancePrefab(item)?.getComponent<ItemModel>();

    /// <summary>Finds the record of a mesh, or makes one from the pool. Null when its template does not load.</summary>
    public ItemMeshInfo? getMeshInfoByDef(ItemInstance item, PrefabDef prefabDef)
    {
        if (listMeshInfo.Find(info => info.itemInstance == item && info.myDef == prefabDef) is { } shown)
            return shown;
        if (
            ObjectPoolMgr.instance.retrieveAutoObject(ItemDefMgr.RESOURCE_BASE_EQUIP + prefabDef.prefabName)
            is not { } mesh
        )
            return null;

        var created = new ItemMeshInfo(item, prefabDef, mesh.transform);
        listMeshInfo.Add(created);
        return created;
    }

    public int getMatIndex(EquipSlot slot) =>
        slot switch
        {
            EquipSlot.CHEST => indexChest,
            EquipSlot.GLOVES => indexHands,
            EquipSlot.PANTS => indexLegs,
            EquipSlot.BOOTS => indexFeet,
            _ => -1,
        };

    private ItemInstance? getEquippedItem(EquipSlot slot) => actor.orNull()?.inventory.getEquippedItem(slot);

    private List<ItemInstance> getEquippedItems() => actor.orNull()?.inventory.getEquippedItems() ?? [];

    private void onWeaponInHandChange()
    {
        if (getEquippedItem(EquipSlot.PRIMARY) is { } primary)
            attach(primary);
        if (getEquippedItem(EquipSlot.SECONDARY) is { } secondary)
            attach(secondary);
    }

    private void attachItemMesh(ItemInstance item, PrefabDef prefabDef)
    {
        if (getMeshInfoByDef(item, prefabDef) is not { } info)
            return;

        // A mesh with nowhere to hang is back in its pool, and may be someone else's by the next call.
        if (!info.attachMesh(this))
            listMeshInfo.Remove(info);
        else if (info.getCloak() is { } cloak)
            drape(cloak);
        actor.orNull()?.onPrefabAttached(prefabDef);
    }

    /// <summary>Restarts the cloth, which still has the shape and motion it had on its last wearer.</summary>
    private void drape(Cloth cloak)
    {
        cloak.colliders = isEquipModel ? [] : [.. cloakColliders];
        cloak.clearMotion();
        cloak.enabled = false;
        cloak.sceneObject.active = false;
        cloak.sceneObject.active = true;
        cloak.enabled = true;
    }

    private void attachMaterials(List<MaterialDef> matDefs, EquipSlot slot)
    {
        foreach (MaterialDef matDef in matDefs)
        {
            if (matDef.isMaterialSet())
                wearMaterialSet(matDef.matName, slot);
            else
                wearMaterial(matDef.matName, matDef.index);
        }
        onNewMaterialsAttached();
    }

    private void wearMaterialSet(string setName, EquipSlot slot) =>
        wearMaterial($"{sceneObject.name}/{setName}/{Inventory.getMatName(slot)}", getMatIndex(slot));

    private void wearMaterial(string name, int index)
    {
        if (findBodyWithMaterial(index) is { } body)
            ShaderConfig.replaceMaterial(
                body,
                index,
                MaterialPoolMgr.instance.getMaterial(MATERIAL_RESOURCE_DIR + name)
            );
    }

    /// <summary>The body renderer, if it has a material at that position.</summary>
    private Renderer? findBodyWithMaterial(int index)
    {
        if (getSkinnedMeshRenderer() is { } body && index >= 0 && index < ShaderConfig.countNormalMaterials(body))
            return body;

        Log.warning($"Model {sceneObject.name} has no body material at position {index}");
        return null;
    }
}
