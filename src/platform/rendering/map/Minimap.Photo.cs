namespace Ostral.Platform;

// The photo covers only the neighbourhood and is taken again as the target walks on: a picture of a whole scene
// would be blurred, and would miss the scenery that is not streamed in.
public sealed partial class Minimap
{
    /// <summary>The layers that the photo shows: ground, water and buildings, but nothing that moves.</summary>
    public int photoMask = 1;

    private const string PHOTO_NAME = "photo";
    private const int PHOTO_PIXELS = 512;

    /// <summary>How far the photo reaches, in radii of the map.</summary>
    private const float PHOTO_REACH = 2;

    /// <summary>Units of room above and below what was measured, for scenery that comes in later.</summary>
    private const float HEADROOM = 50;

    /// <summary>Keeps the map readable at night and underground.</summary>
    private static readonly Color photoLight = new(0.62f, 0.62f, 0.62f, 1);

    private readonly RenderTexture film = new(PHOTO_PIXELS, PHOTO_PIXELS);
    private Camera? photoCamera;
    private Vector2 photoCenter;
    private float photoZoom = 1;

    /// <summary>The object that holds the one named "photo". Both exist while there is a photo.</summary>
    public SceneObject? photoParent => photoCamera.orNull()?.transform.parent?.sceneObject;

    /// <summary>The box around all that a photo could show, as last measured.</summary>
    public Bounds sceneBounds { get; private set; }

    private Texture? photo => photoCamera.exists() ? film : null;

    public void measureScene()
    {
        Bounds? total = null;
        foreach (MeshRenderer scenery in SceneObject.findComponents<MeshRenderer>())
        {
            if ((photoMask & (1 << scenery.sceneObject.layer)) != 0)
                total = total?.including(scenery.bounds) ?? scenery.bounds;
        }
        sceneBounds = total ?? default;
    }

    public void discardPhoto()
    {
        photoParent?.destroy();
        photoCamera = null;
    }

    /// <summary>Photographs the target's surroundings. From then on the photo keeps up with the target.</summary>
    public void takePhoto()
    {
        if (subject is not { } followed)
            return;

        photoCenter = followed.position.xz;
        photoZoom = zoom;
        float top = Math.Max(sceneBounds.max.Y, followed.position.Y) + HEADROOM;
        float bottom = Math.Min(sceneBounds.min.Y, followed.position.Y) - HEADROOM;

        Camera camera = photoCamera = photoCamera.orNull() ?? createCamera();
        camera.transform.position = new Vector3(photoCenter.X, top, photoCenter.Y);
        camera.orthographicSize = zoom * PHOTO_REACH;
        camera.farPlane = top - bottom;

        Color ambient = Lighting.ambientLight;
        Lighting.ambientLight = photoLight;
        camera.render();
        Lighting.ambientLight = ambient;
    }

    protected override void onAfterFrame()
    {
        if (!isShown || photo is null || subject is not { } followed)
            return;

        bool reachesEdge = Vector2.Distance(followed.position.xz, photoCenter) > zoom * (PHOTO_REACH - 1);
        if (reachesEdge || zoom != photoZoom)
            takePhoto();
    }

    protected override void onDestroy()
    {
        base.onDestroy();
        discardPhoto();
        film.release();
    }

    private Vector2 photoUvOf(Vector2 point) =>
        (point - photoCenter) / (2 * photoZoom * PHOTO_REACH) + new Vector2(0.5f);

    private Camera createCamera()
    {
        var camera = new SceneObject(PHOTO_NAME).addComponent<Camera>();
        camera.enabled = false;
        camera.transform.parent = new SceneObject("MinimapPhoto").transform;
        camera.transform.eulerAngles = new Vector3(90, 0, 0);
        camera.orthographic = true;
        camera.cullingMask = photoMask;
        camera.clearMode = ClearMode.SolidColor;
        camera.backgroundColor = backgroundColor;
        camera.target = film;
        return camera;
    }
}
