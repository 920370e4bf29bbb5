using FactionId = Ostral.Actors.FactionMgr.FactionId;

namespace Ostral.Actors;

/// <summary>
/// A living character: what <see cref="GameActorPlayer"/> and <see cref="GameActorNpc"/> share. Those two decide when
/// it is set up, updated, saved and restored.
/// </summary>
public abstract partial class GameActor : Actor, InventoryListener
{
    /// <summary>Id of the character's class.</summary>
    public string? classId;

    /// <summary>The model given at set-up: a template under "characters/".</summary>
    public string? defaultModelId;

    /// <summary>From 1 to <see cref="MAX_LEVEL"/>. A non-player character's definition overrides it.</summary>
    public int level = 1;

    /// <summary>Decides who is an enemy.</summary>
    public FactionId primaryFaction;

    /// <summary>Vertical acceleration in units per second squared; 0 for a flyer.</summary>
    public float gravity = -9.8f;

    /// <summary>How much of a push's power is lost per second.</summary>
    public float friction = 20;

    /// <summary>Cosine of half the view cone's angle.</summary>
    public float minDotView = DEFAULT_MIN_DOT_VIEW;

    private readonly List<ActorListener> listeners = [];

    /// <summary>The talent groups that the character can learn from.</summary>
    public List<string> listTalentGroupIds { get; } = [];

    public AttributeMgr attMgr => field ??= sceneObject.addComponent<AttributeMgr>();

    public Inventory inventory => field ??= sceneObject.addComponent<Inventory>();

    public GameEffectMgr gameEffectMgr => field ??= sceneObject.addComponent<GameEffectMgr>();

    public TalentMgr talentMgr => field ??= sceneObject.getOrAddComponent<TalentMgr>();

    /// <summary>Null for the player.</summary>
    public ActorStateMgr? stateMgr { get; protected set; }

    /// <summary>Null until the actor is set up.</summary>
    public GameModel? gameModel
    {
        get => field.orNull();
        private set;
    }

    /// <summary>Writing it replaces the visible model; an id without a template keeps the old one.</summary>
    public string? modelId
    {
        get => gameModel?.sceneObject.name;
        set
        {
            if (value is not null && value != modelId)
                replaceModel(value);
        }
    }

    public bool isMale => modelId?.Contains("Female", StringComparison.Ordinal) != true;

    public bool isTroll => modelId?.Contains("troll", StringComparison.Ordinal) == true;

    protected IReadOnlyList<ActorListener> actorListeners => listeners;

    protected Animator? animator => gameModel?.animator.orNull();

    protected AnimatorGameModel? animatorGameModel => gameModel?.animatorGameModel.orNull();

    private Vector3 bodyCenter => transform.position + controller.center;

    /// <summary>Adds the actors whose own colliders touch the sphere, in the order that physics finds them.</summary>
    public static void collectActorsInSphere(Vector3 center, float radius, List<GameActor> found)
    {
        using var colliders = ScratchList<Collider>.rent();
        Physics.overlapSphere(center, radius, colliders.items, MyGameMgr.layerMaskActor);
        foreach (var collider in colliders.items)
        {
            if (collider.getComponent<GameActor>() is { } actor)
                found.Add(actor);
        }
    }

    public bool isPlayer() => PlayerInterface.instance.orNull()?.currentActor == this;

    public GameActorNpc? asNpc() => this as GameActorNpc;

    public GameActorPlayer? asPlayer() => this as GameActorPlayer;

    public ActorStateMgr? getStateMgr() => stateMgr;

    public void addListener(ActorListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    /// <summary>Shows a centre-screen message if this actor is the player.</summary>
    public void onGameMessage(string text)
    {
        if (isPlayer())
            MyGameMgr.getInstance().showMessage(text);
    }

    public bool isInView(GameActor actor) => isPositionInView(actor.transform.position, minDotView);

    public bool isInViewWithRaycast(GameActor actor, float maxDistance) =>
        isInViewWithRaycast(actor.transform.position, maxDistance);

    /// <summary>In the view cone, near enough, and not hidden by the world one unit above the ground.</summary>
    public bool isInViewWithRaycast(Vector3 position, float maxDistance) =>
        isPositionInView(position, minDotView)
        && offsetTo(position).Length() <= maxDistance
        && !Physics.castLine(transform.position + Vector3.up, position + Vector3.up, out _, MyGameMgr.layerMaskWorld);

    /// <summary>The gap between the two capsules; negative when they overlap.</summary>
    public float getDistance(GameActor actor) =>
        offsetTo(actor.transform.position).Length() - controller.radius - actor.controller.radius;

    /// <summary>Empties the hand when there is no weapon, and fills it when the model has no sheath.</summary>
    public void updateModelFromInventory()
    {
        if (gameModel is not { } model)
            return;

        if (primaryDef is null)
            model.weaponInHand = false;
        else if (!model.mountPrimarySheathed.exists())
            model.weaponInHand = true;
    }

    public virtual void onPrefabAttached(PrefabDef prefabDef) { }

    public virtual void onPrefabDetached(PrefabDef prefabDef) { }

    private void replaceModel(string id)
    {
        var template = Resources.load<SceneObject>(GameModel.RESOURCE_BASE + id);
        if (template?.getComponent<GameModel>() is null)
        {
            Log.warning($"Model not found: {id}");
            return;
        }

        removeModel();
        var model = template.instantiate(transform).getComponent<GameModel>()!;
        gameModel = model;
        model.transform.setLocalPose(model.modelOffset, Quaternion.Identity);
        model.initGameModel(this);
        model.sceneObject.name = id;
        model.attachEquippedItems();
        inventory.addListener(model);
        GameUtil.setLayerRecursively(
            model.sceneObject,
            isPlayer() ? MyGameMgr.LAYER_PLAYER_MODEL : MyGameMgr.LAYER_NPC_MODEL
        );
        updateModelFromInventory();
    }

    private void removeModel()
    {
        if (gameModel is not { } model)
            return;

        model.removeModelCustomizations();
        model.detachEquippedItems();
        model.notifyDestroy();
        model.sceneObject.destroy();
        gameModel = null;
    }
}
