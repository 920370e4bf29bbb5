namespace Ostral.World;

/// <summary>
/// A region of scenery, given by the collider's bounds, that is loaded, shown, hidden and dropped by distance. Content
/// that is already in the scene is only shown and hidden.
/// </summary>
public sealed class NodeStream : Component
{
    public enum NodeState
    {
        UNKNOWN = 0,
        ERROR = 1,
        UNLOADED = 2,
        LOADING = 3,
        LOADED = 4,
        ACTIVATING = 5,
        ACTIVE = 6,
        INACTIVE = 7,
        UNLOADING = 8,
    }

    private const float MIN_CHECK_SECONDS = 2;
    private const float SECONDS_BETWEEN_LOADS = 1;
    private const float SECONDS_PER_OBJECT = 0.2f;

    private static readonly float loadDistanceFactor = 1.2f;
    private static float timeNextStreamLoad;

    /// <summary>Whose distance counts; the player if not set.</summary>
    public Transform? tNodeWake;

    /// <summary>The content shows within this many units of the region, and is loaded a fifth farther out.</summary>
    public float distActivate = 100;

    /// <summary>The content's scene and its root object are called this + "Root_" + the node's name.</summary>
    public string nodeStreamPrefix = "NodeStream";

    /// <summary>The content's root; looked up by name if not set.</summary>
    public SceneObject? objStreamRoot;

    private readonly List<Transform> listNodeTransforms = [];
    private float myInterval;
    private Bounds boundsLoad;
    private Bounds boundsActivate;

    public NodeState nodeState { get; private set; }

    /// <summary>Whether the content comes from a scene of its own, and so may be dropped again.</summary>
    public bool isStreamed { get; private set; }

    private float distLoad => loadDistanceFactor * distActivate;

    public string getNodeStreamRootName() => $"{nodeStreamPrefix}Root_{sceneObject.name}";

    /// <summary>For authoring: makes the empty root that the content goes under.</summary>
    public void createNodeStreamRoot()
    {
        objStreamRoot = new SceneObject(getNodeStreamRootName(), transform);
        objStreamRoot.transform.setLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    protected override void onWake()
    {
        // The random part spreads the checks of many nodes over different frames.
        if (GameMgr.instance.exists())
            myInterval = MIN_CHECK_SECONDS + Rng.value;
    }

    protected override void onStart()
    {
        if (!GameMgr.instance.exists())
            return;

        if (getComponent<Collider>() is not { } region)
        {
            fail("has no collider");
            return;
        }

        tNodeWake = tNodeWake.orNull() ?? PlayerPresence.actor?.transform;
        initNode(region.bounds);
        startTask(updateState());
    }

    /// <summary>With <c>--dev</c>, the box within which the content shows.</summary>
    protected override void onDebugGui()
    {
        if (nodeState != NodeState.UNKNOWN)
            WireShapes.cube(boundsActivate, Color.cyan);
    }

    private static float getSizeForDim(float size, float distance) => (size * 0.5f + distance) * 2;

    private static Bounds grow(Bounds box, float margin) =>
        box with
        {
            size = new Vector3(
                getSizeForDim(box.size.X, margin),
                getSizeForDim(box.size.Y, margin),
                getSizeForDim(box.size.Z, margin)
            ),
        };

    private void initNode(Bounds region)
    {
        updateNodeBounds(region);
        isStreamed = getNodeStreamRoot() is null;
        if (isStreamed)
            nodeState = NodeState.UNLOADED;
        else
            showAll();
    }

    private void updateNodeBounds(Bounds region)
    {
        boundsLoad = grow(region, distLoad);
        boundsActivate = grow(region, distActivate);
    }

    private SceneObject? getNodeStreamRoot()
    {
        objStreamRoot = objStreamRoot.orNull() ?? SceneObject.find(getNodeStreamRootName());
        if (objStreamRoot is null)
            Log.info($"streaming node, could not find node stream root: {getNodeStreamRootName()}");
        return objStreamRoot;
    }

    private void fail(string reason)
    {
        Log.warning($"streaming node {sceneObject.path} {reason}");
        nodeState = NodeState.ERROR;
    }

    private IEnumerator<Wait> updateState()
    {
        while (nodeState != NodeState.ERROR)
        {
            if (!tNodeWake.exists())
                fail("has no wake point");
            else if (nodeState == NodeState.UNLOADED && boundsLoad.contains(tNodeWake.position))
                yield return startTask(doLoad());
            else
                checkLoadedContent(tNodeWake.position);

            yield return Wait.seconds(myInterval);
        }
    }

    private void checkLoadedContent(Vector3 wakePoint)
    {
        bool isNear = boundsActivate.contains(wakePoint);
        switch (nodeState)
        {
            case NodeState.LOADED or NodeState.INACTIVE when isNear:
                activateNode(wakePoint);
                break;
            case NodeState.LOADED or NodeState.ACTIVE when !isNear:
                deactivateNode();
                break;
            case NodeState.INACTIVE when isStreamed && !boundsLoad.contains(wakePoint):
                startTask(doUnload());
                break;
        }
    }

    private IEnumerator<Wait> doLoad()
    {
        nodeState = NodeState.LOADING;
        while (Time.now < timeNextStreamLoad)
            yield return Wait.frame;
        timeNextStreamLoad = Time.now + SECONDS_BETWEEN_LOADS;

        string sceneName = getNodeStreamRootName();
        Log.info($"Loading nodestream: {sceneName}");
        if (!Scenes.exists(sceneName))
        {
            fail($"has no scene {sceneName}");
            yield break;
        }
        yield return App.isDev ? Scenes.add(sceneName) : Scenes.addAsync(sceneName);

        if (getNodeStreamRoot() is not { } root)
        {
            nodeState = NodeState.ERROR;
            yield break;
        }
        nodeState = NodeState.LOADED;
        root.transform.parent = transform;
        root.transform.localPosition = Vector3.Zero;
        root.collectComponentsInChildren(listNodeTransforms);
    }

    private void activateNode(Vector3 wakePoint)
    {
        if (listNodeTransforms.Count == 0)
            objStreamRoot.orNull()?.collectComponentsInChildren(listNodeTransforms);
        nodeState = NodeState.ACTIVATING;
        startTask(doActivateNoFade(wakePoint));
    }

    private IEnumerator<Wait> doActivateNoFade(Vector3 wakePoint)
    {
        if (listNodeTransforms.RemoveAll(static each => !each.exists()) is > 0 and var gone)
            Log.warning($"streaming node {sceneObject.path} skips what was destroyed under its root: {gone} objects");
        listNodeTransforms.Sort(new NodeStreamSorter(wakePoint));
        yield return Wait.frame;

        foreach (Transform each in listNodeTransforms)
        {
            // What keeps its layer has nothing to show, and takes no turn.
            if (!each.exists() || isCameraOnly(each.sceneObject))
                continue;
            each.sceneObject.layer = MyGameMgr.LAYER_WORLD;
            yield return Wait.seconds(SECONDS_PER_OBJECT);
        }

        // Catches whatever was inactive or not there yet when the list was made.
        yield return Wait.seconds(SECONDS_PER_OBJECT);
        swapLayers(objStreamRoot, MyGameMgr.LAYER_WORLD);
        yield return Wait.frame;
        nodeState = NodeState.ACTIVE;
    }

    private void showAll()
    {
        swapLayers(objStreamRoot, MyGameMgr.LAYER_WORLD);
        nodeState = NodeState.ACTIVE;
    }

    private void deactivateNode()
    {
        swapLayers(objStreamRoot, MyGameMgr.LAYER_HIDDEN);
        nodeState = NodeState.INACTIVE;
    }

    /// <summary>
    /// Shows or hides the object and everything under it. The shapes that only the camera meets keep their layer:
    /// on the world's, a tree's crown would stop walkers, and what looks for the ground would find it in the leaves.
    /// </summary>
    private static void swapLayers(SceneObject? root, int layer)
    {
        if (!root.exists())
            return;
        swapLayer(root, layer);
        foreach (Transform child in root.transform.children)
            swapLayers(child.sceneObject, layer);
    }

    private static void swapLayer(SceneObject each, int layer)
    {
        if (!isCameraOnly(each))
            each.layer = layer;
    }

    private static bool isCameraOnly(SceneObject each) => each.layer == MyGameMgr.LAYER_CAMERA_OBSTACLE;

    private IEnumerator<Wait> doUnload()
    {
        nodeState = NodeState.UNLOADING;
        if (objStreamRoot.exists())
        {
            objStreamRoot.destroy();
            yield return Wait.frame;
        }
        yield return Wait.frame;

        objStreamRoot = null;
        listNodeTransforms.Clear();
        nodeState = NodeState.UNLOADED;
    }
}
