/*
 * Acts on objects in the world: activating, switching, destroying, attaching, detaching and
 * removing components. Each event stores its references in create, acts on them in onActivate and
 * completes in that same call, even when something is missing. Attaching and detaching also run
 * from onSkip, through a helper shared with onActivate, so a skipped cut-scene still leaves those
 * objects where they belong.
 */
namespace Ostral.Story;

/// <summary>Activates an object as the player would.</summary>
public sealed class EvtActivate : CutSceneEvent
{
    private SceneObject? objTarget;

    public static EvtActivate create(SceneObject? objTarget) => new() { objTarget = objTarget };

    public override void onActivate(CutScene cs)
    {
        if (objTarget.exists())
            objTarget.sendMessage(SwipeLook.MSG_ACTIVATE);
        else
            reportMissing("its object");
        setComplete();
    }
}

/// <summary>Switches an object, and so its children, on or off.</summary>
public sealed class EvtActivateHierarchy : CutSceneEvent
{
    private SceneObject? objRoot;
    private bool activeState;

    public static EvtActivateHierarchy create(SceneObject? objRoot, bool activeState) =>
        new() { objRoot = objRoot, activeState = activeState };

    public override void onActivate(CutScene cs)
    {
        if (objRoot.exists())
            objRoot.active = activeState;
        else
            reportMissing("its object");
        setComplete();
    }
}

/// <summary>Despite its name, removes a component from a named object.</summary>
public sealed class EvtAddComponent : CutSceneEvent
{
    private string? objName;
    private string? compName;

    public static EvtAddComponent create(string? objName, string? compName) =>
        new() { objName = objName, compName = compName };

    public override void onActivate(CutScene cs)
    {
        // Removes the first match only. If the object or the component is not found, the chain
        // stops at null and nothing is reported.
        CutSceneTargets.find(objName)?.getComponents<Component>().Find(each => isNamed(each.GetType()))?.destroy();
        setComplete();
    }

    /// <summary>
    /// Climbs the base types until a name matches or there is no base left, so the name of a base
    /// class also finds a component derived from it. Names are compared without namespace and with
    /// case: "Component" would match the first component on the object.
    /// </summary>
    private bool isNamed(Type? type) => type is not null && (type.Name == compName || isNamed(type.BaseType));
}

/// <summary>Destroys world targets where they stand.</summary>
public sealed class EvtDestroyWorldTarget : CutSceneEvent
{
    /// <summary>
    /// Holds the caller's own list rather than a copy, so changes made to that list before
    /// activation count.
    /// </summary>
    private List<WorldTarget?> targetsToDestroy = [];
    private GameEventMgr.DamageType damageType;

    public static EvtDestroyWorldTarget create(
        List<WorldTarget?> targetsToDestroy,
        GameEventMgr.DamageType damageType
    ) => new() { targetsToDestroy = targetsToDestroy, damageType = damageType };

    public override void onActivate(CutScene cs)
    {
        // A missing target is reported and the loop goes on, so the remaining targets are still
        // destroyed.
        foreach (WorldTarget? target in targetsToDestroy)
        {
            if (target.exists())
                target.forceDestroy(target.transform.position, damageType);
            else
                reportMissing("one of its targets");
        }
        setComplete();
    }
}

/// <summary>Hangs an object on a mount point of an actor's model, even when skipped.</summary>
public sealed class EvtAttachModel : CutSceneEvent
{
    private GameActor? actor;
    private Transform? tObject;
    private GameModel.MountPointID mountPoint;

    public static EvtAttachModel create(GameActor? actor, Transform? tObject, GameModel.MountPointID mountPoint) =>
        new()
        {
            actor = actor,
            tObject = tObject,
            mountPoint = mountPoint,
        };

    public override void onActivate(CutScene cs)
    {
        attachModel();
        setComplete();
    }

    /// <summary>
    /// Does the work without calling setComplete, which only the activation path does.
    /// </summary>
    public override void onSkip(CutScene cs) => attachModel();

    private void attachModel()
    {
        // The object, the actor and the actor's model are all needed; the lack of any one gives
        // the same report and attaches nothing.
        if (tObject.exists() && actor.orNull()?.gameModel.orNull() is { } model)
            model.attach(tObject.sceneObject, mountPoint);
        else
            reportMissing("its actor or its object");
    }
}

/// <summary>Lets an object go, even when skipped. One with a rigid body falls.</summary>
public sealed class EvtDetachModel : CutSceneEvent
{
    private Transform? tObject;

    public static EvtDetachModel create(Transform? tObject) => new() { tObject = tObject };

    public override void onActivate(CutScene cs)
    {
        detachModel();
        setComplete();
    }

    public override void onSkip(CutScene cs) => detachModel();

    private void detachModel()
    {
        if (!tObject.exists())
        {
            reportMissing("its object");
            return;
        }

        // Cleared first, so that the object no longer follows its mount when physics takes over.
        // Without a rigid body this is the whole effect.
        tObject.parent = null;
        if (tObject.getComponent<RigidBody>() is { } body)
        {
            // A kinematic body ignores gravity, and a sleeping one is not simulated, so both steps
            // are needed for the object to fall.
            body.isKinematic = false;
            body.wake();
        }
    }
}
