namespace Ostral.Actors;

/// <summary>A status effect: a timed thing on one actor, or on the world. A talent names its kind by class name.</summary>
public abstract partial class GameEffect
{
    protected const int CERTAIN = 100;

    /// <summary>The name of the kind.</summary>
    public string id { get; private set; } = "";

    /// <summary>Effects of an equal group replace each other.</summary>
    public string? stackGroup { get; set; }

    public string? iconName { get; set; }

    /// <summary>The talent that <see cref="createChainEffect"/> releases.</summary>
    public string? chainEffectId { get; set; }

    /// <summary>The rank of the chain talent, counted from 1.</summary>
    public int chainEffectLevel { get; set; }

    /// <summary>Game ticks left. A negative count never runs out.</summary>
    public int ticks { get; set; }

    /// <summary>Asks the manager to end the effect after its next frame pass.</summary>
    public bool remove { get; set; }

    public int minPower { get; set; }
    public int maxPower { get; set; }

    // Each kind gives these three a meaning of its own.
    public int data { get; set; }
    public float range { get; set; }
    public string? sData { get; set; }

    public GameEventMgr.DamageType damageType { get; set; }
    public string? psHit { get; set; }
    public string? psWorld { get; set; }

    /// <summary>Who caused the effect.</summary>
    public GameActor? sourceActor
    {
        get => field.orNull();
        set
        {
            field = value;
            if (value.exists())
                m_SourceActorId = value.ID;
        }
    }

    /// <summary>Whose manager holds the effect; nobody for an effect on the world.</summary>
    public GameActor? myActor
    {
        get => field.orNull();
        set;
    }

    /// <summary>Shared with the talent rank that made the effect, so never changed here.</summary>
    public List<AttEffect>? listAttEffects { get; set; }

    public List<SceneObject>? listParticlesPrepare { get; set; }

    public List<SceneObject> listParticlesWorld { get; } = [];

    protected GameActor? livingOwner => myActor is { isDead: false } owner ? owner : null;

    public virtual void modifyValue(AttributeModifierInfo info)
    {
        if (listAttEffects is null)
            return;

        foreach (var modifier in listAttEffects)
        {
            if (modifier.attId == info.attId)
                info.applyMod(modifier.amount);
        }
    }

    /// <summary>The effect was just added by a talent. A restored effect is not released again.</summary>
    public virtual void onRelease() { }

    public virtual void onRemove() { }

    public virtual void onFrame() { }

    public virtual void onTick() { }

    public virtual void onSaveData(string prefix, DataTable table) { }

    public virtual void onRestoreData(string prefix, DataTable table) { }

    public virtual void onAttackStart(CombatEvent attack) { }

    public virtual void onAttackHit(CombatEvent attack, GameActor hitActor) { }

    /// <summary>The owner is about to take the hit.</summary>
    public virtual void onReceiveAttackHit(CombatEvent attack) { }

    public virtual void onTalentProjectileHit(GameActor hitActor) { }

    /// <summary>Rolls the power anew. A source of low intellect can make it negative.</summary>
    public int getPowerRandom()
    {
        int power = Rng.range(minPower, maxPower + 1);
        power = damageType switch
        {
            GameEventMgr.DamageType.Poison => addPowerTalentBonus(Attribute.AttributeId.POISON_BONUS, power),
            GameEventMgr.DamageType.Ice => addPowerTalentBonus(Attribute.AttributeId.ICE_BONUS, power),
            GameEventMgr.DamageType.Fire => addPowerTalentBonus(Attribute.AttributeId.FIRE_BONUS, power),
            _ => power,
        };
        return addIntBonus(power);
    }

    public int addPowerTalentBonus(Attribute.AttributeId attId, int power) =>
        sourceActor is { } source ? (int)(power * source.attMgr.getAttributeValueAsPercentFactor(attId)) : power;

    public int addIntBonus(int power) =>
        sourceActor is { } source
            ? power
                + source.attMgr.getAttributeValueIntFromOffset(Attribute.AttributeId.INTELLECT, Attribute.PRIMARY_BASE)
            : power;

    public void createChainEffect(GameActor actor)
    {
        if (TalentDefMgr.getTalentLevel(chainEffectId, chainEffectLevel - 1) is { } rank)
            new TalentActivation(sourceActor, rank).releaseOnActor(actor);
    }

    public void createHitParticles(GameActor actor) =>
        ParticleSystemDefMgr.getParticleSystemDef(psHit)?.createParticles(actor);

    public void createWorldParticles(Vector3 position)
    {
        if (ParticleSystemDefMgr.getParticleSystemDef(psWorld) is { } system)
            listParticlesWorld.AddRange(system.createParticles(position));
    }

    protected void destroyWorldParticles()
    {
        foreach (var particles in listParticlesWorld)
            particles.orNull()?.destroy();
        listParticlesWorld.Clear();
    }

    /// <summary>A power roll that cannot heal its victim.</summary>
    protected int rollDamage() => Math.Max(0, getPowerRandom());

    protected void dealDamage(GameActor victim, GameActor? from) => victim.applyHealthChange(-rollDamage(), from);

    protected void heal(GameActor actor) => actor.applyHealthChange(getPowerRandom(), null);

    protected bool isResistedBy(GameActor actor) => GameEventMgr.tryResistHit(damageType, sourceActor, actor);

    /// <summary>A blow from the source, with particles and a cry of pain. False when it was resisted.</summary>
    protected bool tryStrike(GameActor victim)
    {
        if (isResistedBy(victim))
            return false;

        dealDamage(victim, sourceActor);
        createHitParticles(victim);
        playPainSound(victim);
        return true;
    }

    protected static void playPainSound(GameActor actor, int percentChance = CERTAIN) =>
        actor.gameModel?.playSound(SoundPoolCombatSource.EventId.PAIN, percentChance);

    /// <summary>Ends an effect that cannot work without the actor named.</summary>
    protected void giveUp(string missing)
    {
        Log.info($"Effect {id} has no {missing}");
        remove = true;
    }
}
