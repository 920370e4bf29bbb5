namespace Ostral.Presentation;

/// <summary>
/// An item template's notes on how it is held. They are not applied: items are modelled with the grip at the origin.
/// </summary>
public sealed class MountInfo : Component
{
    /// <summary>The offset from the mount, and the same in first person.</summary>
    public Vector3 mountOffset,
        mountOffsetFirst;

    /// <summary>The Euler angles on the mount in degrees, and the same in first person.</summary>
    public Vector3 mountAngles,
        mountAnglesFirst;

    /// <summary>The scale on the mount, and the same in first person.</summary>
    public float scale = 1,
        scaleFirstPerson = 1;

    /// <summary>Whether first person has values of its own.</summary>
    public bool enableFirstPerson;

    public static void configureIfExists(SceneObject obj, bool doScale = false) =>
        obj.getComponent<MountInfo>()?.configure(obj, doScale);

    /// <summary>Leaves the object as it was modelled.</summary>
    public void configure(SceneObject obj, bool doScale = false) { }
}
