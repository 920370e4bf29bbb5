namespace Ostral.Presentation;

/// <summary>
/// A cheap shadow of the player and things near it. A camera at this object draws their silhouettes into a texture,
/// and a projector darkens the ground with that.
/// </summary>
public sealed class CharacterShadow : Component
{
    /// <summary>The only layer that the shadow camera sees. Parts are moved onto it for that one drawing.</summary>
    public const int privateLayer = 31;

    private const string SHADOW_SHADER = "Hidden/ShadowMat";
    private const string PROJECTOR_SHADER = "Hidden/ShadowProjectorMultiply";
    private const int RECEIVING_LAYERS = (1 << MyGameMgr.LAYER_WORLD) | (1 << MyGameMgr.LAYER_PLAYER_MODEL);
    private const float DEFAULT_RADIUS = 3;
    private const float RADIUS_MARGIN = 2.05f;
    private const float BOUNDS_LEAD = 4;
    private const float BOUNDS_SCALE = 4;
    private const float MIN_NEAR_PLANE = 1;

    /// <summary>Ahead of the cameras that show the shadow, which would otherwise trail by a frame.</summary>
    private const float CAMERA_DEPTH = -100;

    /// <summary>How far past the target the shadow falls, in units.</summary>
    public float castingDistance = 10;

    /// <summary>The grey of the shadow, from 0 (black) to 1 (none).</summary>
    public float lightness = 0.3f;

    /// <summary>The side of the shadow texture, in pixels.</summary>
    public int textureSize = 512;

    /// <summary>Its alpha, left to right, is the shadow's strength along the throw.</summary>
    public Texture? fadeoutTexture;

    /// <summary>When set, the shadowed area is sized from the renderer on the target's own object.</summary>
    public Renderer? tRenderer;

    private readonly List<Transform> listTargets = [];
    private readonly List<Transform> listTargetsFar = [];
    private readonly List<Transform> listTargetsWorld = [];
    private readonly List<(SceneObject part, int layer)> borrowedParts = [];
    private Camera shadowCamera = null!;
    private Projector proj = null!;
    private Material shadowMaterial = null!;
    private RenderTexture? shadowmap;

    public Transform? target { get; private set; }

    public bool enablePlayerShadow { get; set; }

    /// <summary>Centres the shadow on an actor. Without one the caster rests.</summary>
    public void setTarget(GameActor? actor)
    {
        target = actor.orNull()?.transform;
        sceneObject.active = target is not null;
        aim();
    }

    public void addTarget(GameActor actor)
    {
        if (!actor.isDead)
            listTargets.Add(actor.transform);
    }

    public void addTargetFar(GameActor actor)
    {
        if (!actor.isDead)
            listTargetsFar.Add(actor.transform);
    }

    public void addTargetWorld(SceneObject obj) => listTargetsWorld.Add(obj.transform);

    /// <summary>Forgets all but the main target.</summary>
    public void clearTargets()
    {
        listTargets.Clear();
        listTargetsFar.Clear();
        listTargetsWorld.Clear();
    }

    internal void onBeforeCull()
    {
        if (!target.exists())
            return;

        if (enablePlayerShadow)
            borrowParts(target, MyGameMgr.LAYER_PLAYER_MODEL);
        borrowParts(listTargets, MyGameMgr.LAYER_NPC_MODEL);
        borrowParts(listTargetsFar, MyGameMgr.LAYER_SIMPLE_SHADOW);
        borrowParts(listTargetsWorld, MyGameMgr.LAYER_WORLD_OBJECT);
    }

    internal void onAfterRender()
    {
        foreach (var (part, layer) in borrowedParts)
            part.layer = layer;
        borrowedParts.Clear();

        if (!target.exists() || shadowmap is null)
            return;
        shadowMaterial.color = new Color(lightness, lightness, lightness, lightness);
        Graphics.blit(null, shadowmap, shadowMaterial);
    }

    protected override void onWake()
    {
        var child = new SceneObject("ChildCamProjector", transform);
        child.addComponent<CharacterShadowHelper>().caster = this;
        shadowMaterial = new Material(Shader.find(SHADOW_SHADER));

        shadowCamera = child.addComponent<Camera>(static camera =>
        {
            camera.depth = CAMERA_DEPTH;
            camera.clearMode = ClearMode.SolidColor;
            camera.backgroundColor = Color.white;
            camera.cullingMask = 1 << privateLayer;
            camera.orthographic = true;
            camera.aspect = 1;
        });

        proj = child.addComponent<Projector>();
        proj.orthographic = true;
        proj.ignoreLayers = ~RECEIVING_LAYERS;
        proj.material = new Material(Shader.find(PROJECTOR_SHADER));
        proj.material.setTexture("_FalloffTex", fadeoutTexture);
    }

    protected override void onAfterFrame()
    {
        if (shadowmap is null)
        {
            shadowCamera.target = shadowmap = new RenderTexture(textureSize, textureSize);
            proj.material?.setTexture("_ShadowTex", shadowmap);
        }
        aim();
    }

    protected override void onDestroy()
    {
        Log.info("CharacterShadow destroyed");
        shadowmap?.release();
    }

    private void aim()
    {
        if (!target.exists())
            return;

        Vector3 center = target.position;
        float radius = DEFAULT_RADIUS;
        if (tRenderer.exists() && target.getComponent<Renderer>()?.bounds is { } bounds)
        {
            center = bounds.center + target.forward * BOUNDS_LEAD;
            radius = bounds.extents.Length() * BOUNDS_SCALE;
        }
        radius *= RADIUS_MARGIN;
        float distance = Vector3.Distance(transform.position, center);

        shadowCamera.transform.lookAt(center);
        shadowCamera.orthographicSize = radius;
        shadowCamera.nearPlane = MathF.Max(distance - radius, MIN_NEAR_PLANE);
        shadowCamera.farPlane = distance + radius;

        proj.orthographicSize = radius;
        proj.nearPlane = distance;
        proj.farPlane = distance + castingDistance;
    }

    private void borrowParts(List<Transform> roots, int layer)
    {
        foreach (Transform root in roots)
        {
            if (root.exists())
                borrowParts(root, layer);
        }
    }

    private void borrowParts(Transform root, int layer)
    {
        if (root.sceneObject.layer == layer)
        {
            root.sceneObject.layer = privateLayer;
            borrowedParts.Add((root.sceneObject, layer));
        }
        foreach (Transform child in root.children)
            borrowParts(child, layer);
    }
}
