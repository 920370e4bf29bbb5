namespace Ostral.Presentation;

/// <summary>The hidden camera that takes the player's portrait and the screenshots of saves.</summary>
public sealed class CaptureRenderTex : Component
{
    private const int DEFAULT_SIZE = 256;

    /// <summary>The frame and backdrop, shown only for a portrait.</summary>
    public SceneObject? objFrameRoot;

    /// <summary>Receives each picture, and so sets its size.</summary>
    public Texture texCapture = new(DEFAULT_SIZE, DEFAULT_SIZE);

    /// <summary>The layers seen in a portrait.</summary>
    public int layerMaskPortrait;

    /// <summary>The layers seen in a screenshot.</summary>
    public int layerMaskScreenshot;

    private Camera camera = null!;
    private (float fov, float near, float far) portraitLens;
    private (ClearMode mode, Color colour) portraitBackdrop;

    public static CaptureRenderTex instance { get; private set; } = null!;

    /// <summary>
    /// The view from <paramref name="t"/> as a PNG file: a portrait with the frame, else through the main camera's lens.
    /// </summary>
    public byte[] capture(Transform t, bool enableCaptureLight, bool enableFrame)
    {
        camera.cullingMask = enableFrame ? layerMaskPortrait : layerMaskScreenshot;
        Camera main = CameraMgr.instance.camMain;
        (camera.fieldOfView, camera.nearPlane, camera.farPlane) = enableFrame ? portraitLens : lensOf(main);

        // A screenshot shows the sky behind the view, as the main camera does; a portrait keeps its own backdrop.
        (camera.clearMode, camera.backgroundColor) = enableFrame ? portraitBackdrop : backdropOf(main);
        if (!enableFrame)
            main.getComponent<CameraSky>()?.drawFor(camera);

        // It takes the pose but never hangs from t, which may be destroyed long before the next capture.
        transform.position = t.position;
        transform.rotation = t.rotation;

        setStage(enableCaptureLight, enableFrame);
        byte[] png = camera.renderPng(texCapture);
        setStage(isLit: false, isFramed: false);
        return png;
    }

    protected override void onWake()
    {
        sceneObject.keepAcrossScenes();
        instance = this;
        camera = sceneObject.getOrAddComponent<Camera>();
        camera.enabled = false;
        portraitLens = lensOf(camera);
        portraitBackdrop = backdropOf(camera);
        setStage(isLit: false, isFramed: false);
    }

    private static (float fov, float near, float far) lensOf(Camera view) =>
        (view.fieldOfView, view.nearPlane, view.farPlane);

    private static (ClearMode mode, Color colour) backdropOf(Camera view) => (view.clearMode, view.backgroundColor);

    private void setStage(bool isLit, bool isFramed)
    {
        getComponent<Light>()?.enabled = isLit;
        objFrameRoot.orNull()?.active = isFramed;
    }
}
