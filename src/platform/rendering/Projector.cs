namespace Ostral.Platform;

/// <summary>Draws a material over the solid surfaces inside a box or pyramid along its forward axis.</summary>
public sealed class Projector : Component
{
    /// <summary>A material with a projector shader, such as "projector".</summary>
    public Material? material;

    public bool orthographic = true;

    /// <summary>Half the height of the box, in world units.</summary>
    public float orthographicSize = 2;

    /// <summary>The vertical angle of the pyramid, in degrees.</summary>
    public float fieldOfView = 60;

    /// <summary>Width over height.</summary>
    public float aspect = 1;

    public float nearPlane = 0.1f;

    public float farPlane = 10;

    /// <summary>The layers that it does not fall on.</summary>
    public int ignoreLayers;

    internal static List<Projector> all { get; } = [];

    internal Matrix4x4 viewProjection =>
        Lens.view(transform.position, transform.rotation)
        * (
            orthographic
                ? Lens.orthographic(orthographicSize, aspect, nearPlane, farPlane)
                : Lens.perspective(fieldOfView, aspect, nearPlane, farPlane)
        );

    protected override void onEnable() => all.Add(this);

    protected override void onDisable() => all.Remove(this);
}
