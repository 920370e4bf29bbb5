namespace Ostral.Platform;

/// <summary>Draws the frame, and lets code draw outside the scene graph.</summary>
public static class Graphics
{
    private const string COPY_SHADER = "copy";

    private static readonly ViewPainter painter = new();
    private static readonly List<Camera> cameras = [];
    private static readonly Mesh screenQuad = Shapes.quad();

    // Just short of the far plane, so that a pass can tell by its depth test where something was drawn.
    private static readonly Matrix4x4 screenQuadMatrix =
        Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(0, 0, 0.9999f);

    private static readonly RenderTexture?[] effectBuffers = new RenderTexture?[2];
    private static Material? copyMaterial;
    private static bool isPreparingCopies;

    /// <summary>Set when a place has loaded behind the loading screen, until the first frame drawn after it.</summary>
    private static bool isPlaceNew;

    private static readonly List<SceneObject> standbys = [];

    /// <summary>Raised after all cameras have drawn; handlers draw on the screen with <see cref="drawNow"/>.</summary>
    public static event Action? overlays;

    /// <summary>Set by the host. Without one nothing is drawn, but listeners, effects and overlays still run.</summary>
    public static GraphicsDevice? device { get; set; }

    internal static CullingTree culling { get; } = new();

    /// <summary>Counts the frames drawn.</summary>
    internal static int frameNumber { get; private set; }

    internal static List<(DrawItem item, Camera? onlyFor)> oneFrameDraws { get; private set; } = [];

    // The one-frame draws of the last frame drawn, for a picture taken before the next one is.
    private static List<(DrawItem item, Camera? onlyFor)> shownDraws = [];

    /// <summary>Draws a mesh in this frame only, for one camera or (null) for all that see the layer.</summary>
    public static void drawMesh(Mesh? mesh, Matrix4x4 matrix, Material? material, int layer = 0, Camera? camera = null)
    {
        if (mesh is null || material is null)
            return;
        var item = new DrawItem
        {
            mesh = mesh,
            material = material,
            matrix = matrix,
            bounds = mesh.bounds.transformed(matrix),
            layer = layer,
            mirrored = matrix.GetDeterminant() < 0,
            shadowed = true,
        };
        oneFrameDraws.Add((item, camera));
    }

    /// <summary>For <see cref="overlays"/>: draws a mesh whose x and y are screen pixels from the lower left.</summary>
    public static void drawNow(Mesh mesh, Material? material)
    {
        if (material?.shader is not { } shader)
            return;
        Matrix4x4 pixelsToClip =
            Matrix4x4.CreateScale(2f / Screen.width, 2f / Screen.height, 0) * Matrix4x4.CreateTranslation(-1, -1, -1);
        device?.setTarget(null, null, clearDepth: false);
        for (int pass = 0; pass < shader.passes.Count; pass++)
            drawFlat(mesh, material, pass, pixelsToClip);
    }

    /// <summary>
    /// Covers <paramref name="destination"/> (null is the screen) with one pass of a material, whose "_MainTex" becomes
    /// <paramref name="source"/> if there is one. Without a material it copies.
    /// </summary>
    public static void blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = 0)
    {
        if (device is null)
            return;
        material ??= copyMaterial ??= new Material(Shader.find(COPY_SHADER));
        if (source is not null)
            material.mainTexture = source;
        if (isPreparingCopies)
        {
            drawFlat(screenQuad, material, pass, screenQuadMatrix, preparingFor: destination);
            return;
        }
        device.setTarget(destination, null, clearDepth: false);
        drawFlat(screenQuad, material, pass, screenQuadMatrix);
    }

    internal static void start()
    {
        Scenes.replacing += Lighting.reset;
        Scenes.replacing += () => shownDraws.Clear();
        Resources.unloaded += () => device?.releaseUnused();
    }

    /// <summary>
    /// Has the device told, at the next frame drawn, of everything the new place holds as each view would draw it, in
    /// every light, and not only of what is in sight: what a player meets further on then needs nothing compiled.
    /// </summary>
    internal static void prepareNewPlace() => isPlaceNew = true;

    /// <summary>
    /// Has the device got ready, with every new place, for what is under the object as the place's own views would draw
    /// it, even while it is switched off or shows no text: the marks that the game puts over the world from time to
    /// time, which would otherwise be compiled for at their first showing, in the middle of play.
    /// </summary>
    public static void prepareWithEachPlace(SceneObject obj)
    {
        if (!standbys.Contains(obj))
            standbys.Add(obj);
    }

    /// <summary>What <see cref="prepareWithEachPlace"/> was given and still exists.</summary>
    internal static List<SceneObject> livingStandbys
    {
        get
        {
            standbys.RemoveAll(obj => !obj.exists());
            return standbys;
        }
    }

    /// <summary>
    /// How much of what the device gets ready while the game stands still it has done, from 0 to 1. A place that has
    /// just loaded counts as nothing ready until the frame that tells the device of it has been drawn.
    /// </summary>
    public static float preparedShare =>
        device is null ? 1
        : isPlaceNew && device.preparesFully ? 0
        : device.preparedShare;

    /// <summary>The frame's drawing step.</summary>
    internal static void drawFrame()
    {
        frameNumber++;
        drawScreen();
        (oneFrameDraws, shownDraws) = (shownDraws, oneFrameDraws);
        oneFrameDraws.Clear();
    }

    /// <summary>
    /// Draws the screen now. Code that runs between frames may not yet have made this frame's one-frame draws (a sky,
    /// say), so the last frame's stand in for those of the same mesh and material that have not been made again.
    /// </summary>
    internal static void redrawScreen()
    {
        List<(DrawItem item, Camera? onlyFor)> thisFrame = oneFrameDraws;
        oneFrameDraws =
        [
            .. shownDraws.Where(shown => !thisFrame.Exists(draw => isRedrawOf(draw, shown))),
            .. thisFrame,
        ];
        try
        {
            drawScreen();
        }
        finally
        {
            oneFrameDraws = thisFrame;
        }
    }

    private static bool isRedrawOf((DrawItem item, Camera? onlyFor) draw, (DrawItem item, Camera? onlyFor) shown) =>
        draw.item.mesh == shown.item.mesh && draw.item.material == shown.item.material && draw.onlyFor == shown.onlyFor;

    internal static void drawScreen()
    {
        sortCameras();
        if (device is not null)
            painter.beginFrame(device);
        if (!firstOnScreenClears())
            device?.setTarget(null, Color.black, clearDepth: true);
        int covering = device is { preparesFully: true } ? cameras.FindLastIndex(coversScreen) : -1;
        bool preparesPlace = isPlaceNew && device is { preparesFully: true };
        if (device is not null)
            isPlaceNew = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].isLive)
                drawCamera(cameras[i], isHidden: i < covering && cameras[i].target is null, preparesPlace);
        }
        overlays?.Invoke();
        SystemPanel.drawCurrent();
    }

    /// <summary>
    /// Draws what the camera sees. When a later camera hides its picture, the device is only told what would have been
    /// drawn, so that it is ready for it when it shows, and the camera's effects wait until then.
    /// </summary>
    /// <param name="preparesPlace">Also tells the device of all that the camera could see of the place, wherever it is.</param>
    internal static void drawCamera(Camera camera, bool isHidden = false, bool preparesPlace = false)
    {
        notifyListeners(camera, static (listener, camera) => listener.onBeforeCull(camera));

        using var effects = ScratchList<ScreenEffect>.rent();
        collect(camera, effects.items);
        RenderTexture? picture = effects.items.Count > 0 ? effectBuffer(0, camera) : camera.target;
        if (camera is { target: { } target, clearsColor: true })
            target.background = camera.backgroundColor;
        if (device is { preparesFully: true } && !isHidden && effects.items.Count > 0)
            prepareEffects(camera, effects.items, picture!);
        if (device is not null)
            painter.paint(device, camera, picture, isHidden);
        if (device is not null && preparesPlace && !camera.orthographic)
            painter.prepareWhole(device, camera, picture);

        // A hidden picture is not there to work on, and what the effects would make of it would be painted over.
        if (!isHidden)
            applyEffects(camera, effects.items, picture);

        notifyListeners(camera, static (listener, camera) => listener.onAfterRender(camera));
    }

    private static void applyEffects(Camera camera, List<ScreenEffect> effects, RenderTexture? picture)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            RenderTexture? next = i + 1 < effects.Count ? effectBuffer((i + 1) % 2, camera) : camera.target;
            bool applied = guard(
                effects[i],
                (picture!, next),
                static (effect, step) => effect.applyEffect(step.Item1, step.next)
            );

            // A failed effect passes the picture on untouched, so that this frame's world still reaches the screen.
            if (!applied)
                blit(picture, next);
            picture = next;
        }
    }

    /// <summary>
    /// Runs the effects with their copies only told to the device, so that it gets ready for them together with the
    /// view, before any of the frame's drawing.
    /// </summary>
    private static void prepareEffects(Camera camera, List<ScreenEffect> effects, RenderTexture picture)
    {
        isPreparingCopies = true;
        try
        {
            applyEffects(camera, effects, picture);
        }
        finally
        {
            isPreparingCopies = false;
        }
    }

    private static void notifyListeners(Camera camera, Action<CameraListener, Camera> tell)
    {
        using var listeners = ScratchList<CameraListener>.rent();
        collect(camera, listeners.items);
        foreach (CameraListener listener in listeners.items)
            guard(listener, camera, tell);
    }

    private static void collect<T>(Camera camera, List<T> found)
    {
        foreach (Component component in camera.sceneObject.components)
        {
            if (component is T wanted && component.isLive)
                found.Add(wanted);
        }
    }

    /// <summary>
    /// Calls a component as its hooks are called: a failure is logged once, and the frame goes on. Says whether it succeeded.
    /// </summary>
    private static bool guard<T, TArgument>(T component, TArgument argument, Action<T, TArgument> call)
    {
        try
        {
            call(component, argument);
            return true;
        }
        catch (Exception error) when (component is Component failed)
        {
            failed.reportFailure(Hook.Render, error);
            return false;
        }
    }

    // An insertion sort, since cameras of equal depth must keep their order.
    private static void sortCameras()
    {
        cameras.Clear();
        foreach (Camera camera in Camera.enabledCameras)
        {
            int position = cameras.Count;
            while (position > 0 && cameras[position - 1].depth > camera.depth)
                position--;
            cameras.Insert(position, camera);
        }
    }

    /// <summary>Whether the camera paints over the whole screen, hiding every camera drawn before it there.</summary>
    private static bool coversScreen(Camera camera)
    {
        if (camera is not { isLive: true, target: null, clearsColor: true })
            return false;
        using var effects = ScratchList<ScreenEffect>.rent();
        collect(camera, effects.items);
        return effects.items.Count == 0;
    }

    private static bool firstOnScreenClears()
    {
        foreach (Camera camera in cameras)
        {
            if (camera.target is null)
                return camera.clearsColor;
        }
        return false;
    }

    private static RenderTexture effectBuffer(int index, Camera camera)
    {
        ref RenderTexture? buffer = ref effectBuffers[index];
        if (buffer is null || buffer.width != camera.pixelWidth || buffer.height != camera.pixelHeight)
        {
            buffer?.release();
            buffer = new RenderTexture(camera.pixelWidth, camera.pixelHeight);
        }
        return buffer;
    }

    /// <param name="preparingFor">Set to tell the device of the drawing into that target, not to make it.</param>
    private static void drawFlat(
        Mesh mesh,
        Material material,
        int pass,
        Matrix4x4 toClip,
        RenderTexture? preparingFor = null
    )
    {
        if (device is null || material.shader is null || (uint)pass >= material.shader.passes.Count)
            return;
        ViewConstants view = ViewConstants.flat(toClip);
        Matrix4x4 identity = Matrix4x4.Identity;
        var call = new DrawCall
        {
            mesh = mesh,
            material = material,
            pass = pass,
            transforms = new ReadOnlySpan<Matrix4x4>(ref identity),
            view = ViewConstants.asVectors(ref view),
        };
        for (; call.subMesh < mesh.subMeshCount; call.subMesh++)
        {
            if (isPreparingCopies)
                device.prepare(preparingFor, call);
            else
                device.draw(call);
        }
    }
}
