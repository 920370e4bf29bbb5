/*
 * Changes characters in the middle of a cut scene: behaviour state, removal, health and energy,
 * jail and visibility. The static create methods at most store their arguments; the work happens
 * in onActivate, where the targets are looked up, so a character that appears after the event was
 * built can still be found. Each event calls setComplete at the end of onActivate, even after
 * reporting something missing, so none of them holds up the scene.
 */
namespace Ostral.Story;

/// <summary>Puts non-player characters into a behaviour state.</summary>
public sealed class EvtNpcState : CutSceneEvent
{
    private string? gameObjectName;
    private bool nameIsTag;
    private bool processImmediately;
    private ActorState.StateId stateId;
    private ActorStateData? stateData;

    /// <param name="processImmediately">Switches at once, not at the character's next update.</param>
    public static EvtNpcState create(
        string? name,
        bool nameIsTag,
        bool processImmediately,
        ActorState.StateId stateId,
        ActorStateData? stateData
    ) =>
        new()
        {
            gameObjectName = name,
            nameIsTag = nameIsTag,
            processImmediately = processImmediately,
            stateId = stateId,
            stateData = stateData,
        };

    public override void onActivate(CutScene cs)
    {
        foreach (GameActorNpc npc in CutSceneTargets.findAll<GameActorNpc>(gameObjectName, nameIsTag))
            applyTo(npc);
        setComplete();
    }

    /// <summary>
    /// Changes one character. Without a state machine it is reported and left as it is, and the
    /// loop in onActivate goes on to the next.
    /// </summary>
    private void applyTo(GameActorNpc npc)
    {
        if (npc.stateMgr is not { } states)
        {
            reportMissing($"the state machine of {npc.sceneObject.name}");
            return;
        }

        // The data is stored under the state's id before the state is readied, because
        // processStates below may switch within this same call; set afterwards, the data would
        // come too late for an immediate switch.
        states.setStateData(stateId, stateData);
        states.readyState(stateId);
        if (processImmediately)
            states.processStates();
        Log.info($"set npc state for: {npc.sceneObject.name} to : {stateId}");
    }
}

/// <summary>Removes characters for good. The player is spared.</summary>
public sealed class EvtRemoveActor : CutSceneEvent
{
    private string? actorObjName;
    private bool nameIsTag;

    public static EvtRemoveActor create(string? actorObjName, bool nameIsTag) =>
        new() { actorObjName = actorObjName, nameIsTag = nameIsTag };

    public override void onActivate(CutScene cs)
    {
        foreach (GameActor actor in CutSceneTargets.findAll<GameActor>(actorObjName, nameIsTag))
        {
            // Tested before the type, so a lookup that also matches the player passes over it
            // without a report or a removal.
            if (actor.isPlayer())
                continue;

            // Removal goes through onRemove of GameActorNpc; another kind of actor is reported and
            // stays in the scene.
            if (actor is GameActorNpc npc)
                npc.onRemove();
            else
                reportMissing($"a non-player character on {actor.sceneObject.name}");
        }
        setComplete();
    }
}

/// <summary>Sets health and energy to percentages of their maximums. No health kills.</summary>
public sealed class EvtSetActorHealthAndEnergy : CutSceneEvent
{
    private string? gameObjectName;
    private bool nameIsTag;
    private bool setHealth;
    private float percentHealth;
    private bool setEnergy;
    private float percentEnergy;

    public static EvtSetActorHealthAndEnergy create(
        string? name,
        bool nameIsTag,
        bool setHealth,
        float percentHealth,
        bool setEnergy,
        float percentEnergy
    ) =>
        new()
        {
            gameObjectName = name,
            nameIsTag = nameIsTag,
            setHealth = setHealth,
            percentHealth = percentHealth,
            setEnergy = setEnergy,
            percentEnergy = percentEnergy,
        };

    public override void onActivate(CutScene cs)
    {
        foreach (GameActor actor in CutSceneTargets.findAll<GameActor>(gameObjectName, nameIsTag))
        {
            // The two switches are independent: a value whose switch is off keeps its current
            // level, and its percentage is ignored.
            if (setHealth)
                actor.setCurrentHealth(percentOf(actor.getMaxHealth(), percentHealth));
            if (setEnergy)
                actor.setCurrentMana(percentOf(actor.getMaxMana(), percentEnergy));
        }
        setComplete();
    }

    /// <summary>
    /// Scales the maximum and drops the fraction in the cast, so 50 percent of 75 gives 37, not 38.
    /// A small share can fall to 0: 1 percent of 50 is 0.5, which becomes 0 and, as health, kills.
    /// </summary>
    private static int percentOf(int maximum, float percent) => (int)(maximum * (percent * 0.01f));
}

/// <summary>Hands the player over to the jail.</summary>
public sealed class EvtSendToJail : CutSceneEvent
{
    public static EvtSendToJail create() => new();

    public override void onActivate(CutScene cs)
    {
        if (Jail.instance.orNull() is { } jail)
            jail.onSendToJail();
        else
            reportMissing("the jail");
        setComplete();
    }
}

/// <summary>Shows or hides the player's model.</summary>
public sealed class EvtTogglePlayerVisible : CutSceneEvent
{
    private bool showPlayer;

    public static EvtTogglePlayerVisible create(bool showPlayer) => new() { showPlayer = showPlayer };

    public override void onActivate(CutScene cs)
    {
        CutSceneTargets.showPlayerModel(showPlayer);
        setComplete();
    }
}

/// <summary>Scenes may author this event, but it leaves the weapon as it is.</summary>
public sealed class EvtToggleWeaponVisible : CutSceneEvent
{
    private string? actorName;
    private bool showWeapon;

    public static EvtToggleWeaponVisible create(string? actorName, bool showWeapon) =>
        new() { actorName = actorName, showWeapon = showWeapon };

    public override void onActivate(CutScene cs)
    {
        if (findOrReport(actorName)?.getComponent<GameActor>() is { } actor)
            toggleWeaponVisible(actor, showWeapon);
        setComplete();
    }

    public void toggleWeaponVisible(GameActor actor, bool isVisible) { }
}
