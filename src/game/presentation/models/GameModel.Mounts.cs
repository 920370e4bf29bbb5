namespace Ostral.Presentation;

// The named places on the body at which things hang. A model may lack any of them.
public partial class GameModel
{
    public enum MountPointID
    {
        None,
        Root,
        Primary,
        Secondary,
        PrimarySheathed,
        SeconarySheathed,
        BowSheathed,
        Back,
        ShoulderRight,
        ShoulderLeft,
        Spine,
        Neck,
        Head,
        Hair,
        Jaw,
        Beard,
        Shield,
        FirstPerson,
        Pelvis,
        Special,
    }

    /// <summary>The grips of the two hands.</summary>
    public Transform? mountPrimary,
        mountSecondary;

    /// <summary>The sheaths. Without the primary one, weapons are never put away.</summary>
    public Transform? mountPrimarySheathed,
        mountSecondarySheathed,
        mountBowSheathed;

    /// <summary>The sheaths used instead while a cloak is worn.</summary>
    public Transform? mountPrimarySheathedCloak,
        mountSecondarySheathedCloak,
        mountBowSheathedCloak;

    /// <summary>The other mounts, each for the <see cref="MountPointID"/> of its name.</summary>
    public Transform? mountBack,
        mountShoulderRight,
        mountShoulderLeft,
        mountSpine,
        mountNeck,
        mountHead,
        mountHair,
        mountJaw,
        mountBeard,
        mountShield,
        mountFirstPerson,
        mountPelvis,
        mountSpecial;

    /// <summary>The mount of exactly that name; an unknown name is reported and gives none.</summary>
    public static MountPointID convertMountPointName(string? name)
    {
        if (Util.parseName<MountPointID>(name) is { } id)
            return id;

        Log.warning($"Unknown mount point name: {name}");
        return MountPointID.None;
    }

    public Transform? getMountPoint(MountPointID id)
    {
        Transform? mount = id switch
        {
            MountPointID.Root => transform,
            MountPointID.Primary => mountPrimary,
            MountPointID.Secondary => mountSecondary,
            MountPointID.PrimarySheathed => chooseSheath(mountPrimarySheathed, mountPrimarySheathedCloak),
            MountPointID.SeconarySheathed => chooseSheath(mountSecondarySheathed, mountSecondarySheathedCloak),
            MountPointID.BowSheathed => chooseSheath(mountBowSheathed, mountBowSheathedCloak),
            MountPointID.Back => mountBack,
            MountPointID.ShoulderRight => mountShoulderRight,
            MountPointID.ShoulderLeft => mountShoulderLeft,
            MountPointID.Spine => mountSpine,
            MountPointID.Neck => mountNeck,
            MountPointID.Head => mountHead,
            MountPointID.Hair => mountHair,
            MountPointID.Jaw => mountJaw,
            MountPointID.Beard => mountBeard,
            MountPointID.Shield => mountShield,
            MountPointID.FirstPerson => mountFirstPerson,
            MountPointID.Pelvis => mountPelvis,
            MountPointID.Special => mountSpecial,
            _ => null,
        };
        return mount.orNull();
    }

    /// <summary>Hangs any object on a mount. Without that mount, it is left loose at the world's origin.</summary>
    public void attach(SceneObject obj, MountPointID mountId)
    {
        Transform? mount = getMountPoint(mountId);
        if (mount is null)
            Log.error($"attach object mount point not found: {mountId} model: {sceneObject.name}");
        placeOnMount(obj, mount);
    }

    internal void placeOnMount(SceneObject obj, Transform? mount)
    {
        obj.transform.setParent(mount, keepWorldPose: false);
        obj.transform.setLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
        GameUtil.setLayerRecursively(obj, sceneObject.layer);
    }

    private Transform? chooseSheath(Transform? plain, Transform? withCloak) =>
        m_itemOnNeck && withCloak.exists() ? withCloak : plain;
}
