namespace Ostral.Gui;

/// <summary>
/// The root of the GUI: it owns the layer cameras and text styles, knows every element, switches screens by tag and
/// routes input. Its pass runs in real time, so menus work while the game is paused.
/// </summary>
[RunOrder(BEFORE_SCREENS)]
public sealed partial class SimpleGUI : Component
{
    public enum ScreenAspect
    {
        Aspect3x2,
        Aspect4x3,
        Aspect16x10,
        Aspect16x9,
    }

    public enum TextStyle
    {
        TextStyle1,
        TextStyle2,
        TextStyle3,
        TextStyle4,
        TextStyle5,
    }

    /// <summary>Whether the root goes with its scene; otherwise it survives scene loads.</summary>
    public bool destroyOnLoad;

    /// <summary>Half the screen's height in GUI world units.</summary>
    public const float ORTHO_SIZE = 5;
    public const string GAME_OBJECT_GUI_CAMERA = "SimpleGUICamera";

    private const int BEFORE_SCREENS = -50;
    private const float ASPECT_TOLERANCE = 0.05f;
    private const int CAMERA_BASE_DEPTH = 32;
    private const int CAMERA_DEPTH_PER_LAYER = 2;
    private const int AUTHORED_STATE_PASS = 2;
    private const int FIRST_INPUT_PASS = 4;

    private static CallbackVoid? guiInitCallback;

    private readonly Dictionary<TextStyle, SceneObject> dictTextStyle = [];
    private Camera[] uiLayerCam = [];
    private InputHandler inputHandler = null!;
    private int lastLoadingFrame = -1;

    public static SimpleGUI instance { get; private set; } = null!;

    public static ScreenAspect aspect { get; private set; }

    /// <summary>The render layer of GUI layer 0.</summary>
    public int guiBaseLayer => 28;

    public int numGuiLayers => 4;

    /// <summary>Real seconds since the previous pass; 0 while the GUI settles and just after a scene load.</summary>
    public float timeDeltaReal { get; private set; }

    /// <summary>The number of passes since this root woke.</summary>
    public int frameCount { get; private set; }

    /// <summary>Sets what is called once a root has initialised the elements of its scene.</summary>
    public static void setGuiInitCallback(CallbackVoid? callback) => guiInitCallback = callback;

    public InputHandler getInputHandler() => inputHandler;

    public void notifyEventConsumed(int fingerId) => inputHandler.consume(fingerId);

    /// <summary>The camera of a GUI layer, or of the nearest one that exists.</summary>
    public Camera getCamera(int index = 0) => uiLayerCam[Maths.clamp(index, 0, numGuiLayers - 1)];

    /// <summary>What labels of that style copy; null when its template is missing.</summary>
    public SceneObject? getTextPrefab(TextStyle style) => dictTextStyle.GetValueOrDefault(style);

    public void pauseGame() => Time.scale = 0;

    public void unpause() => Time.scale = 1;

    public void lockCursor() => Input.isCursorLocked = true;

    public void unlockCursor() => Input.isCursorLocked = false;

    protected override void onWake()
    {
        Time.scale = 1;
        aspect = classifyAspect(Camera.main?.aspect ?? (float)Screen.width / Screen.height);
        transform.position = new Vector3(0, transform.position.Y, 0);
        transform.rotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
        if (!destroyOnLoad)
            sceneObject.keepAcrossScenes();

        foreach (TextStyle style in Enum.GetValues<TextStyle>())
            loadTextStyle(style);
        uiLayerCam = [.. Enumerable.Range(guiBaseLayer, numGuiLayers).Select(createLayerCamera)];
        createInputHandler();
        instance = this;
    }

    protected override void onStart()
    {
        List<SimpleGUIElement> elements = SceneObject.findComponents<SimpleGUIElement>();
        Log.info($"SimpleGUI found: {elements.Count} elements to initialize");
        foreach (SimpleGUIElement elem in elements)
            elem.init();
        guiInitCallback?.Invoke();
    }

    protected override void onAfterFrame()
    {
        frameCount++;
        bool isSettling = frameCount < FIRST_INPUT_PASS;
        timeDeltaReal = isSettling || Time.frame <= lastLoadingFrame ? 0 : Time.realDelta;
        updateRegistry();

        if (frameCount == AUTHORED_STATE_PASS)
            applyAuthoredStates();
        if (!isSettling)
            inputHandler.onUpdate();
    }

    // The time that a load takes shows in the length of the frame after it.
    protected override void onSceneLoaded() => lastLoadingFrame = Time.frame + 1;

    protected override void onDisable() => Log.info("SimpleGUI disabled");

    protected override void onDestroy()
    {
        clearRegistry();
        unlockCursor();
    }

    private static ScreenAspect classifyAspect(float ratio)
    {
        bool isNear(float other) => MathF.Abs(ratio - other) < ASPECT_TOLERANCE;

        // 16:10 screens share the layouts made for 16:9.
        (string label, ScreenAspect found) =
            isNear(4f / 3) ? ("4x3", ScreenAspect.Aspect4x3)
            : isNear(16f / 9) ? ("16x9", ScreenAspect.Aspect16x9)
            : isNear(16f / 10) ? ("16x10", ScreenAspect.Aspect16x9)
            : ("3x2", ScreenAspect.Aspect3x2);
        Log.info($"Detected: {label} aspect ratio");
        return found;
    }

    private void loadTextStyle(TextStyle style)
    {
        string path = $"Framework/Prefabs/{style}HighRez";
        Log.info($"Loading text prefab: {path}");
        if (Resources.load<SceneObject>(path) is not { } template)
        {
            Log.warning($"Text prefab not found: {path}");
            return;
        }

        SceneObject copy = template.instantiate(transform);
        copy.getComponent<TextRenderer>()?.text = "";
        dictTextStyle[style] = copy;
    }

    private Camera createLayerCamera(int renderLayer)
    {
        Camera.main?.cullingMask &= ~(1 << renderLayer);

        var camera = new SceneObject(GAME_OBJECT_GUI_CAMERA + renderLayer, transform).addComponent<Camera>();
        camera.depth = CAMERA_BASE_DEPTH + CAMERA_DEPTH_PER_LAYER * renderLayer;
        camera.clearMode = ClearMode.DepthOnly;
        camera.cullingMask = 1 << renderLayer;
        camera.orthographic = true;
        camera.orthographicSize = ORTHO_SIZE;
        return camera;
    }

    private void createInputHandler()
    {
        InputHandler.init();
        inputHandler = new InputHandler
        {
            processMouseAndKeyHandler = processMouseAndKey,
            processControllerHandler = processController,
            processTouchSpecialHandler = processTouchButtonSpecial,
            onControllerChangeHandler = onControllerChange,
        };
        inputHandler.listTouchHandlers.Add(ProcessTouch);
    }
}
