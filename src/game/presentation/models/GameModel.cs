namespace Ostral.Presentation;

/// <summary>What is seen of a character: its body, its customisation and the items it wears.</summary>
public partial class GameModel : ActorModel, InventoryListener
{
    public const string RESOURCE_BASE = "characters/";
    public const string CUSTOMIZE_MODEL_BASE = "characters/customize/";
    public const string MATERIAL_RESOURCE_DIR = "armor/";
    public const string ANIM_IDLE = "idle";
    public const string ANIM_SHOOT = "shoot";
    public const string ANIM_GROUP_EMOTE_DEFAULT = "EmoteDefault";

    /// <summary>Its local position under its actor.</summary>
    public Vector3 modelOffset;

    /// <summary>Whether it leans with the ground, as a four-legged body does.</summary>
    public bool followTerrainSlope;

    /// <summary>Whether the footstep events of its clips are heard.</summary>
    public bool footsteps;

    /// <summary>The effect shown where a blow lands.</summary>
    public SceneObject? prefabHitEffect;

    /// <summary>The capsules that a cloak drapes over.</summary>
    public List<CapsuleCollider?> cloakColliders = [];

    /// <summary>The place of each body part in the body renderer's materials; -1 where the body has none.</summary>
    public int indexFeet = -1,
        indexLegs = -1,
        indexChest = -1,
        indexHands = -1,
        indexHead = -1;

    /// <summary>Whether each copy draws its own options and colours.</summary>
    public bool randomizeCustomization;

    /// <summary>The slots for hair, beards and the like. Saves refer to them by position.</summary>
    public List<GameModelPrefabCustomization> listPrefabCustomize = [];

    /// <summary>The body materials that can be tinted. Saves refer to them by position.</summary>
    public List<GameModelMaterialCustomization> listMatCustomize = [];

    /// <summary>The separate head, which carries the <see cref="MeshModMgr"/> and <see cref="ModelEyes"/>.</summary>
    public SceneObject? objCustomHead;

    /// <summary>The beard that goes with the separate head.</summary>
    public SceneObject? objCustomBeard;

    private readonly List<Renderer> listRenderers = [];
    private AnimatorGameModel? driver;
    private SkinnedMeshRenderer? skinnedMeshRenderer;
    private RigidBody? rootRigidBody;
    private Inventory? ownerInventory;

    /// <summary>The character it shows; for a mount, the rider while there is one.</summary>
    public GameActor? actor { get; set; }

    /// <summary>Whether this is the equipment screen's copy of the player's model.</summary>
    public bool isEquipModel { get; set; }

    public AnimatorGameModel? animatorGameModel => driver = driver.orNull() ?? getComponent<AnimatorGameModel>();

    public virtual void initGameModel(GameActor owner)
    {
        actor = owner;
        ownerInventory = owner.inventory;
        init();

        if (getSkinnedMeshRenderer() is { } body)
        {
            body.receivesShadows = true;
            listRenderers.Add(body);
        }
        initCustomization();
        initSounds();
        m_weaponInHand = !canSheathWeapons();

        // A large creature's tread listens to the actor that carries the model.
        foreach (FootstepBig tread in getComponentsInChildren<FootstepBig>())
            tread.init(owner);
    }

    public void notifyDestroy() => ownerInventory.orNull()?.removeListener(this);

    public virtual void onLanded() { }

    /// <summary>The body. A direct child goes before anything deeper, which may be a cloak or a head.</summary>
    public SkinnedMeshRenderer? getSkinnedMeshRenderer()
    {
        if (skinnedMeshRenderer.exists())
            return skinnedMeshRenderer;

        foreach (Transform child in transform.children)
        {
            if (child.getComponent<SkinnedMeshRenderer>() is { } body)
                return skinnedMeshRenderer = body;
        }
        return skinnedMeshRenderer = getComponentInChildren<SkinnedMeshRenderer>();
    }

    public RigidBody? getRootRigidbody() =>
        rootRigidBody = rootRigidBody.orNull() ?? getComponentInChildren<RigidBody>();

    public void setKinematic(bool isKinematic)
    {
        foreach (RigidBody body in getComponentsInChildren<RigidBody>())
            body.isKinematic = isKinematic;
    }

    public void setShader(Shader? shader) => forEachMaterial(material => material.shader = shader);

    public void setShaderLOD(int level) => forEachMaterial(material => material.shader?.maximumLevel = level);

    public void setShaderFloat(string property, float value) =>
        forEachMaterial(material => material.setFloat(property, value));

    public void setShaderColor(string property, Color color) =>
        forEachMaterial(material => material.setColor(property, color));

    protected override void onEachFrame() => tiltToTerrain();

    protected override void onDestroy() => notifyDestroy();

    private void forEachMaterial(Action<Material> change)
    {
        foreach (Material material in listRenderers.SelectMany(renderer => renderer.ownMaterials).OfType<Material>())
            change(material);
    }
}
