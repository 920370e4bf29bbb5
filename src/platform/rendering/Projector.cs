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

    /// <summary>
    /// The part of its picture that can change what it falls on, as left, bottom, right and top, each from -1 to 1
    /// across the picture. Surfaces are drawn over only there; an empty window draws nothing.
    /// </summary>
    public Vector4 window = new(-1, -1, 1, 1);

    internal static List<Projector> all { get; } = [];

    internal Matrix4x4 viewProjection =>
        Lens.view(transform.position, transform.rotation)
        * (
            orthographic
                ? Lens.orthographic(orthographicSize, aspect, nearPlane, farPlane)
                : Lens.perspective(fieldOfView, aspect, nearPlane, farPlane)
        );

    /// <summary>What it shows of its picture, cut to its <see cref="window"/>; null when that is empty.</summary>
    internal Matrix4x4? windowProjection
    {
        get
        {
            Vector4 cut = shownWindow;
            Vector2 size = new Vector2(cut.Z, cut.W) - new Vector2(cut.X, cut.Y);
            if (size.X <= 0 || size.Y <= 0)
                return null;
            Vector2 middle = (new Vector2(cut.Z, cut.W) + new Vector2(cut.X, cut.Y)) / 2;
            return viewProjection
                * Matrix4x4.CreateTranslation(-middle.X, -middle.Y, 0)
                * Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 1);
        }
    }

    /// <summary>Its window, within the picture.</summary>
    internal Vector4 shownWindow => Vector4.Clamp(window, -Vector4.One, Vector4.One);

    /// <summary>The window that just holds a box, as it is seen in the picture; all of the box must lie ahead of a
    /// projector that is not orthographic.</summary>
    public Vector4 windowAround(in Bounds box)
    {
        Matrix4x4 toPicture = viewProjection;
        var least = new Vector2(float.MaxValue);
        var most = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) * 2 - Vector3.One;
            Vector4 seen = Vector4.Transform(new Vector4(box.center + box.extents * sign, 1), toPicture);
            var place = new Vector2(seen.X, seen.Y) / seen.W;
            (least, most) = (Vector2.Min(least, place), Vector2.Max(most, place));
        }
        return new Vector4(least, most.X, most.Y);
    }

    protected override void onEnable() => all.Add(this);

    protected override void onDisable() => all.Remove(this);
}
