namespace Ostral.Actors;

/// <summary>One use of one talent rank: prepared, paid for and released. A chained use may have lost its source.</summary>
public sealed class TalentActivation(GameActor? sourceActor, TalentLevel tl)
{
    // The ranks whose release is under way, so that chain talents leading back to one of them come to an end.
    private static readonly HashSet<TalentLevel> releasing = [];

    public GameActor? sourceActor
    {
        get => field.orNull();
    } = sourceActor;

    public TalentLevel tl { get; } = tl;

    public float timeCreated { get; } = Time.now;

    /// <summary>The item that the use comes from, which makes it free.</summary>
    public string? itemId { get; set; }

    public List<SceneObject> listParticlesPrepare { get; } = [];

    private TalentDef def => tl.talentDef;

    /// <summary>Starts the animation and the preparation particles. False when the model is busy.</summary>
    public bool onPrepare()
    {
        if (sourceActor is not { } source)
            return false;
        if (!def.isInstant() && source.gameModel?.animatorGameModel?.runAction(def.actionId) != true)
            return false;

        if (ParticleSystemDefMgr.getParticleSystemDef(def.psPrepare) is { } system)
            listParticlesPrepare.AddRange(system.createParticles(source));
        return true;
    }

    /// <summary>Whether the source could pay, and lived.</summary>
    public bool payCosts()
    {
        if (sourceActor is not { } source)
            return false;

        bool isPaid =
            itemId is not null || (source.payManaCost(tl.getManaCost()) && source.payHealthCost(tl.getHealthCost()));
        return isPaid && !source.isDead;
    }

    public void onRelease()
    {
        if (sourceActor is not { } source)
            return;

        ParticleSystemDefMgr.getParticleSystemDef(def.psReleaseSelf)?.createParticles(source);
        switch (def.targetType)
        {
            case TalentDef.TargetType.Self:
                releaseOnActor(source);
                break;
            case TalentDef.TargetType.Enemy when source.actorTarget is { } target && source.isEnemy(target):
                target.recordHitTime();
                releaseOnActor(target);
                break;
            case TalentDef.TargetType.World when createGameEffect() is { } effect:
                MyGameMgr.getInstance().gameEffectMgr.processGameEffect(effect);
                announceTo(source);
                break;
        }
    }

    public void releaseOnActor(GameActor actor)
    {
        if (!releasing.Add(tl))
            return;

        try
        {
            if (createGameEffect() is not { } effect)
                return;

            ParticleSystemDefMgr.getParticleSystemDef(def.psReleaseTarget)?.createParticles(actor);
            actor.gameEffectMgr.processGameEffect(effect);
            announceTo(actor);
        }
        finally
        {
            releasing.Remove(tl);
        }
    }

    /// <summary>The effect of this use; null when the talent names no known kind. The first takes the preparation particles.</summary>
    public GameEffect? createGameEffect()
    {
        if (GameEffect.createGameEffectInstance(def.effectId, sourceActor) is not { } effect)
            return null;

        effect.stackGroup = Util.isValid(def.stackGroup) ? def.stackGroup : $"{sourceActor?.ID}_{def.effectId}";
        effect.iconName = def.iconName;
        effect.chainEffectId = def.chainEffectId;
        effect.chainEffectLevel = tl.chainEffectLevel;
        effect.psHit = def.psHit;
        effect.psWorld = def.psWorld;
        effect.damageType = def.damageType;
        effect.range = def.range;
        effect.sData = def.sData;
        effect.ticks = tl.getDurationTicks();
        effect.minPower = tl.getMinPower();
        effect.maxPower = tl.getMaxPower();
        effect.data = tl.getData();
        if (tl.listTalentEffects.Count > 0)
            effect.listAttEffects = tl.listTalentEffects;
        if (listParticlesPrepare.Count > 0)
            effect.listParticlesPrepare = [.. listParticlesPrepare];
        listParticlesPrepare.Clear();
        return effect;
    }

    private void announceTo(GameActor actor)
    {
        if (actor.isPlayer())
            GameEventLog.instance.orNull()?.onGameEvent(def.name, def.getGuiIconTexture());
    }
}
