/*
 * Ties an equipped item to its pooled mesh and decides where on a model that mesh hangs.
 * attachMesh asks getMountPoint for the place, which uses the mount named by the prefab definition
 * or, failing a name, the one chooseMount derives from the item and from whether weapons are
 * drawn. release ends the loan.
 */
using EquipSlot = Ostral.Actors.Inventory.EquipSlot;
using MountPointID = Ostral.Presentation.GameModel.MountPointID;

namespace Ostral.Presentation;

/// <summary>One shown mesh of one equipped item. The mesh object is borrowed from the object pool.</summary>
public sealed class ItemMeshInfo(ItemInstance itemInstance, PrefabDef myDef, Transform myTransform)
{
    public ItemInstance itemInstance { get; } = itemInstance;

    public PrefabDef myDef { get; } = myDef;

    public Transform myTransform { get; } = myTransform;

    /// <summary>Hangs the mesh on the model. Without a mount for it, releases it and answers false.</summary>
    public bool attachMesh(GameModel model)
    {
        // A named mount that is unknown or absent from the model also ends here, as chooseMount is
        // not tried in its place. After false the mesh is back in the pool and must not be used
        // through this object.
        if (!myTransform.exists() || getMountPoint(model) is not { } mount)
        {
            release();
            return false;
        }

        SceneObject mesh = myTransform.sceneObject;
        model.placeOnMount(mesh, mount);
        mesh.active = true;
        // Must follow placeOnMount, which resets the local pose and would undo any placement made
        // earlier.
        MountInfo.configureIfExists(mesh);
        return true;
    }

    public Transform? getMountPoint(GameModel model) =>
        model.getMountPoint(
            Util.isValid(myDef.mountName) ? GameModel.convertMountPointName(myDef.mountName) : chooseMount(model)
        );

    public void release()
    {
        if (!myTransform.exists())
            return;

        // Its next wearer must not inherit this one's stealth, ice or fade.
        ShaderConfig.resetShaders(myTransform.sceneObject);
        ObjectPoolMgr.instance.returnObject(myTransform.sceneObject);
    }

    public Renderer? getRenderer()
    {
        // A skinned renderer is itself a MeshRenderer, so it is in this list too, but is taken
        // only when there is no plain one.
        List<MeshRenderer> renderers = myTransform.getComponentsInChildren<MeshRenderer>();
        return renderers.Find(renderer => renderer is not SkinnedMeshRenderer) ?? renderers.FirstOrDefault();
    }

    /// <summary>The cloth of an item worn on the neck.</summary>
    internal Cloth? getCloak() =>
        itemInstance.def.slot == EquipSlot.NECK ? myTransform.orNull()?.getComponentInChildren<Cloth>() : null;

    private MountPointID chooseMount(GameModel model)
    {
        bool isIn(Transform? sheath) => !model.weaponInHand && sheath.exists();

        // Order matters. Bows are matched by type before any slot, and shields before the
        // secondary sheath, so a shield stays on its own mount even with weapons put away. A
        // sheathed bow on a model without mountBowSheathed falls through to Secondary.
        return itemInstance.def switch
        {
            { type: ItemDef.ItemType.BOW } when isIn(model.mountBowSheathed) => MountPointID.BowSheathed,
            { type: ItemDef.ItemType.BOW } => MountPointID.Secondary,
            { slot: EquipSlot.PRIMARY } when isIn(model.mountPrimarySheathed) => MountPointID.PrimarySheathed,
            { slot: EquipSlot.PRIMARY } => MountPointID.Primary,
            { slot: EquipSlot.SECONDARY, type: ItemDef.ItemType.SHIELD } => MountPointID.Shield,
            { slot: EquipSlot.SECONDARY } when isIn(model.mountSecondarySheathed) => MountPointID.SeconarySheathed,
            { slot: EquipSlot.SECONDARY } => MountPointID.Secondary,
            { slot: EquipSlot.NECK } => MountPointID.Neck,
            { slot: EquipSlot.BACK } => MountPointID.Back,
            _ => MountPointID.None,
        };
    }
}
