/*
 * Switches a mount between two parents. Waking records the local pose it was placed with, and each
 * change of mode sets the new parent first and then the local pose, which is measured from that
 * parent.
 */
namespace Ostral.Presentation;

/// <summary>A mount point that can move from its usual bone to the back.</summary>
public sealed class MountPointConfig : Component
{
    public enum MountPointMode
    {
        NORMAL,
        BACK,
    }

    /// <summary>Its parent in each of the two modes.</summary>
    public Transform? tNormal,
        tBack;

    private Vector3 posOriginal;
    private Quaternion rotOriginal;

    public MountPointMode currentMode { get; private set; }

    public static void configureMountPoints(SceneObject obj, MountPointMode mode)
    {
        foreach (MountPointConfig config in obj.getComponentsInChildren<MountPointConfig>())
            config.setMode(mode);
    }

    public void setMode(MountPointMode mode)
    {
        currentMode = mode;
        switch (mode)
        {
            case MountPointMode.BACK:
                transform.parent = tBack.orNull();
                transform.setLocalPose(Vector3.Zero, Quaternion.Identity);
                // This must follow the reset to zero: a sheathed record in the mount's tree
                // overrides that pose, and without one the mount sits exactly on its back parent.
                MountInfoSheathed.configureIfExists(sceneObject);
                break;
            case MountPointMode.NORMAL:
                transform.parent = tNormal.orNull();
                transform.setLocalPose(posOriginal, rotOriginal);
                break;
        }
    }

    /// <summary>
    /// The pose is relative to the parent at waking, and NORMAL later applies it under tNormal.
    /// </summary>
    protected override void onWake() => (posOriginal, rotOriginal) = (transform.localPosition, transform.localRotation);
}
