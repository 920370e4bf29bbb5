namespace Ostral.Presentation;

/// <summary>The pose of a sheath mount, or of what hangs on one, while it is on the back.</summary>
public sealed class MountInfoSheathed : Component
{
    /// <summary>The local position.</summary>
    public Vector3 mountOffset;

    /// <summary>The local Euler angles, in degrees.</summary>
    public Vector3 mountAngles;

    /// <summary>The local scale, for callers that ask for it.</summary>
    public float scale = 1;

    /// <summary>Poses the object by the first record in its tree.</summary>
    public static void configureIfExists(SceneObject obj, bool doScale = false) =>
        obj.getComponentInChildren<MountInfoSheathed>()?.configure(obj, doScale);

    public void configure(SceneObject obj, bool doScale = false)
    {
        obj.transform.setLocalPose(mountOffset, Quaternion.euler(mountAngles));
        if (doScale)
            obj.transform.localScale = new Vector3(scale);
    }
}
