namespace Ostral.Platform;

public enum ClearMode
{
    /// <summary>The scene's sky, or the background colour where there is none.</summary>
    Sky,
    SolidColor,

    /// <summary>Draws over what earlier cameras drew.</summary>
    DepthOnly,
    Nothing,
}

/// <summary>A component that is told when the camera on its own object draws.</summary>
public interface CameraListener
{
    /// <summary>Layers and poses changed here count for this drawing.</summary>
    void onBeforeCull(Camera camera);

    void onAfterRender(Camera camera);
}

/// <summary>A component that reworks the picture of the camera on its own object, before later cameras draw.</summary>
public interface ScreenEffect
{
    /// <summary>
    /// Must fill <paramref name="destination"/> (null is the screen): see <see cref="Graphics.blit"/>. It may be run
    /// first with its copies only told to the device, which then gets ready for them with the rest of the frame.
    /// </summary>
    void applyEffect(RenderTexture source, RenderTexture? destination);
}

/// <summary>Draws what lies along its forward axis, every frame while enabled. Screen points start lower left.</summary>
public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float depth;

    public ClearMode clearMode = ClearMode.Sky;

    public Color backgroundColor = Color.black;

    /// <summary>The layers that it draws.</summary>
    public int cullingMask = ~0;

    /// <summary>An orthographic camera sees neither fog nor the sun's shadows.</summary>
    public bool orthographic;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float orthographicSize = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float fieldOfView = 60;

    public float nearPlane = 0.3f;

    public float farPlane = 1000;

    private float? fixedAspect;

    /// <summary>The enabled camera on an object tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (Camera camera in enabledCameras)
            {
                if (camera.sceneObject.tag == MAIN_TAG)
                    return camera;
            }
            return null;
        }
    }

    /// <summary>The enabled cameras on active objects.</summary>
    public static IReadOnlyList<Camera> all => enabledCameras;

    /// <summary>Where it draws; null is the screen.</summary>
    public RenderTexture? target { get; set; }

    /// <summary>For each of the 32 layers, how far away it is still drawn; 0 is up to the far plane.</summary>
    public float[] layerCullDistances { get; set; } = new float[32];

    public int pixelWidth => target?.width ?? Screen.width;

    public int pixelHeight => target?.height ?? Screen.height;

    /// <summary>Width over height: that of its target, until one is set.</summary>
    public float aspect
    {
        get => fixedAspect ?? (float)pixelWidth / pixelHeight;
        set => fixedAspect = value;
    }

    internal static List<Camera> enabledCameras { get; } = [];

    internal Matrix4x4 viewMatrix => Lens.view(transform.position, transform.rotation);

    internal Matrix4x4 projectionMatrix =>
        orthographic
            ? Lens.orthographic(orthographicSize, aspect, nearPlane, farPlane)
            : Lens.perspective(fieldOfView, aspect, nearPlane, farPlane);

    internal bool clearsColor => clearMode is ClearMode.Sky or ClearMode.SolidColor;

    private Vector2 pixelSize => new(pixelWidth, pixelHeight);

    /// <summary>Draws now, enabled or not.</summary>
    public void render() => Graphics.drawCamera(this);

    /// <summary>The pixel that shows a point, with z the point's depth: negative behind the camera.</summary>
    public Vector3 worldToScreenPoint(Vector3 point)
    {
        Vector3 local = Vector3.Transform(point - transform.position, Quaternion.Conjugate(transform.rotation));
        Vector2 halfSize = halfSizeAt(local.Z);
        Vector2 centred = halfSize.Y == 0 ? Vector2.Zero : new Vector2(local.X, local.Y) / halfSize;
        return new Vector3((centred + Vector2.One) / 2 * pixelSize, local.Z);
    }

    /// <summary>The point seen at pixel (x, y), at depth z along the camera's forward axis.</summary>
    public Vector3 screenToWorldPoint(Vector3 point) =>
        transform.position + offsetOf(new Vector2(point.X, point.Y), point.Z);

    /// <summary>The ray through a pixel, starting on the near plane.</summary>
    public Ray screenPointToRay(Vector2 pixel)
    {
        Vector3 near = offsetOf(pixel, nearPlane);
        return new Ray(transform.position + near, Vector3.Normalize(offsetOf(pixel, nearPlane + 1) - near));
    }

    protected override void onEnable() => enabledCameras.Add(this);

    protected override void onDisable() => enabledCameras.Remove(this);

    internal bool isWithinCullDistance(in Bounds box, int layer)
    {
        float limit = layer < layerCullDistances.Length ? layerCullDistances[layer] : 0;
        return limit <= 0 || box.distanceSquared(transform.position) <= limit * limit;
    }

    /// <summary>Half the width and height of the view at a depth, in world units.</summary>
    internal Vector2 halfSizeAt(float distance) =>
        new Vector2(aspect, 1) * (orthographic ? orthographicSize : distance * Lens.halfHeightAtUnitDepth(fieldOfView));

    private Vector3 offsetOf(Vector2 pixel, float distance)
    {
        Vector2 centred = pixel / pixelSize * 2 - Vector2.One;
        return Vector3.Transform(new Vector3(centred * halfSizeAt(distance), distance), transform.rotation);
    }
}
