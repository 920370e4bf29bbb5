namespace Ostral.Story;

/// <summary>Activates an object as the player would.</summary>
public sealed class EventActivate : CutSceneEventSimple
{
    /// <summary>The object to activate.</summary>
    public SceneObject? objTarget;

    public override CutSceneEvent createEvent() => EvtActivate.create(objTarget);
}

/// <summary>Switches an object on or off.</summary>
public sealed class EventActivateHierarchy : CutSceneEventSimple
{
    /// <summary>The object; its children follow.</summary>
    public SceneObject? objRoot;

    /// <summary>False switches it off.</summary>
    public bool activeState = true;

    public override CutSceneEvent createEvent() => EvtActivateHierarchy.create(objRoot, activeState);
}

/// <summary>Despite its name, removes a component.</summary>
public sealed class EventAddComponent : CutSceneEventSimple
{
    /// <summary>The name of the object that has it.</summary>
    public string? objName;

    /// <summary>The name of the component's class.</summary>
    public string? compName;

    public override CutSceneEvent createEvent() => EvtAddComponent.create(objName, compName);
}

/// <summary>Creates a prop that lasts until the cut-scene ends.</summary>
public sealed class EventCreatePrefab : CutSceneEventSimple
{
    /// <summary>Its name; empty for the template's.</summary>
    public string? objCreatedName;

    /// <summary>The template.</summary>
    public SceneObject? prefab;

    /// <summary>Where it appears, read when the cut-scene begins.</summary>
    public Transform? tPositionAndRotation;

    /// <summary>When set, it becomes a child of this and stands at its origin instead.</summary>
    public Transform? tParent;

    public override CutSceneEvent? createEvent() =>
        (tPositionAndRotation.orNull() ?? tParent.orNull()) is { } place
            ? EvtCreatePrefab.create(objCreatedName, prefab, place.position, place.rotation, tParent, null)
            : missing("a place");
}

/// <summary>Creates a double of the player that lasts until the cut-scene ends.</summary>
public sealed class EventCreatePlayerModel : CutSceneEventSimple
{
    /// <summary>Its name; empty for the model's.</summary>
    public string? objCreatedName;

    /// <summary>Where it appears, read when the cut-scene begins.</summary>
    public Transform? tPositionAndRotation;

    /// <summary>When set, it becomes a child of this and stands at its origin instead.</summary>
    public Transform? tParent;

    /// <summary>The state it plays. Without one it does not take the player's customisation either.</summary>
    public string? animatorStateName;

    public override CutSceneEvent? createEvent()
    {
        if ((tPositionAndRotation.orNull() ?? tParent.orNull()) is not { } place)
            return missing("a place");

        var model = Resources.load<SceneObject>(GameModel.RESOURCE_BASE + PlayerDataMgr.instance.mainActor.modelId);
        return EvtCreatePrefab.create(
            objCreatedName,
            model,
            place.position,
            place.rotation,
            tParent,
            animatorStateName
        );
    }
}

/// <summary>Destroys world targets.</summary>
public sealed class EventDestroyWorldTarget : CutSceneEventSimple
{
    /// <summary>The targets, in order.</summary>
    public List<WorldTarget?> targetsToDestroy = [];

    /// <summary>What destroys them.</summary>
    public GameEventMgr.DamageType damageType = GameEventMgr.DamageType.Default;

    public override CutSceneEvent createEvent() => EvtDestroyWorldTarget.create(targetsToDestroy, damageType);
}

/// <summary>Opens or closes a gate.</summary>
public sealed class EventToggleGate : CutSceneEventSimple
{
    /// <summary>False closes it.</summary>
    public bool shouldBeOpen = true;

    /// <summary>The gate to move.</summary>
    public Gate? gate;

    public override CutSceneEvent createEvent() => EvtToggleGate.create(gate, shouldBeOpen);
}

/// <summary>Frees rigid bodies, or fixes them in place.</summary>
public sealed class EventTogglePhysics : CutSceneEventSimple
{
    /// <summary>False fixes them.</summary>
    public bool enablePhysics = true;

    /// <summary>The objects that carry the bodies.</summary>
    public List<SceneObject?> objects = [];

    public override CutSceneEvent createEvent() => EvtTogglePhysics.create(enablePhysics, objects);
}
