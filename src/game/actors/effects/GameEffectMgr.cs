namespace Ostral.Actors;

/// <summary>The status effects of the actor on this object or, on an object without one, of the world.</summary>
public sealed class GameEffectMgr : Component, AttributeModifier
{
    public const string PROP_GAME_EFFECT_COUNT = "GameEffectCount";

    private static readonly List<GameEffectListener> listeners = [];

    private GameActor? myActor;

    /// <summary>In order of addition. Only the manager changes it.</summary>
    public List<GameEffect> listGameEffects { get; } = [];

    public static string getDataId(int index, string suffix) => $"GE.{index}.{suffix}";

    public static string getDataId(int index, int modifierIndex, string suffix) =>
        $"GE.{index}.{modifierIndex}.{suffix}";

    public static void addListener(GameEffectListener listener)
    {
        listeners.RemoveAll(known => !known.exists());
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public static void notifyListeners(GameEffectMgr manager)
    {
        for (int i = 0; i < listeners.Count; i++)
            listeners[i].orNull()?.onGameEffectChange(manager);
    }

    /// <summary>Lists the effect in place of any of its stack group, without releasing it.</summary>
    public void addGameEffect(GameEffect effect)
    {
        effect.myActor = myActor;
        clearStackGroup(effect.stackGroup);
        listGameEffects.Add(effect);
        notifyListeners(this);
    }

    /// <summary>Adds and releases the effect. One without duration is gone again on return.</summary>
    public void processGameEffect(GameEffect effect)
    {
        addGameEffect(effect);
        effect.onRelease();
        if (effect.ticks == 0)
            removeGameEffect(effect);
    }

    public void removeGameEffect(GameEffect effect)
    {
        if (listGameEffects.Remove(effect))
            effect.onRemove();
        notifyListeners(this);
    }

    public void clearStackGroup(string? groupId)
    {
        foreach (var effect in listGameEffects.FindAll(listed => listed.stackGroup == groupId))
            removeGameEffect(effect);
    }

    public void clearAll()
    {
        GameEffect[] ended = [.. listGameEffects];
        listGameEffects.Clear();
        foreach (var effect in ended)
            effect.onRemove();
        notifyListeners(this);
    }

    public void onGameTick() =>
        runPass(
            this,
            static (effect, _) =>
            {
                effect.onTick();
                if (effect.ticks > 0)
                    effect.ticks--;
                return effect.ticks == 0;
            }
        );

    public void onFrame() =>
        runPass(
            this,
            static (effect, manager) =>
            {
                effect.onFrame();
                effect.remove |= manager.myActor.orNull() is { isDead: true };
                return effect.remove;
            }
        );

    public void onAttackStart(CombatEvent attack) => tellAll(effect => effect.onAttackStart(attack));

    public void onAttackHit(CombatEvent attack, GameActor hitActor) =>
        tellAll(effect => effect.onAttackHit(attack, hitActor));

    public void onReceiveAttackHit(CombatEvent attack) => tellAll(effect => effect.onReceiveAttackHit(attack));

    public void modifyValue(AttributeModifierInfo info)
    {
        foreach (var effect in listGameEffects)
            effect.modifyValue(info);
    }

    public void saveData(DataTable table)
    {
        table.setInt(PROP_GAME_EFFECT_COUNT, listGameEffects.Count);
        for (int i = 0; i < listGameEffects.Count; i++)
            listGameEffects[i].writeRecord(table, i);
    }

    public void restoreData(DataTable table)
    {
        int count = table.getInt(PROP_GAME_EFFECT_COUNT, 0);
        for (int i = 0; i < count && GameEffect.hasRecord(table, i); i++)
        {
            if (GameEffect.readRecord(table, i) is not { } effect)
                continue;

            // The effect that this one replaces ends first, or its removal would undo what is restored here.
            clearStackGroup(effect.stackGroup);
            effect.myActor = myActor;
            effect.onRestoreData(getDataId(i, ""), table);
            addGameEffect(effect);
        }
    }

    protected override void onWake() => myActor = getComponent<GameActor>();

    private void tellAll(Action<GameEffect> hook) =>
        runPass(
            hook,
            static (effect, call) =>
            {
                call(effect);
                return false;
            }
        );

    /// <summary>Visits every effect, and then removes those for which <paramref name="visit"/> said so.</summary>
    private void runPass<T>(T argument, Func<GameEffect, T, bool> visit)
    {
        if (listGameEffects.Count == 0)
            return;

        // A hook may chain a talent onto this very list, or kill its owner, so the pass runs over a copy.
        using var effects = ScratchList<GameEffect>.rent();
        using var finished = ScratchList<GameEffect>.rent();
        effects.items.AddRange(listGameEffects);
        foreach (var effect in effects.items)
        {
            if (listGameEffects.Contains(effect) && visit(effect, argument))
                finished.items.Add(effect);
        }
        foreach (var effect in finished.items)
            removeGameEffect(effect);
    }
}
