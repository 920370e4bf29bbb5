/*
 * Counts the hits on an object and, when none are left to make, hides it and tells its listeners.
 * onHit and forceDestroy both end in notifyDestroyed, which sets isBroken. A save holds that flag
 * and the pose. Loading has two paths: onWake restores a broken target, and onGameInit then skips
 * it; a standing one gets its pose back in onGameInit.
 */
namespace Ostral.World;

/// <summary>A saved thing that can be hit and broken, such as a cracked wall or a barrier of ice.</summary>
public sealed class WorldTarget : GameBehaviourPersistent
{
    /// <summary>Stands again on a later visit to the scene.</summary>
    public bool resetOnSceneChange = true;

    /// <summary>Returns to its saved pose after loading.</summary>
    public bool restorePositionAndRotation = true;

    /// <summary>The kinds of damage that count; empty for all.</summary>
    public List<GameEventMgr.DamageType> damageTypesRequired = [];

    /// <summary>The template of the effect shown at each counted hit.</summary>
    public SceneObject? prefabEffectHit;

    /// <summary>The hits still needed; with 0 or less nothing destroys it, not even a cut-scene.</summary>
    public int hitsToDestroy = -1;

    /// <summary>The template of the effect shown when it breaks; only with one are nearby bodies woken.</summary>
    public SceneObject? prefabEffectDestroy;

    public const string PROP_DESTROYED = "Destroy";
    public const string PROP_POS = "Pos";
    public const string PROP_ANGLES = "Angles";

    private const float EFFECT_EMIT_SECONDS = 0.3f;
    private const float EFFECT_SECONDS = 2;
    private const float WAKE_RADIUS = 3;

    private readonly List<WorldTargetHitInfo> listHits = [];
    private readonly List<WorldTargetListener> listeners = [];
    private bool isBroken;

    public void addListener(WorldTargetListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public bool canDestroy() => hitsToDestroy > 0;

    public bool hasBeenDestroyed() => isBroken;

    /// <summary>
    /// Zero stands for no recorded hit, as after reset or a forceDestroy without hits, so check
    /// getHitCount first.
    /// </summary>
    public Vector3 getLastHitPos() => listHits.Count > 0 ? listHits[^1].pos : Vector3.Zero;

    public int getHitCount() => listHits.Count;

    public IReadOnlyList<WorldTargetHitInfo> getHits() => listHits;

    /// <summary>
    /// Forgets the recorded hits only; hitsToDestroy is not raised again.
    /// </summary>
    public void reset() => listHits.Clear();

    public void onHit(Vector3 pos, GameEventMgr.DamageType damageType)
    {
        if (damageTypesRequired.Count > 0 && !damageTypesRequired.Contains(damageType))
            return;

        listHits.Add(new WorldTargetHitInfo(pos, damageType));
        // Listeners hear of the hit once it is recorded but before hitsToDestroy falls, so the
        // last hit still shows 1 here.
        tellListeners(static listener => listener.onWorldTargetHit());
        if (prefabEffectHit.exists())
            showEffect(prefabEffectHit, this.colliderCenter());
        // From 2, the first hit leaves 1 and the second reaches 0 and breaks it. At 0 or -1
        // canDestroy stops the countdown, so it cannot break twice.
        if (canDestroy() && --hitsToDestroy == 0)
            notifyDestroyed(pos, GameEventMgr.DamageType.Default);
    }

    public void forceDestroy(Vector3 pos, GameEventMgr.DamageType damageType)
    {
        if (!canDestroy())
            return;

        // Makes canDestroy false, so a later hit or call cannot break it again.
        hitsToDestroy = 0;
        notifyDestroyed(pos, damageType);
    }

    /// <summary>
    /// Does not ask canDestroy itself: the callers here do so first.
    /// </summary>
    public void notifyDestroyed(Vector3 pos, GameEventMgr.DamageType damageType)
    {
        isBroken = true;
        sceneObject.active = false;
        if (prefabEffectDestroy.exists())
        {
            showEffect(prefabEffectDestroy, pos);
            wakeBodiesAround(pos);
        }
        tellListeners(static listener => listener.onWorldTargetDestroy());
    }

    public override void onGameInit(InitLevel level)
    {
        // A broken target was already restored in onWake, its listeners included.
        if (level != InitLevel.THREE || isBroken || !hasDataTable())
            return;

        DataTable table = getDataTable();
        if (restorePositionAndRotation && table.hasKey(PROP_POS))
        {
            transform.position = table.getVector3(PROP_POS);
            transform.eulerAngles = table.getVector3(PROP_ANGLES);
        }
        tellListeners(static listener => listener.onWorldTargetRestore());
    }

    public override void onGameSave()
    {
        if (!hasDataTable())
            return;

        DataTable table = getDataTable();
        table.clear();
        table.setBool(PROP_DESTROYED, isBroken);
        table.setVector3(PROP_POS, transform.position);
        table.setVector3(PROP_ANGLES, transform.eulerAngles);
    }

    public override void onSceneChange()
    {
        // The broken flag and the pose share this table, so the setting covers both.
        if (resetOnSceneChange)
            getDataTable().persistent = false;
    }

    protected override void onWake()
    {
        GameMgr.registerGameBehaviour(this);
        bool isPlaying = MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY;
        // Tests the authored hit count, so a target that cannot be destroyed is not restored as
        // broken.
        if (isPlaying && canDestroy() && getDataTable().getBool(PROP_DESTROYED, false))
            restoreAsDestroyed();
    }

    private static void showEffect(SceneObject template, Vector3 pos)
    {
        SceneObject? effect = ObjectPoolMgr.instance.retrieveAutoObject(template);
        effect?.transform.position = pos;
        // Handed back at once with its two times, so nothing here has to keep track of the effect.
        ObjectPoolMgr.instance.returnObject(effect, EFFECT_SECONDS, EFFECT_EMIT_SECONDS);
    }

    private static void wakeBodiesAround(Vector3 pos)
    {
        foreach (Collider collider in Physics.overlapSphere(pos, WAKE_RADIUS))
        {
            if (collider.body is { isKinematic: false } body)
                body.wake();
        }
    }

    private void restoreAsDestroyed()
    {
        // Set before the listeners are told, because WorldTargetActivator acts on a restore only
        // if hasBeenDestroyed is true. No effect is shown and onWorldTargetDestroy is not called.
        isBroken = true;
        hitsToDestroy = 0;
        sceneObject.active = false;

        // Listeners on a hidden object never wake, so they cannot have registered.
        foreach (var listener in getComponents<WorldTargetListener>())
            listener.onWorldTargetRestore();
    }

    private void tellListeners(Action<WorldTargetListener> tell)
    {
        // A listener must not cause a new one to be added while it is being told: changing a List
        // during foreach throws.
        foreach (WorldTargetListener listener in listeners)
        {
            if (listener.exists())
                tell(listener);
        }
    }
}
